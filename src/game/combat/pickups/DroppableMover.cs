namespace Kestrun;

/// <summary>Carries a dropped pickup along a short arc. It cannot be taken until it has landed.</summary>
public sealed class DroppableMover : Component
{
    private const float HoverHeight = 0.75f;

    public float gravity = 10;

    /// <summary>What it lands on.</summary>
    public LayerMask collisionMask;

    [Transient]
    public bool busy;

    private Vector3 position;
    private Vector3 velocity;

    public void Bounce(Vector3 force) => (position, velocity, busy) = (Transform.Position, force, true);

    protected override void OnFrame()
    {
        if (!busy)
            return;

        velocity.Y -= gravity * Clock.FrameTime;
        var next = position + velocity * Clock.FrameTime;
        busy = !Physics.CastLine(position, next, out _, collisionMask, hitTriggers: false);
        if (!busy)
            return;

        position = next;
        Transform.Position = position + Vector3.Up * HoverHeight;
    }
}
