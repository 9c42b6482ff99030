namespace Kestrun;

/// <summary>Keeps a character's weapon on its target while no camera sees the mesh that this sits on.</summary>
public sealed class AimOffscreen : Component
{
    /// <summary>The share of the inaccuracy that applies on each axis.</summary>
    private const float ErrorShare = 0.2f;

    public Transform aimObject = null!;

    /// <summary>Degrees.</summary>
    public float inaccuracy;

    [Transient]
    public Transform? target;

    private Quaternion originalRotation;
    private bool invisible;

    protected override void OnCreated() => originalRotation = aimObject.LocalRotation;

    protected override void OnFrame()
    {
        if (!invisible || !target.Exists())
            return;

        var error = ErrorShare * inaccuracy;
        aimObject.Face(target.Position);
        aimObject.Turn(new(Rng.Range(-error, error), Rng.Range(-error, error), 0));
    }

    protected override void OnBecameVisible()
    {
        invisible = false;
        aimObject.LocalRotation = originalRotation;
    }

    protected override void OnBecameInvisible() => invisible = true;
}
