namespace Kestrun.Platform;

/// <summary>What a state plays: a clip, or a blend of further motions.</summary>
internal abstract class Motion
{
    /// <summary>Shares smaller than this are not worth sampling.</summary>
    protected const float Negligible = 1e-4f;

    /// <summary>Adds the clips that play at these parameter values, sharing <paramref name="weight"/> among them.</summary>
    public abstract void Collect(float[] parameters, float weight, List<WeightedClip> clips);
}
