namespace Kestrun.Platform;

/// <summary>A station plays its own tracks, or else the MP3 stream at its address.</summary>
public sealed class RadioStation
{
    public string name = "";
    public List<AudioClip> tracks = [];

    /// <summary>An http or https address.</summary>
    public string address = "";
}
