namespace Kestrun.Art;

/// <summary>An animal's gait: metres a second, seconds a cycle, the share of it that a foot is down, and its lift.</summary>
public sealed record Pace(float Speed, float Period, float Duty, float Lift)
{
    /// <summary>Both legs of a pair land almost together, and the back flexes.</summary>
    public bool Bounds { get; init; }

    public FootPath Path => new(Speed * Period, Duty, Lift);
}
