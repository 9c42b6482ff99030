/*
 * Loads a tone of about a second in each sound format and checks its length and loudness, then
 * checks that damaged files are refused with their name.
 */
namespace Kestrun.Platform.Tests;

public sealed class AudioClipTests : IDisposable
{
    private readonly TemporaryContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("tone.wav")]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void EachFormatGivesItsLengthAndItsSound(string path)
    {
        content.Write(
            path,
            path switch
            {
                "tone.wav" => SoundFiles.Wav(),
                "tone.ogg" => SoundFiles.Ogg,
                _ => SoundFiles.Mp3(),
            }
        );

        var clip = Assets.Load<AudioClip>(path);
        var sound = clip.Decode();

        Assert.Equal(1, clip.Length, 0.05);
        Assert.Equal(clip.Length, sound.Length, 0.05);
        // The range is wide because the tones differ in loudness; the WAV peaks near 16,000.
        Assert.InRange(sound.Samples.Max(), 2000, 20_000);
    }

    [Theory]
    [InlineData("short.wav")]
    [InlineData("wrong.ogg")]
    [InlineData("wrong.mp3")]
    public void ADamagedFileIsAContentErrorThatNamesIt(string path)
    {
        // These 60 bytes hold the WAV header, which announces 16,000 bytes of sound, and just
        // three samples. Under the other two names they are the wrong format altogether.
        content.Write(path, SoundFiles.Wav()[..60]);

        Assert.Contains(path, Assert.Throws<ContentException>(() => Assets.Load<AudioClip>(path)).Message);
    }
}
