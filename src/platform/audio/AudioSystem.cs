namespace Kestrun.Platform;

/// <summary>Keeps what plays on the world's real-time clock, so that the game behaves the same with or without a sound device.</summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly VoiceList voices = new();
    private long lastVoiceId;

    public static AudioSystem Current => World.Get<AudioSystem>();

    internal List<AudioSource> Sources { get; } = [];
    internal List<AudioListener> Listeners { get; } = [];
    internal List<ReverbZone> Zones { get; } = [];
    internal float Volume { get; set; } = 1;
    internal bool Paused { get; set; }

    private Transform? Ear => Listeners.Count > 0 ? Listeners[^1].Transform : Camera.Main?.Transform;

    /// <summary>What is to be heard now. The list holds until the next call.</summary>
    public VoiceList ListVoices()
    {
        var (place, rotation) = Ear is { } ear ? (ear.Position, ear.Rotation) : (Vector3.Zero, Quaternion.Identity);
        voices.Clear();
        foreach (var source in Sources)
            source.AddVoices(voices, place, Quaternion.Inverse(rotation));
        foreach (var zone in Zones)
            if (zone.AmountAt(place) > voices.ReverbAmount)
                (voices.Reverb, voices.ReverbAmount) = (zone.Preset, zone.AmountAt(place));
        return voices;
    }

    internal long NextVoiceId() => ++lastVoiceId;

    // At a frame's start, so that even a sound shorter than a frame is listed once, from its beginning.
    protected internal override void ReadInput()
    {
        var ear = Ear?.Position ?? Vector3.Zero;
        foreach (var source in Sources)
            source.Advance(Clock.RealFrameTime, ear);
    }
}
