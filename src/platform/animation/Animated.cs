namespace Kestrun.Platform;

/// <summary>What the clip player and the animator share: a turn in the frame's animation phase, and the clips' events.</summary>
public abstract class Animated : Component
{
    /// <summary>The events passed in this frame. They wait until the pose is written, since a handler may do anything.</summary>
    private protected List<ClipEvent> DueEvents { get; } = [];

    protected internal override void OnEnabled() => World.Get<AnimationSystem>().Add(this);

    protected internal override void OnDisabled() => World.Get<AnimationSystem>().Remove(this);

    internal abstract void Animate(float seconds);

    private protected void SendDueEvents()
    {
        foreach (var (_, call, argument) in DueEvents)
        {
            if (argument is null)
                Object.Send(call);
            else
                Object.Send(call, argument);
        }
        DueEvents.Clear();
    }
}
