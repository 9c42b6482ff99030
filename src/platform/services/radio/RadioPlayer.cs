namespace Kestrun.Platform;

/// <summary>Plays radio stations through the audio source on its object; without one it adds a 2-D source.</summary>
public sealed class RadioPlayer : Component
{
    private AudioSource? speaker;
    private RadioStream? stream;
    private int track;

    [Setting]
    public RadioStationSet? Stations { get; set; }

    [Setting]
    public int StationIndex { get; set; }

    /// <summary>Seconds for which a stream's server may stay silent before it is given up.</summary>
    [Setting]
    public float StreamTimeout { get; set; } = 8;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => Speaker.Volume;
        set => Speaker.Volume = value;
    }

    /// <summary>True from <see cref="Play"/> until it is stopped or its stream fails.</summary>
    public bool IsPlaying { get; private set; }

    public RadioStation? Station => Stations?.stations.ElementAtOrDefault(StationIndex);

    private AudioSource Speaker => speaker ??= Get<AudioSource>() ?? AddSpeaker();

    /// <summary>Tunes in to the station, unless it plays already.</summary>
    public void Play()
    {
        if (IsPlaying || !Enabled || !Object.IsActiveInHierarchy || Station is not { } station)
            return;
        IsPlaying = true;
        Speaker.Loop = false;
        if (station.tracks.Count > 0)
            JoinBroadcast(station.tracks);
        else
            Speaker.PlayStream(stream = new(station.address, TimeSpan.FromSeconds(StreamTimeout)));
    }

    public void Stop()
    {
        IsPlaying = false;
        stream?.Dispose();
        stream = null;
        speaker?.Stop();
    }

    /// <summary>Plays the station that lies so many places further round the dial.</summary>
    public void Tune(int steps)
    {
        if (Stations?.stations.Count is not (> 0 and var count))
            return;
        Stop();
        StationIndex = ((StationIndex + steps) % count + count) % count;
        Play();
    }

    protected internal override void OnFrame()
    {
        if (stream is { Ended.IsCompleted: true })
        {
            Log.Warning($"The radio station \"{Station?.name}\" is off the air: {stream.Ended.Result}");
            Stop();
        }
        else if (IsPlaying && !Speaker.IsPlaying && Station is { tracks: { Count: > 0 } tracks })
            PlayTrack(tracks, (track + 1) % tracks.Count, 0);
    }

    protected internal override void OnDisabled() => Stop();

    private AudioSource AddSpeaker()
    {
        var added = Object.Add<AudioSource>();
        (added.SpatialBlend, added.PlayAtStart) = (0, false);
        return added;
    }

    // A station does not wait for its listeners, so a short drive does not always get the same opening bars.
    private void JoinBroadcast(List<AudioClip> tracks)
    {
        var time = Clock.RealTime % tracks.Sum(clip => clip.Length);
        var index = 0;
        for (; index < tracks.Count - 1 && time >= tracks[index].Length; index++)
            time -= tracks[index].Length;
        PlayTrack(tracks, index, time);
    }

    private void PlayTrack(List<AudioClip> tracks, int index, float time)
    {
        track = index;
        (Speaker.Clip, Speaker.PlayAtStart) = (tracks[index], false);
        Speaker.Play();
        Speaker.Time = time;
    }
}
