/*
 * Measures what a listener hears of a source in a running world. Hear plays a short tone once and
 * passes on to Listen, which renders the mix frame by frame, steps the world alongside and returns
 * the level of each side. Most checks compare two such levels, so the absolute loudness cancels
 * out. Every test gets its own world, device and output, which Dispose takes down.
 */
namespace Kestrun.Desktop.Tests;

/// <summary>Plays a world through the real output into a loopback device, and listens to the mix.</summary>
public sealed class SoundMixTests : IDisposable
{
    private const int Rate = SoundDevice.LoopbackRate;
    private const int FrameRate = 60;

    /// <summary>
    /// Must stay above the scene objects: field initializers run from top to bottom, and the
    /// objects need a world to be created in.
    /// </summary>
    private readonly World world = new();
    private readonly SoundDevice device = SoundDevice.OpenLoopback()!;
    private readonly SoundOutput output;
    private readonly AudioListener listener = SceneObject.Create("Ear").Add<AudioListener>();
    private readonly AudioSource source = SceneObject.Create("Source").Add<AudioSource>();

    public SoundMixTests() => output = new(device);

    public void Dispose()
    {
        // Read while the device is still in use, but asserted last, so that a failure does not
        // keep the output and the world from being disposed.
        var error = device.Al.GetError();
        output.Dispose();
        world.Dispose();
        Assert.Equal(Silk.NET.OpenAL.AudioError.NoError, error);
    }

    [Fact]
    public void ASourceOnTheLeftIsLouderOnTheLeftUnlessItIs2D()
    {
        source.Transform.Position = new(-2, 0, 0);
        var (left, right) = Hear(Tone(440));
        Assert.True(left > 3 * right, $"{left} against {right}");

        // Half a turn puts the unmoved source on the listener's right.
        listener.Transform.Angles = new(0, 180, 0);
        (left, right) = Hear(Tone(440));
        Assert.True(right > 3 * left, $"{right} against {left}");

        source.SpatialBlend = 0;
        (left, right) = Hear(Tone(440));
        Assert.Equal(1, left / right, 0.02);
    }

    [Fact]
    public void DistanceLowersIt()
    {
        source.Transform.Position = new(0, 0, 2);
        var near = Hear(Tone(440)).Left;
        source.Transform.Position = new(0, 0, 20);

        // Ten times the distance leaves a tenth of the level. The source is straight ahead, so one
        // side is enough.
        Assert.Equal(0.1, Hear(Tone(440)).Left / near, 0.01);
    }

    [Theory]
    [InlineData(ReverbPreset.Room, false, true)]
    [InlineData(ReverbPreset.StoneCorridor, false, true)]
    [InlineData(ReverbPreset.Underwater, false, true)]
    [InlineData(ReverbPreset.StoneCorridor, true, false)]
    [InlineData(ReverbPreset.Off, false, false)]
    public void ReverbAddsATail(ReverbPreset preset, bool bypass, bool hasTail)
    {
        listener.Object.Add<ReverbZone>().Preset = preset;
        source.BypassesReverb = bypass;
        var sound = Hear(Tone(440)).Left;

        // Hear has already run 0.05 seconds past the tone's end, so only reverb can still sound
        // here.
        var tail = Listen(0.1f).Left;

        Assert.True(hasTail ? tail > sound / 200 : tail < sound / 2000, $"{tail} after {sound}");
    }

    [Fact]
    public void TheLowPassRemovesTrebleAndKeepsBass()
    {
        // Both levels are taken before the filter is added, as each tone is compared with its own
        // unfiltered self.
        var (bass, treble) = (Hear(Tone(150)).Left, Hear(Tone(8000)).Left);
        source.Object.Add<LowPassFilter>().Cutoff = 1000;

        Assert.InRange(Hear(Tone(150)).Left / bass, 0.9, 1.05);
        Assert.InRange(Hear(Tone(8000)).Left / treble, 0, 0.1);
    }

    [Fact]
    public void APausedSourceResumesWhereItWas()
    {
        // Half a second of silence, then 0.3 seconds of tone. The pause falls where the tone
        // begins, so a source that started over would be silent in the last check, and one that
        // ran on while paused would have ended.
        source.Clip = new(new([.. new short[Rate / 2], .. Tone(440).Samples], 1, Rate));
        source.Play();
        Listen(0.5f);
        source.Pause();
        Assert.InRange(Listen(0.5f).Left, 0, 0.02);

        source.Play();
        Assert.InRange(Listen(0.2f).Left, 0.1, 1);
    }

    [Fact]
    public void AStreamPlaysAndRecoversFromRunningDry()
    {
        var stream = new QueuedStream();
        var voices = new VoiceList();
        voices.Add(
            new()
            {
                Id = 1,
                Stream = stream,
                Gain = 1,
                Pitch = 1,
            }
        );
        // Six pieces of 0.3 seconds last 1.8. The first check covers 1.5 to 1.75 and hears the
        // tone; the second covers 1.9 to 2.1 and hears silence. The second round shows that the
        // same voice plays again after running dry.
        for (var round = 0; round < 2; round++)
        {
            for (var piece = 0; piece < 6; piece++)
                stream.Enqueue(Tone(440));
            Listen(1.5f, voices);
            Assert.InRange(Listen(0.25f, voices).Left, 0.1, 1);
            Listen(0.15f, voices);
            Assert.InRange(Listen(0.2f, voices).Left, 0, 0.001);
        }
    }

    private static SoundSamples Tone(float hertz) =>
        SoundSamples.From(
            [.. Enumerable.Range(0, Rate * 3 / 10).Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / Rate))],
            1,
            Rate
        );

    /// <summary>Plays a sound until a moment after its end.</summary>
    private (double Left, double Right) Hear(SoundSamples sound)
    {
        source.PlayOneShot(new(sound));
        return Listen(sound.Length + 0.05f);
    }

    /// <summary>The root mean square of each side over the next seconds.</summary>
    private (double Left, double Right) Listen(float seconds, VoiceList? voices = null)
    {
        List<float> mix = [];
        var frame = new float[2 * Rate / FrameRate];
        // Rounded to whole frames: 0.35 seconds make 21. At least one is needed, since the average
        // of an empty mix throws.
        for (var i = 0; i < MathF.Round(seconds * FrameRate); i++)
        {
            output.Play(voices ?? AudioSystem.Current.ListVoices());
            device.Render(frame);
            mix.AddRange(frame);
            // The world moves on by just the time that was rendered, which keeps its clock level
            // with the sound.
            world.Step(1f / FrameRate);
        }
        // Samples alternate left and right, so even places belong to side 0.
        double Level(int side) => Math.Sqrt(mix.Where((_, i) => i % 2 == side).Average(sample => sample * sample));
        return (Level(0), Level(1));
    }

    private sealed class QueuedStream : Queue<SoundSamples>, ISoundStream
    {
        public SoundSamples? TakePiece() => TryDequeue(out var piece) ? piece : null;
    }
}
