namespace Kestrun.Platform;

/// <summary>A delayed call, or with an interval above 0 a repeating one.</summary>
internal sealed class TimedCall(Component owner, Action action, double due, float interval)
{
    public Component Owner { get; } = owner;
    public Action Action { get; } = action;
    public float Interval { get; } = interval;
    public double Due { get; set; } = due;
    public bool IsOver { get; set; }
}
