/*
 * Compares the body's spin with minVelocity each frame and touches the source only when the answer
 * changes, so the loop isn't restarted while the turning lasts.
 */
namespace Kestrun;

/// <summary>A roundabout that rumbles while it turns.</summary>
public sealed class Carousel : Component
{
    public List<AudioClip> sounds = [];

    /// <summary>Radians a second.</summary>
    public float minVelocity = 0.1f;

    private AudioSource? source;
    private RigidBody? body;
    private bool running;

    protected override void OnEnabled()
    {
        (source, body, running) = (Get<AudioSource>(), Get<RigidBody>(), false);
        source?.Loop = true;
        source?.PlayAtStart = false;
    }

    protected override void OnFrame()
    {
        // Without a body the comparison with null is false, which counts as standing still.
        bool turns = body?.AngularVelocity.Length() > minVelocity;
        if (turns == running)
            return;

        running = turns;
        if (running)
            source?.PlayAnyMidway(sounds);
        else
            source?.Stop();
    }
}
