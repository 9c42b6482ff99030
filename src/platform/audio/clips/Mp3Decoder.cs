/*
 * Decodes MP3 by handing every call to one NLayer MpegFile, which keeps the position, so each Read
 * carries on where the last one stopped.
 */
using NLayer;

namespace Kestrun.Platform;

internal sealed class Mp3Decoder(Stream stream) : SoundDecoder
{
    private readonly MpegFile file = new(stream);

    public override int Channels => file.Channels;
    public override int Rate => file.SampleRate;
    public override float Length => (float)file.Duration.TotalSeconds;

    public override int Read(float[] buffer) => file.ReadSamples(buffer, 0, buffer.Length);

    public override void Dispose() => file.Dispose();
}
