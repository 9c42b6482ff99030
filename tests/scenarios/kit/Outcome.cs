namespace Kestrun.Scenarios;

/// <summary>How a scenario ended: with a hash of the game's state, or with a failure.</summary>
public sealed record Outcome(string Name, int Frames, string? StateHash, string? Failure)
{
    public bool IsOk => Failure is null;

    public override string ToString() =>
        IsOk ? $"{Name}: ok, {Frames} frames, state {StateHash}" : $"{Name}: FAILED after {Frames} frames: {Failure}";
}
