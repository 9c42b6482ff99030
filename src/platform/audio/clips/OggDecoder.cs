/*
 * Decodes Ogg Vorbis through one NVorbis reader, which keeps the position from one Read to the
 * next.
 */
using NVorbis;

namespace Kestrun.Platform;

internal sealed class OggDecoder(Stream stream) : SoundDecoder
{
    /// <summary>
    /// Dispose leaves the stream open, so its owner has to close it.
    /// </summary>
    private readonly VorbisReader reader = new(stream, closeOnDispose: false);

    public override int Channels => reader.Channels;
    public override int Rate => reader.SampleRate;
    public override float Length => (float)reader.TotalTime.TotalSeconds;

    public override int Read(float[] buffer) => reader.ReadSamples(buffer, 0, buffer.Length);

    public override void Dispose() => reader.Dispose();
}
