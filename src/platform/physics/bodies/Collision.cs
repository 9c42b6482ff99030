namespace Kestrun.Platform;

/// <summary>A contact as one side sees it. It is rewritten in the next physics step: copy what is to be kept.</summary>
public sealed class Collision
{
    internal Collision(Collider other) => Collider = other;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the other side's rigid body, or else of its collider.</summary>
    public SceneObject BodyObject => Collider.BodyObject;

    /// <summary>The other side's velocity less this side's, from before the impact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>At least one, until the contact has ended.</summary>
    public IReadOnlyList<ContactPoint> Contacts => Points;

    internal List<ContactPoint> Points { get; } = [];
}
