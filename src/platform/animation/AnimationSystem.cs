namespace Kestrun.Platform;

/// <summary>Gives every running clip player and animator its turn in the frame, in the order of their enabling.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animated> running = [];

    /// <summary>A copy to walk, because clip events and root motion may enable or disable anything.</summary>
    private readonly List<Animated> turn = [];

    public void Add(Animated animated) => running.Add(animated);

    public void Remove(Animated animated) => running.Remove(animated);

    protected internal override void Animate()
    {
        turn.AddRange(running);
        foreach (var animated in turn)
        {
            if (animated.IsRunning)
                animated.Guarded(static self => ((Animated)self).Animate(Clock.FrameTime));
        }
        turn.Clear();
    }
}
