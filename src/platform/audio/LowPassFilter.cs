namespace Kestrun.Platform;

/// <summary>While enabled, muffles the sources on its object.</summary>
public sealed class LowPassFilter : Component
{
    private const float LowestCutoff = 10;

    /// <summary>Hertz.</summary>
    [Setting]
    public float Cutoff
    {
        get;
        set => field = value > LowestCutoff ? value : LowestCutoff;
    } = 1500;
}
