namespace Kestrun.Platform;

/// <summary>The kind of place that a reverb zone sounds like.</summary>
public enum ReverbPreset
{
    Off = 0,
    Room = 3,
    StoneCorridor = 14,
    Underwater = 23,
}
