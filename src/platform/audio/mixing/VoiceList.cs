namespace Kestrun.Platform;

/// <summary>All that a host needs to play a frame's sound.</summary>
public sealed class VoiceList
{
    public const int MaxVoices = 48;

    /// <summary>The gain below which a sound gets no voice, about -66 dB.</summary>
    private const float Inaudible = 0.0005f;

    private readonly List<Voice> voices = [];

    /// <summary>At most <see cref="MaxVoices"/>. A sound that is left out runs on unheard, and may come back.</summary>
    public IReadOnlyList<Voice> Voices => voices;

    public ReverbPreset Reverb { get; set; }

    /// <summary>From 0 at a zone's rim to 1 inside it.</summary>
    public float ReverbAmount { get; set; }

    public void Clear()
    {
        voices.Clear();
        (Reverb, ReverbAmount) = (ReverbPreset.Off, 0);
    }

    /// <summary>When the list is full, the quietest voice yields.</summary>
    public void Add(in Voice voice)
    {
        if (!(voice.Gain >= Inaudible && voice.Pitch > 0))
            return;
        if (voices.Count < MaxVoices)
        {
            voices.Add(voice);
            return;
        }

        var quietest = 0;
        for (var i = 1; i < voices.Count; i++)
            if (voices[i].Gain < voices[quietest].Gain)
                quietest = i;
        if (voice.Gain > voices[quietest].Gain)
            voices[quietest] = voice;
    }
}
