namespace Kestrun.Platform;

/// <summary>What a capsule controller ran into. The normal points toward the capsule; the move direction has unit length.</summary>
public readonly record struct CapsuleHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection)
{
    public SceneObject Object => Collider.Object;

    public RigidBody? Body => Collider.Body;
}
