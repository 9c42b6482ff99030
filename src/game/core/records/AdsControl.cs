namespace Kestrun;

public sealed class AdsControl
{
    /// <summary>Real seconds between adverts, and before the very first one.</summary>
    public float adsFrequency = 360;

    public int adsPerSession = 10;
}
