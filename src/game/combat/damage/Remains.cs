/*
 * Walks two hierarchies together from the top down and gives each part the world pose of its
 * namesake in the source. PoseRagdoll also carries over hidden parts and materials, while
 * PoseWreck can break the hierarchy into loose pieces. Both first send the part through Separate,
 * so that it does not burst away from what it overlaps. A part without a namesake is not posed,
 * and nothing below it is visited.
 */
namespace Kestrun;

/// <summary>Gives a ragdoll or a wreck the pose of what it replaces. Parts are matched by name, level by level.</summary>
internal static class Remains
{
    public static void PoseRagdoll(Transform source, Transform ragdoll, Collider? ownCollider)
    {
        var body = Separate(source, ragdoll, ownCollider);
        // The body is kinematic only while its pose is set, and it is left dynamic even if it was
        // kinematic before.
        body?.IsKinematic = true;
        ragdoll.SetPose(source.Position, source.Rotation);
        body?.IsKinematic = false;
        CopyLook(source, ragdoll);

        foreach (var child in ragdoll.Children)
            if (CounterpartOf(child, source) is { } match)
                PoseRagdoll(match, child, ownCollider);
    }

    public static void PoseWreck(Transform source, Transform wreck, Collider? ownCollider, bool fallsApart)
    {
        Separate(source, wreck, ownCollider);
        wreck.SetPose(source.Position, source.Rotation);

        foreach (var child in wreck.Children)
        {
            if (CounterpartOf(child, source) is { } match)
                PoseWreck(match, child, ownCollider, fallsApart);
            // This comes after the recursion, which still needs the children in place to match
            // them. A child with an emitter on or below it keeps its parts.
            if (fallsApart && child.GetBelow<ParticleEmitter>() is null)
                child.DetachChildren();
        }
    }

    /// <summary>Keeps a part from being flung out of what it overlaps, and gives its body.</summary>
    private static RigidBody? Separate(Transform source, Transform part, Collider? ownCollider)
    {
        if (part.Get<Collider>() is not { } collider)
            return null;

        if (source.Object.IsActiveInHierarchy)
            Physics.IgnorePair(collider, ownCollider);
        collider.Body?.MaxDepenetrationSpeed = 0;
        return collider.Body;
    }

    private static void CopyLook(Transform source, Transform part)
    {
        if (part.Get<Renderer>() is not { } renderer)
            return;

        if (!source.Object.IsActive)
            part.Object.IsActive = false;
        else if (source.Get<Renderer>() is { } original)
            renderer.Material = original.Material;
    }

    /// <summary>
    /// Among source siblings that share a name, the first one is the match.
    /// </summary>
    private static Transform? CounterpartOf(Transform part, Transform sourceParent) =>
        sourceParent.Children.FirstOrDefault(child => child.Object.Name == part.Object.Name);
}
