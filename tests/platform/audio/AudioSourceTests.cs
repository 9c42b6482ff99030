/*
 * Checks how audio sources turn into voices: their timing, gain, pitch and number. Tests start
 * sources with Playing, step the host at 60 frames a second and read either the source or the list
 * of voices. Silent clips suffice, because only the bookkeeping is compared and never the sound.
 */
namespace Kestrun.Platform.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TemporaryContent content = new();
    /// <summary>
    /// Shared within a test, so that assigning it again counts as the same clip.
    /// </summary>
    private readonly AudioClip second = AudioClip.Silence(1);

    private static IReadOnlyList<Voice> Voices => AudioSystem.Current.ListVoices().Voices;

    public void Dispose() => content.Dispose();

    [Fact]
    public void AClipRunsOnRealTimeTimesPitchAndResumesAfterAPause()
    {
        var source = Playing(second);
        (Clock.TimeScale, source.Pitch) = (0, 2);
        // 15 steps are 0.25 s, which pitch 2 turns into 0.5 s of the clip even with the time scale
        // at 0. The 60 steps while paused add nothing.
        content.Host.Step(15);
        source.Pause();
        content.Host.Step(60);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal(0.5, source.Time, 0.01);
        var id = Voices.Single().Id;
        // Play on a source that is already playing starts over with a new voice, whereas after a
        // pause it resumes.
        source.Play();
        Assert.Equal(0, source.Time);
        Assert.NotEqual(id, Voices.Single().Id);

        // The clip lasts 1 / 2 = 0.5 s at this pitch, or 30 steps, and one more takes it past the
        // end.
        content.Host.Step(31);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OnlyADifferentClipStopsItAndOneShotsCountUntilStopped()
    {
        var source = Playing(second);
        source.Clip = second;
        Assert.True(source.IsPlaying);
        source.Clip = AudioClip.Silence(2);
        Assert.False(source.IsPlaying);

        source.Volume = 0.75f;
        source.PlayOneShot(second, 2);
        source.PlayOneShot(second);
        Assert.True(source.IsPlaying);
        // The scale multiplies the volume and is not capped at 1: 0.75 * 2 = 1.5.
        Assert.Equal([1.5f, 0.75f], Voices.Select(voice => voice.Gain));
        source.Stop();
        Assert.Empty(Voices);
    }

    [Fact]
    public void PlayAtStartFiresAtEachEnablingUnlessTurnedOffInTime()
    {
        var source = SceneObject.Create("Bell").Add<AudioSource>(bell => bell.Clip = second);
        foreach (var playAtStart in (bool[])[true, true, false])
        {
            source.Object.IsActive = false;
            Assert.False(source.IsPlaying);
            source.Object.IsActive = true;
            // The flag is set after enabling but before the step, and that is still in time to
            // decide.
            source.PlayAtStart = playAtStart;
            content.Host.Step();
            Assert.Equal(playAtStart, source.IsPlaying);
        }
    }

    [Fact]
    public void TheListenerHoldsAndQuietensOnlyThoseThatHeedIt()
    {
        var (held, menu) = (Playing(second), Playing(second));
        (menu.IgnoresListenerPause, menu.IgnoresListenerVolume) = (true, true);
        (AudioListener.Paused, AudioListener.Volume) = (true, 0.25f);
        content.Host.Step(30);

        // A held source still counts as playing but has no voice, so the only voice listed is the
        // menu's.
        Assert.Equal((true, 0), (held.IsPlaying, held.Time));
        Assert.Equal(0.5, Voices.Single().Time, 0.01);
        AudioListener.Paused = false;
        Assert.Equal([0.25f, 1], Voices.Select(voice => voice.Gain));
    }

    [Fact]
    public void TheQuietestYieldWhenVoicesRunOut()
    {
        // Going from far to near puts the loudest sources last, so they are heard only if earlier
        // ones yield. Gain is 1 / distance, and the quietest one left is therefore MaxVoices
        // metres away.
        for (var metres = 100; metres >= 1; metres--)
            Playing(second).Transform.Position = new(0, 0, metres);

        Assert.Equal(VoiceList.MaxVoices, Voices.Count);
        Assert.Equal(1f / VoiceList.MaxVoices, Voices.Min(voice => voice.Gain), 1e-5);
    }

    [Fact]
    public void AnApproachRaisesThePitchAndAJumpDoesNot()
    {
        var source = Playing(AudioClip.Silence(9));
        content.Host.Step();
        source.Transform.Position = new(0, 0, 100);
        content.Host.Step();
        // 100 m within one frame is taken as a jump and not as speed.
        Assert.Equal(1, Voices.Single().Pitch);

        for (var frame = 0; frame < 60; frame++, content.Host.Step())
            source.Transform.Position -= new Vector3(0, 0, 0.5f);
        // 0.5 m a frame is 30 m/s, and with sound at 343 m/s the pitch is 343 / (343 - 30).
        Assert.Equal(343f / 313, Voices.Single().Pitch, 0.005);
    }

    private static AudioSource Playing(AudioClip clip)
    {
        var source = SceneObject.Create("Source").Add<AudioSource>(added => added.Clip = clip);
        source.Play();
        return source;
    }
}
