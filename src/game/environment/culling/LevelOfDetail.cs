namespace Kestrun;

/// <summary>Shows one renderer, and makes one collider solid, only near the camera.</summary>
public sealed class LevelOfDetail : DistanceCheck
{
    /// <summary>Left empty, it is the own transform, and the other two are looked for on the own object.</summary>
    public Transform? thisTransform;
    public Renderer? thisRenderer;
    public Collider? thisCollider;

    protected override Vector3 CheckedPoint => (thisTransform ?? Transform).Position;

    protected override void SetUp()
    {
        if (thisTransform.Exists())
            return;

        thisTransform = Transform;
        thisRenderer ??= Get<Renderer>();

        // A body without its collider would fall through the ground.
        if (!Has<RigidBody>())
            thisCollider ??= Get<Collider>();
    }

    protected override void SetNear(bool near)
    {
        thisRenderer.IfExists()?.Enabled = near;
        thisCollider.IfExists()?.Enabled = near;
    }
}
