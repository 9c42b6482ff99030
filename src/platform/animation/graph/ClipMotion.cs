namespace Kestrun.Platform;

/// <summary>One clip of a graph. A negative speed plays it from its end to its start.</summary>
internal sealed class ClipMotion(AnimationClip clip, int index, float speed, bool loops) : Motion
{
    public AnimationClip Clip => clip;

    /// <summary>The clip's place in <see cref="AnimatorGraph.Clips"/>.</summary>
    public int Index => index;

    public bool Loops => loops;

    /// <summary>Seconds that one cycle takes.</summary>
    public float Duration { get; } = clip.Length / Math.Abs(speed);

    /// <summary>The clip's time, not yet wrapped, at a state's normalised time.</summary>
    public float TimeAt(float phase) => (speed < 0 ? 1 - phase : phase) * clip.Length;

    public override void Collect(float[] parameters, float weight, List<WeightedClip> clips)
    {
        if (weight > Negligible)
            clips.Add(new WeightedClip(this, weight));
    }
}
