/*
 * Checks what clip, volume and playing state the game's sound components leave on their audio
 * sources. Each test builds a component with silent clips, whose lengths set the timing, moves
 * time on with Play or Host.Step, and reads the source. Music makes the background music that the
 * fight, boss, ambience and piano tests share. Those components meet through its pause flag and
 * fight volume, and through statics such as LevelStatus.fight.
 */
namespace Kestrun.Game.Tests;

public sealed class SoundTests : EnvironmentFixture
{
    private static BackgroundMusic Music(int repeatTimes = 0, int calmClips = 1) =>
        Make<BackgroundMusic>(music =>
        {
            (music.fightMusicSource, music.backMusicSource, music.repeatTimes, music.mixTime) = (
                Source(),
                Source(),
                repeatTimes,
                0.3f
            );
            music.fightMusic = [AudioClip.Silence(1)];
            // Each entry is a clip of its own, so a change of track shows as a different reference
            // though the lengths are equal.
            music.backMusic = [.. Enumerable.Range(0, calmClips).Select(_ => AudioClip.Silence(1))];
        });

    /// <summary>
    /// The calm track gives way first: 0.9 s into the fight it is at 0.1 or less while the fight
    /// track is still at 0, and by 2.9 s the fight track is nearly full.
    /// </summary>
    [Fact]
    public void TheFightTrackComesOnlyInALastingFightAndSlowMotionSilencesBoth()
    {
        var music = Music();
        var (calm, fight) = (music.backMusicSource!, music.fightMusicSource!);
        Play(2);
        LevelStatus.fight = true;
        Play(0.9f);
        Assert.Equal(0, fight.Volume);
        Assert.InRange(calm.Volume, 0, 0.1f);
        Play(2);
        Assert.InRange(fight.Volume, 0.9f, 1);

        Clock.TimeScale = 0.5f;
        Host.Step();
        // Playing is checked, not volume, since a source faded to nothing would still be running.
        Assert.False(calm.IsPlaying || fight.IsPlaying);
    }

    /// <summary>
    /// Two plays of a 1 s clip end at 2 s, so the first clip is still there at 1.9 s and may be
    /// gone at 2.2 s. With a single clip the same one plays on.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void AClipIsReplacedAfterItsRepeatsIfThereIsAnother(int clips, bool replaced)
    {
        var calm = Music(repeatTimes: 2, clips).backMusicSource!;
        Host.Step();
        var first = calm.Clip;
        Play(1.9f);
        Assert.Same(first, calm.Clip);
        Play(0.3f);
        Assert.Equal((replaced, true), (first != calm.Clip, calm.IsPlaying));
    }

    [Fact]
    public void BossMusicGivesBackEvenAnEmptyList()
    {
        var music = Music();
        // With no fight clip to put back, the source must end with none, not keep the boss's.
        music.fightMusic = [];
        var boss = Make<ChangeBackgroundMusic>(change =>
            (change.alternateMusic, change.alternateVolume) = ([AudioClip.Silence(1)], 0.3f)
        );
        Assert.Equal((boss.alternateMusic[0], 0.3f), (music.fightMusicSource!.Clip, music.origFightVolume));
        // No step follows, so disabling has to restore the clip and volume by itself.
        boss.Enabled = false;
        Assert.Equal((null, 1), (music.fightMusicSource.Clip, music.origFightVolume));
    }

    /// <summary>
    /// In a day of 1800 s, 0.2584 is about 15 s past 0.25 and full day, and 0.7542 is about 7.5 s
    /// past 0.75 and a quarter: a fade of some 30 s centred on each.
    /// </summary>
    [Theory]
    [InlineData(0.24f, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.2584f, 1)]
    [InlineData(0.7542f, 0.25f)]
    public void DayAndNightCrossFade(float time, float day)
    {
        // The fades take the same seconds on any day; these times are for one of half an hour.
        Sky(time).dayInterval = 1800;
        var sounds = Make<DayNightSounds>(made =>
            (made.daySoundsSource, made.nightSoundsSource) = (Source(), Source())
        );
        Host.Step();
        Assert.Equal(day, sounds.daySoundsSource!.Volume, 0.01f);
        Assert.Equal(1 - day, sounds.nightSoundsSource!.Volume, 0.01f);
    }

    [Fact]
    public void AnAmbienceClipGivesTheMusicBackWhenCutOffAndEmptyEntriesAreHarmless()
    {
        var music = Music();
        // Neither a null entry nor a clip of no length may pause the music.
        var ambience = Make<AmbienceRandomSound>(made =>
            (made.muteBackMusic, made.clips) = (true, [null, AudioClip.Silence(0)])
        );
        Play(0.5f);
        Assert.False(music.pause);

        ambience.clips = [AudioClip.Silence(5)];
        Play(0.5f);
        Assert.True(music.pause);
        // The 5 s clip has run for only 0.5 s, so it is the switching off that must lift the
        // pause, without a step.
        ambience.Object.IsActive = false;
        Assert.False(music.pause);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APianoGivesTheMusicBackEvenWithNoDancersLeft(bool switchedOff)
    {
        var (music, source, dancer) = (Music(), Source(), Make<BoxCollider>());
        source.Clip = AudioClip.Silence(5);
        var piano = Make<Piano>(made => (made.source, made.sound, made.controlsDanger) = (source, source.Clip, true));
        source.Play();
        Host.Step(2);
        // The dancer goes while the piece is still playing, and the music must stay paused until
        // the piece ends.
        dancer.Object.Destroy();
        Host.Step();
        Assert.True(music.pause);

        // The piano is either disabled before its source stops, or left enabled to notice the stop
        // for itself.
        piano.Enabled = !switchedOff;
        source.Stop();
        Host.Step();
        Assert.False(music.pause);
    }

    [Fact]
    public void ACrateSlidesAsLoudlyAfterEachEnablingAndEmptyListsAreSilent()
    {
        // The box is 2 m high and centred at -1, which puts its top at height 0.
        Make<BoxCollider>(ground => (ground.Center, ground.Size) = (-Vector3.Up, new(100, 2, 100)));
        var crate = Place("environment/sinking-crate", new(0, 1, 0));
        var source = crate.Get<AudioSource>()!;
        float full = source.Volume;
        crate.Get<OnCollisionSound>()!.hitSound = [];
        Play(2);
        // The second round catches a base volume read again on enabling: half of the already
        // halved volume would be a quarter of full.
        for (int round = 0; round < 2; round++)
        {
            crate.Get<RigidBody>()!.Velocity = new(3, 0, 0);
            Play(0.2f);
            Assert.Equal((true, full / 2), (source.IsPlaying, source.Volume));
            (crate.IsActive, crate.IsActive) = (false, true);
        }
    }

    [Fact]
    public void ACratesKnockRingsOnAfterItHasLanded()
    {
        Make<BoxCollider>(ground => (ground.Center, ground.Size) = (-Vector3.Up, new(100, 2, 100)));
        var crate = Place("environment/sinking-crate", new(0, 1.25f, 0));
        crate.Get<OnCollisionSound>()!.hitSound = [AudioClip.Silence(1)];
        // The knock lasts 1 s, so hearing it at 1.1 s means that it began in the fall's course and
        // was not cut short.
        Play(1.1f);
        Assert.True(crate.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void IntroMusicPlaysOnceAndRemovesItself()
    {
        // The source starts out looping, so IntroMusic has to clear that for the clip to end at 1
        // s and the source to go.
        var source = Make<AudioSource>(made => (made.Clip, made.Loop) = (AudioClip.Silence(1), true));
        source.Object.Add<IntroMusic>();
        Play(0.9f);
        Assert.True(source is { IsPlaying: true, Loop: false });
        Play(0.3f);
        Assert.False(source.Exists());
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(50, 1)]
    [InlineData(200, 1)]
    public void AShotHasATakeForItsDistance(float distance, int take)
    {
        AudioClip[] takes = [AudioClip.Silence(1), AudioClip.Silence(2)];
        var source = Source();
        source.Transform.Position = Vector3.Forward * distance;
        // The source is already in its place here, because the take is chosen as the component is
        // added, before any step.
        var shot = source.Object.Add<DistanceRandomSound>(made =>
            (made.nearSounds, made.farSounds, made.playAudio) = ([takes[0]], [takes[1]], true)
        );
        Assert.Same(takes[take], source.Clip);

        (shot.nearSounds, shot.farSounds) = ([], []);
        // With both lists empty, the call must also leave the earlier take silent.
        shot.PlayAudio();
        Assert.False(source.IsPlaying);
    }
}
