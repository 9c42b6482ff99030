namespace Kestrun.Platform;

/// <summary>The HUD's controls for whichever radio it has been given. Its buttons call the methods by name.</summary>
public sealed class RadioPanel : Component
{
    /// <summary>For a radio that has no stations of its own.</summary>
    [Setting]
    public RadioStationSet? Stations { get; set; }

    /// <summary>Shows the station's name while it plays.</summary>
    [Setting]
    public HudText? StationLabel { get; set; }

    public RadioPlayer? Radio { get; private set; }

    public LowPassFilter? Filter { get; private set; }

    public bool IsPlaying => Radio.Exists() && Radio.IsPlaying;

    /// <summary>From 0 to 1. It holds for the present radio and for later ones.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            if (Radio.Exists())
                Radio.Volume = value;
        }
    } = 1;

    /// <summary>Takes over a radio, and gives it the panel's stations when it has none.</summary>
    public void Connect(RadioPlayer radio, LowPassFilter? filter)
    {
        (Radio, Filter) = (radio, filter);
        if (radio.Stations is not { stations.Count: > 0 })
            radio.Stations = Stations;
        radio.Volume = Volume;
    }

    public void SetAudioFilter(bool on)
    {
        if (Filter.Exists())
            Filter.Enabled = on;
    }

    public void Play() => Radio?.Play();

    public void Stop() => Radio?.Stop();

    public void TogglePlay()
    {
        if (IsPlaying)
            Stop();
        else
            Play();
    }

    public void NextStation() => Radio?.Tune(1);

    public void PreviousStation() => Radio?.Tune(-1);

    protected internal override void OnFrame()
    {
        if (StationLabel.Exists())
            StationLabel.Text = IsPlaying ? Radio?.Station?.name ?? "" : "";
    }
}
