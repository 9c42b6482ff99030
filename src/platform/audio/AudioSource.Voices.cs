/*
 * Moves a source's playback on in time and lists what it sounds like now. AudioSystem calls
 * Advance at a frame's start and AddVoices when the voices are listed; both do nothing audible
 * unless IsSounding holds. They share the play time, the one-shots and the receding speed behind
 * HeardPitch.
 */
namespace Kestrun.Platform;

public sealed partial class AudioSource
{
    private bool IsSounding => IsPlaying && (IgnoresListenerPause || !AudioListener.Paused);

    /// <summary>Moves everything that plays on by some real seconds.</summary>
    internal void Advance(float seconds, Vector3 ear)
    {
        // Forgetting the distance keeps a move made during the silence from counting as speed
        // afterwards.
        if (!IsSounding)
        {
            (lastDistance, recedingSpeed) = (null, 0);
            return;
        }

        var played = seconds * HeardPitch;
        // The time moves inside the condition, and only for a clip, not a stream. A looping 2 s
        // clip at 1.9 s that plays 0.25 s more wraps to 0.15 s.
        if (playback == Playback.Playing && clip is not null && (time += played) >= clip.Length)
            (playback, time) = Loop && clip.Length > 0 ? (Playback.Playing, time % clip.Length) : (Playback.Stopped, 0);
        // Backwards, so that a removal does not shift entries still to be visited.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            oneShots[i] = oneShots[i] with { Time = oneShots[i].Time + played };
            if (oneShots[i].Time >= oneShots[i].Clip.Length)
                oneShots.RemoveAt(i);
        }
        // Last, so the pitch used above comes from the speed up to the previous call.
        TrackDistance(ear, seconds);
    }

    internal void AddVoices(VoiceList list, Vector3 ear, Quaternion toListener)
    {
        // Mute only leaves the voices out; Advance still moves the time on.
        if (!IsSounding || Mute)
            return;

        var offset = Vector3.Transform(Transform.Position - ear, toListener);
        var distance = offset.Length();
        var voice = new Voice
        {
            Id = voiceId,
            Gain = Volume * GainAt(distance) * (IgnoresListenerVolume ? 1 : AudioListener.Volume),
            Pitch = HeardPitch,
            // Within a metre a sound surrounds the listener more and more, so that passing through it does not flip sides.
            Direction = offset / MathF.Max(distance, 1) * SpatialBlend,
            LowPass = Get<LowPassFilter>() is { Enabled: true } filter ? filter.Cutoff : null,
            Reverberates = !BypassesReverb,
        };

        if (playback == Playback.Playing)
            list.Add(
                voice with
                {
                    Clip = clip,
                    Stream = clip is null ? stream : null,
                    Time = time,
                    Loop = Loop && clip is not null,
                }
            );
        // One-shots share the source's pitch, direction and filter, but each has its own id and
        // time and never loops.
        foreach (var shot in oneShots)
            list.Add(
                voice with
                {
                    Id = shot.VoiceId,
                    Clip = shot.Clip,
                    Time = shot.Time,
                    Gain = voice.Gain * shot.Scale,
                }
            );
    }
}
