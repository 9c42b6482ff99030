using System.Diagnostics.CodeAnalysis;

namespace Kestrun;

// What a brain sees, and which of the things it sees becomes its target.
public abstract partial class Brain
{
    protected bool inFront;

    /// <summary>Those that <see cref="FindClosest"/> weighs, and how far each is, squared.</summary>
    private readonly List<(SceneObject Thing, float Squared)> candidates = [];

    /// <summary>Metres that it sees ahead. Its reports carry as far.</summary>
    protected abstract float SightRange { get; }

    protected virtual float BackSightRange => SightRange;

    /// <summary>The range on the side where the target is.</summary>
    protected float RangeToTarget => inFront ? SightRange : BackSightRange;

    /// <summary>Whether it hunts what is tagged "Enemy", and not the player and the player's friends.</summary>
    protected virtual bool HuntsEnemies => IsOnPlayersSide;

    /// <summary>The range counts from the root and the line from the eye, and the line must end on the target's own collider.</summary>
    public bool CanSeeTarget([NotNullWhen(true)] Transform? target, float distanceToTarget) =>
        IsTargetable(target)
        && DistanceTo(target) <= distanceToTarget
        && Physics.CastLine(lookFrom.Position, target.Position, out var hit, SightMask(target))
        && hit.Object == target.Object;

    /// <summary>The nearest of the other side that it sees; of those as near, the one met first.</summary>
    public SceneObject? FindClosest()
    {
        // In a crowd most of the other side is out of sight, and a line of sight costs far more than a distance. So the
        // lines are cast nearest first, and the first one that arrives ends the search.
        candidates.Clear();
        if (!HuntsEnemies && CurrentPlayer is { } player)
            candidates.Add((player.playerObject, DistanceSquaredTo(player.playerObject)));
        foreach (var candidate in Find.AllTagged(HuntsEnemies ? Tags.Enemy : Tags.Friend))
            candidates.Add((candidate, DistanceSquaredTo(candidate)));

        for (var left = candidates.Count; left > 0; left--)
        {
            var nearest = 0;
            for (var i = 1; i < candidates.Count; i++)
                if (candidates[i].Squared < candidates[nearest].Squared)
                    nearest = i;

            var (closest, squared) = candidates[nearest];
            if (squared == float.PositiveInfinity)
                break;
            if (CanSeeTarget(closest.Transform, IsInFront(closest.Transform) ? SightRange : BackSightRange))
                return closest;
            candidates[nearest] = (closest, float.PositiveInfinity);
        }
        return null;
    }

    private float DistanceSquaredTo(SceneObject thing) =>
        Vector3.DistanceSquared(thing.Transform.Position, Transform.Position);

    protected static bool IsPresent([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing.Object.IsActiveInHierarchy;

    /// <summary>Corpses and stunned characters are not.</summary>
    protected static bool IsTargetable([NotNullWhen(true)] Transform? thing) =>
        IsPresent(thing) && thing.Object.Tag != Tags.Flesh;

    protected static bool IsPlayerOrFriend([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing.Object.Tag is Tags.Player or Tags.Friend;

    protected static bool IsPlayer([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing == CurrentPlayer?.playerTransform;

    protected virtual LayerMask SightMask(Transform seen) => lookFromLayerMask;

    protected bool SeesTarget() => CanSeeTarget(target, RangeToTarget);

    protected bool SeesPlayer(float range) => CanSeeTarget(CurrentPlayer?.playerTransform, range);

    protected bool IsInFront(Transform thing) =>
        Vector3.Dot(thing.Position - Transform.Position, Transform.Forward) > 0;

    protected float DistanceTo(Transform thing) => Vector3.Distance(Transform.Position, thing.Position);

    /// <summary>Degrees between where it faces and a point, seen from above.</summary>
    protected float AngleTo(Vector3 point) => Vector3.Angle(Transform.Forward, (point - Transform.Position).Flat);

    /// <summary>With nobody in sight the old target stays: it may be a received one, or just round a corner.</summary>
    protected void RefreshTarget()
    {
        if (FindClosest() is { } closest)
            target = closest.Transform;
    }

    protected virtual void DropLostTarget()
    {
        if (IsPresent(target))
            return;
        target = null;
        wasDetected = wasReceived = false;
    }
}
