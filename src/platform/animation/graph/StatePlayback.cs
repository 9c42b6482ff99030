namespace Kestrun.Platform;

/// <summary>One run of a state. All clips of a blend share its normalised time, which keeps their feet in step.</summary>
internal sealed class StatePlayback
{
    /// <summary>The length of an empty state and of a still pose, so that exit times still pass.</summary>
    private const float StillLength = 1;

    private float fadeSeconds;
    private float secondsPlayed;
    private float cyclesPerSecond;

    public GraphState State { get; private set; } = null!;

    /// <summary>The clips of this frame. Their weights sum to 1, unless the state is empty.</summary>
    public List<WeightedClip> Clips { get; } = new(capacity: 8);

    /// <summary>Normalised time; it counts on past 1.</summary>
    public float Phase { get; private set; }

    public float PreviousPhase { get; private set; }

    /// <summary>Seconds that one cycle takes at the present blend and speed.</summary>
    public float Length { get; private set; }

    /// <summary>How far it has replaced what played before, 0 to 1.</summary>
    public float Fade => secondsPlayed >= fadeSeconds ? 1 : secondsPlayed / fadeSeconds;

    /// <summary>Its share of the layer in this frame.</summary>
    public float Weight { get; set; }

    public void Start(GraphState state, float phase, float fade, float[] parameters)
    {
        State = state;
        Phase = PreviousPhase = phase;
        fadeSeconds = fade;
        secondsPlayed = 0;
        Blend(parameters);
    }

    public void Advance(float seconds, float[] parameters)
    {
        Blend(parameters);
        secondsPlayed += seconds;
        PreviousPhase = Phase;
        Phase += seconds * cyclesPerSecond;
    }

    /// <summary>Only the heaviest clip of a blend speaks, or a walk blended with a run would tread twice.</summary>
    public void CollectEvents(List<ClipEvent> due)
    {
        var heaviest = default(WeightedClip);
        foreach (var clip in Clips)
        {
            if (clip.Weight > heaviest.Weight)
                heaviest = clip;
        }

        if (heaviest.Motion is { } motion)
            motion.Clip.CollectEvents(motion.TimeAt(PreviousPhase), motion.TimeAt(Phase), motion.Loops, due);
    }

    public RootMotion RootMotion()
    {
        var sum = default(RootMotion);
        foreach (var (motion, weight) in Clips)
        {
            if (motion.Clip.RootPath is { } path)
                sum += path.Between(motion.TimeAt(PreviousPhase), motion.TimeAt(Phase), motion.Loops) * weight;
        }
        return sum;
    }

    private void Blend(float[] parameters)
    {
        Clips.Clear();
        State.Motion?.Collect(parameters, 1, Clips);

        var duration = 0f;
        foreach (var (motion, weight) in Clips)
            duration += weight * (motion.Duration > 0 ? motion.Duration : StillLength);
        if (duration == 0)
            duration = StillLength;

        var speed = State.Speed is { } parameter ? parameters[parameter.Index] : 1;
        cyclesPerSecond = speed / duration;
        Length = speed == 0 ? duration : duration / Math.Abs(speed);
    }
}
