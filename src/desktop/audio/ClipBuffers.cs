using Silk.NET.OpenAL;

namespace Kestrun.Desktop;

/// <summary>The device's copy of each clip, made when the clip is first heard.</summary>
internal sealed class ClipBuffers(AL al)
{
    /// <summary>Seconds. A longer clip is decoded in the background and joins in when it is ready.</summary>
    private const float LongestDecodedAtOnce = 3;

    private readonly Dictionary<AudioClip, uint?> buffers = [];
    private readonly Dictionary<AudioClip, Task<SoundSamples>> decoding = [];

    public static void Fill(AL al, uint buffer, SoundSamples sound) =>
        al.BufferData(
            buffer,
            sound.Channels == 1 ? BufferFormat.Mono16 : BufferFormat.Stereo16,
            sound.Samples,
            sound.Rate
        );

    /// <summary>Null while the clip is being decoded, and for good when it cannot be.</summary>
    public uint? Find(AudioClip clip)
    {
        if (buffers.TryGetValue(clip, out var known))
            return known;
        if (clip.Length <= LongestDecodedAtOnce)
            return buffers[clip] = Upload(clip.Decode);

        if (!decoding.TryGetValue(clip, out var task))
            decoding[clip] = task = Task.Run(clip.Decode);
        if (!task.IsCompleted)
            return null;
        decoding.Remove(clip);
        return buffers[clip] = Upload(task.GetAwaiter().GetResult);
    }

    private uint? Upload(Func<SoundSamples> decode)
    {
        try
        {
            var sound = decode();
            var buffer = al.GenBuffer();
            Fill(al, buffer, sound);
            return buffer;
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
