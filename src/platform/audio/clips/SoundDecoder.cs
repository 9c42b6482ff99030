namespace Kestrun.Platform;

/// <summary>An open sound file. Opening reads only as much as tells its format and length.</summary>
internal abstract class SoundDecoder : IDisposable
{
    public abstract int Channels { get; }
    public abstract int Rate { get; }

    /// <summary>Seconds.</summary>
    public abstract float Length { get; }

    public static SoundDecoder Open(Stream stream, string extension)
    {
        SoundDecoder decoder = extension.ToLowerInvariant() switch
        {
            ".wav" => new WavDecoder(stream),
            ".ogg" => new OggDecoder(stream),
            ".mp3" => new Mp3Decoder(stream),
            _ => throw new InvalidDataException("a sound must be a .wav, .ogg or .mp3 file"),
        };
        return decoder is { Channels: 1 or 2, Rate: > 0 }
            ? decoder
            : throw new InvalidDataException("a sound must be mono or stereo");
    }

    /// <summary>Fills the buffer with interleaved samples and returns their number, which is 0 at the end.</summary>
    public abstract int Read(float[] buffer);

    public SoundSamples ReadToEnd()
    {
        const int BlockSize = 16_384;
        List<short> samples = new((int)(Length * Rate + 1) * Channels);
        var block = new float[BlockSize];
        for (int count; (count = Read(block)) > 0; )
            samples.AddRange(SoundSamples.From(block.AsSpan(0, count), Channels, Rate).Samples);
        return new([.. samples], Channels, Rate);
    }

    public abstract void Dispose();
}
