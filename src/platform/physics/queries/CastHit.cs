namespace Kestrun.Platform;

/// <summary>Where a cast met a collider. The default, which a miss leaves behind, has no collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own object.</summary>
    public SceneObject Object => Collider.Object;

    public RigidBody? Body => Collider.Body;

    /// <summary>The object of the collider's rigid body, or its own when it has none.</summary>
    public SceneObject BodyObject => Collider.BodyObject;
}
