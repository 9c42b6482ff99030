namespace Kestrun.Scenarios;

/// <summary>
/// A person's hand on the mouse. It reacts a moment late, turns the view towards a point no faster than a wrist does,
/// overshoots a little and settles, and never holds quite still.
/// </summary>
internal sealed class NewcomerAim(int seed)
{
    /// <summary>The pull towards the point, per second squared, and the hand's damping, per second: about a tenth over.</summary>
    private const float Stiffness = 38;
    private const float Damping = 7.4f;

    /// <summary>Degrees a second.</summary>
    private const float FastestTurn = 240;

    private const float ReactionTime = 0.25f;

    /// <summary>The hand's shake, in degrees a second.</summary>
    private const float Tremor = 1.2f;

    private readonly Random random = new(seed);
    private Vector2 velocity;
    private float sinceNewPoint;

    /// <summary>A new thing to look at: the hand takes a moment to start for it.</summary>
    public void Notice() => sinceNewPoint = 0;

    /// <summary>The turn of this frame, in degrees of yaw and pitch, for the view's error from the point.</summary>
    public Vector2 Turn(Vector2 error, float seconds)
    {
        sinceNewPoint += seconds;
        var pull = sinceNewPoint < ReactionTime ? Vector2.Zero : error * Stiffness;
        velocity += (pull - velocity * Damping) * seconds;
        velocity = velocity.LimitedTo(FastestTurn);
        var shake = new Vector2(Shake(), Shake()) * Tremor;
        return (velocity + shake) * seconds;
    }

    private float Shake() => (float)(random.NextDouble() + random.NextDouble() - 1);
}
