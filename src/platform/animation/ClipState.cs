namespace Kestrun.Platform;

/// <summary>One clip in a <see cref="ClipPlayer"/>, with where it stands and how it plays.</summary>
public sealed class ClipState
{
    private float goalWeight;
    private float weightPerSecond;
    private bool reachedEnd;

    internal ClipState(AnimationClip clip, BoundClip binding)
    {
        Clip = clip;
        Binding = binding;
        Wrap = clip.Wrap;
    }

    /// <summary>The clip, which for a copy bears the copy's name.</summary>
    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds. It runs on past the length when the clip loops or holds.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public ClipWrap Wrap { get; set; }

    /// <summary>A higher layer covers a lower one, on the bones that it keys.</summary>
    public int Layer { get; set; }

    /// <summary>Whether it plays. Switching this leaves its time and the other states as they are.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (value && !field)
                Weight = goalWeight = 1;
            field = value;
        }
    }

    internal BoundClip Binding { get; }

    internal float Weight { get; private set; }

    internal bool IsFadingOut => Enabled && goalWeight == 0;

    internal float PoseTime => Clip.TimeInside(Time, Wrap == ClipWrap.Loop);

    internal void FadeIn(float seconds)
    {
        if (!Enabled)
        {
            Enabled = true;
            Weight = 0;
        }
        FadeTo(1, seconds);
    }

    internal void FadeOut(float seconds)
    {
        if (seconds > 0)
            FadeTo(0, seconds);
        else
            Stop();
    }

    internal void Stop()
    {
        Enabled = false;
        Time = 0;
    }

    internal void Advance(float seconds, List<ClipEvent> dueEvents)
    {
        var before = Time;
        Time += seconds * Speed;
        Clip.CollectEvents(before, Time, Wrap == ClipWrap.Loop, dueEvents);
        Weight = Scalar.Approach(Weight, goalWeight, weightPerSecond * seconds);
        reachedEnd = Wrap == ClipWrap.Once && (Speed < 0 ? Time < 0 : Time > Length);
    }

    /// <summary>Called after posing, so that a clip which plays once still shows its last frame.</summary>
    internal void StopIfFinished()
    {
        if (reachedEnd || (IsFadingOut && Weight == 0))
            Stop();
    }

    /// <summary>All fades of a layer end together, so its weights keep their sum however often they are cut into.</summary>
    private void FadeTo(float goal, float seconds)
    {
        goalWeight = goal;
        if (seconds > 0)
            weightPerSecond = Math.Abs(goal - Weight) / seconds;
        else
            Weight = goal;
    }
}
