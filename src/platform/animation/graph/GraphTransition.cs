namespace Kestrun.Platform;

/// <summary>A way into a state.</summary>
/// <param name="Target">The state entered.</param>
/// <param name="Conditions">All must hold.</param>
/// <param name="ExitTime">The normalised time that the source must have reached, if any.</param>
/// <param name="FadeSeconds">How long both states play.</param>
/// <param name="StartTime">The normalised time at which the target starts.</param>
internal sealed record GraphTransition(
    GraphState Target,
    TransitionCondition[] Conditions,
    float? ExitTime,
    float FadeSeconds,
    float StartTime
)
{
    public bool ConsumesTrigger { get; } = Conditions.Any(condition => condition.ConsumesTrigger);

    public bool IsDue(StatePlayback source, float[] parameters)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }

        if (ExitTime is { } exitTime)
            return source.Phase >= exitTime;

        // With nothing to wait for, the fade is timed to end together with the source.
        return Conditions.Length > 0 || (1 - source.Phase) * source.Length <= FadeSeconds;
    }

    public void ConsumeTriggers(float[] parameters)
    {
        foreach (var condition in Conditions)
        {
            if (condition.ConsumesTrigger)
                parameters[condition.Parameter.Index] = 0;
        }
    }
}
