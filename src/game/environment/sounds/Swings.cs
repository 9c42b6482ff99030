namespace Kestrun;

/// <summary>A swing, hinged about the world's z axis, that creaks once at each change of direction.</summary>
public sealed class Swings : Component
{
    public List<AudioClip> forwardSound = [];
    public List<AudioClip> backwardSound = [];

    /// <summary>Radians a second.</summary>
    public float minVelocity = 0.1f;

    private AudioSource? source;
    private RigidBody? body;
    private int direction;

    protected override void OnEnabled()
    {
        (source, body) = (Get<AudioSource>(), Get<RigidBody>());
        source?.Loop = false;
        source?.PlayAtStart = false;
    }

    protected override void OnFrame()
    {
        float velocity = body?.AngularVelocity.Z ?? 0;
        if (MathF.Abs(velocity) <= minVelocity || MathF.Sign(velocity) == direction)
            return;

        direction = MathF.Sign(velocity);
        source?.PlayAnyOnce(direction > 0 ? forwardSound : backwardSound);
    }
}
