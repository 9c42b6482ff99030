/*
 * Compares the voice list with the channels in use on each call to Play: channels whose voice is
 * gone are stopped, known voices are updated, and new ones get an idle channel. A channel is
 * either in idle or in busy, under its voice's id. All channels are made at the start and reused.
 */
namespace Kestrun.Desktop;

/// <summary>Makes a sound device follow the platform's voice list from frame to frame.</summary>
internal sealed class SoundOutput : IDisposable
{
    private readonly SoundDevice device;
    private readonly SoundEffects effects;
    private readonly ClipBuffers buffers;
    private readonly Stack<SoundChannel> idle = [];
    private readonly Dictionary<long, SoundChannel> busy = [];
    private readonly HashSet<long> listed = [];

    /// <summary>Takes over the device, and closes it when disposed.</summary>
    public SoundOutput(SoundDevice device)
    {
        this.device = device;
        effects = new(device.Al);
        buffers = new(device.Al);
        for (var i = 0; i < VoiceList.MaxVoices; i++)
            idle.Push(new(device.Al, effects));
    }

    /// <summary>Null when the machine has no sound: the game then runs the same, silently.</summary>
    public static SoundOutput? Open() => SoundDevice.OpenSpeakers() is { } speakers ? new(speakers) : null;

    public void Play(VoiceList list)
    {
        effects.SetReverb(list.Reverb, list.ReverbAmount);
        // Comes before the loop so that the channels it frees can serve this frame's new voices.
        StopUnlisted(list.Voices);
        for (var i = 0; i < list.Voices.Count; i++)
        {
            // A clip that is still being decoded takes no channel; it is looked up again on the
            // next call and starts at the time its voice has reached by then.
            var voice = list.Voices[i];
            if (busy.TryGetValue(voice.Id, out var channel))
                channel.Follow(voice);
            else if (voice.Clip is null)
                (busy[voice.Id] = idle.Pop()).Follow(voice);
            else if (buffers.Find(voice.Clip) is { } buffer)
                (busy[voice.Id] = idle.Pop()).StartClip(voice, buffer);
        }
    }

    public void Dispose() => device.Dispose();

    private void StopUnlisted(IReadOnlyList<Voice> voices)
    {
        listed.Clear();
        for (var i = 0; i < voices.Count; i++)
            listed.Add(voices[i].Id);
        // Removing entries while walking a Dictionary is allowed in modern .NET; adding them would
        // not be.
        foreach (var (id, channel) in busy)
        {
            if (listed.Contains(id))
                continue;
            channel.Stop();
            idle.Push(channel);
            busy.Remove(id);
        }
    }
}
