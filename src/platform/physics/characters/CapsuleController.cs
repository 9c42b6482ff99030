namespace Kestrun.Platform;

/// <summary>
/// An upright capsule that goes where it is told as far as the world lets it, sliding along walls and climbing steps.
/// It never moves by itself, and writing its transform teleports it.
/// </summary>
public sealed class CapsuleController : Collider
{
    private readonly List<CapsuleHit> hits = [];

    [Setting]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Setting]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    /// <summary>The highest step that it walks up, in metres.</summary>
    [Setting]
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground that it walks up and stands on, in degrees.</summary>
    [Setting]
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The gap that it keeps to everything, the ground included.</summary>
    [Setting]
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>A move begins by getting out of whatever the capsule has come to be inside.</summary>
    [Setting]
    public bool RecoversFromOverlap { get; set; } = true;

    /// <summary>Off, bodies and other capsules pass through it. Its own moves, casts and triggers are not affected.</summary>
    [Setting]
    public bool DetectsCollisions
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>What the last move touched.</summary>
    public CapsuleContacts Contacts { get; private set; }

    public bool IsGrounded => (Contacts & CapsuleContacts.Below) != 0;

    /// <summary>How far the last move got, divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool Blocks => DetectsCollisions && !IsTrigger;

    /// <summary>Moves at once. A disabled controller stays where it is.</summary>
    public CapsuleContacts Move(Vector3 offset)
    {
        if (!Filing.IsEnabled || !Finite.Accept(offset, this, "the move"))
            return CapsuleContacts.None;

        int firstHit = hits.Count;
        (var travel, Contacts) = World.Get<PhysicsWorld>().CapsuleMover.Move(this, offset, hits);
        if (travel != Vector3.Zero)
            Transform.Position += travel;
        Velocity = Clock.FrameTime > 0 ? travel / Clock.FrameTime : Vector3.Zero;

        var contacts = Contacts;
        Report(firstHit);
        return contacts;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ForgetOwnersBelow(Transform);
    }

    private protected override Geometry Shape(Geometry? previous)
    {
        var scale = Vector3.Abs(Transform.Scale);
        var capsule = previous as RoundGeometry ?? new RoundGeometry();
        capsule.Set(
            Vector3.Transform(Center, Transform.Matrix),
            Quaternion.Identity,
            Radius * MathF.Max(scale.X, scale.Z),
            Height * scale.Y
        );
        return capsule;
    }

    // A receiver may move the capsule again; that move's hits go on top of these and are gone when it returns.
    private void Report(int firstHit)
    {
        for (int i = firstHit; i < hits.Count; i++)
            PhysicsEvents.Tell(Object, hits[i], static (component, hit) => component.OnCapsuleHit(hit));
        hits.RemoveRange(firstHit, hits.Count - firstHit);
    }
}
