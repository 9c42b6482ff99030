namespace Kestrun.Platform;

/// <summary>A sound. Loading a WAV, Ogg or MP3 file reads only its length; it is decoded when a device first plays it.</summary>
public sealed class AudioClip : Asset, IFileAsset<AudioClip>
{
    private readonly Func<SoundSamples> decode;

    public AudioClip(SoundSamples sound)
        : this(sound.Length, () => sound) { }

    private AudioClip(float length, Func<SoundSamples> decode) => (Length, this.decode) = (length, decode);

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public static AudioClip Read(AssetFile file) =>
        new(Open(file, decoder => decoder.Length), () => Open(file, decoder => decoder.ReadToEnd()));

    /// <summary>A clip that lasts so long and sounds of nothing.</summary>
    public static AudioClip Silence(float seconds)
    {
        const int Rate = 8000;
        return new(seconds, () => new(new short[(int)(seconds * Rate)], 1, Rate));
    }

    /// <summary>Safe on any thread. Throws <see cref="ContentException"/> for a damaged file.</summary>
    public SoundSamples Decode() => decode();

    private static T Open<T>(AssetFile file, Func<SoundDecoder, T> read)
    {
        try
        {
            using var stream = File.OpenRead(file.FullPath);
            using var decoder = SoundDecoder.Open(stream, System.IO.Path.GetExtension(file.Path));
            return decoder.Length > 0 ? read(decoder) : throw new InvalidDataException("it is empty");
        }
        // The decoders answer damaged input with exceptions of many kinds.
        catch (Exception error)
        {
            throw new ContentException(file.Path, $"the sound cannot be read: {error.Message}");
        }
    }
}
