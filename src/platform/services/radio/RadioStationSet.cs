namespace Kestrun.Platform;

/// <summary>The stations that a radio can be tuned to.</summary>
public sealed class RadioStationSet : DataAsset
{
    public List<RadioStation> stations = [];
}
