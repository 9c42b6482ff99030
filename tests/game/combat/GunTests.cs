/*
 * Checks a gun's ammunition, rate of fire, spread and mode switching by driving a bare
 * UniversalGun without a player. Gun spawns and settles it; HoldTrigger and PlayFrames then call
 * Fire once a frame from a routine on the gun, and letting go of the trigger just means that the
 * calls stop. PlayFrames also sets the length of each frame, which lets the same firing be
 * compared across frame rates.
 */
namespace Kestrun.Game.Tests;

public sealed class GunTests : CombatFixture
{
    /// <summary>
    /// A clip holds 30, and loose bullets are the contents of one of the counted clips, not an
    /// addition to them. So 10 left with 20 loose and 3 clips is 10 + 20 + 2 × 30 = 90 bullets, and
    /// afterwards 30 + 0 + 2 × 30 is 90 again. In the first case, 10 + 3 × 30 = 100 becomes 30 + 10
    /// + 2 × 30.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 3, 30, 10, 3)]
    [InlineData(0, 10, 1, 10, 0, 0)]
    [InlineData(10, 25, 3, 30, 5, 3)]
    [InlineData(0, 0, 1, 30, 0, 0)]
    [InlineData(10, 20, 3, 30, 0, 2)]
    [InlineData(5, 10, 1, 15, 0, 0)]
    [InlineData(30, 10, 2, 30, 10, 2)]
    public void AReloadNeitherMakesNorLosesBullets(
        int left,
        int loose,
        int clips,
        int newLeft,
        int newLoose,
        int newClips
    )
    {
        var gun = Gun(gun => (gun.bulletsLeft, gun.clips) = (left, clips));
        gun.noClipBullets = loose;
        gun.Reload();
        Play(gun.reloadTime + 0.1f);
        Assert.Equal((newLeft, newLoose, newClips), (gun.bulletsLeft, gun.noClipBullets, gun.clips));
    }

    [Theory]
    [InlineData(BurstMode.Single, 1)]
    [InlineData(BurstMode.Burst, 3)]
    [InlineData(BurstMode.Auto, 5)]
    public void EachPullOfTheTriggerFiresWhatTheModeAllows(BurstMode mode, int shots)
    {
        var pellet = Define("Pellet");
        var gun = Gun(gun => (gun.burstMode, gun.fireRate, gun.bullet) = (mode, 0.21f, [pellet, null, pellet]));
        HoldTrigger(gun, 1);
        Play(0.3f);
        HoldTrigger(gun, 1);
        // In a 1 s pull, automatic fire has room for shots at 0, 0.21, 0.42, 0.63 and 0.84 s. Two
        // pulls double the shots, and the two non-null entries in the bullet array double the
        // pellets again; the null one must be skipped.
        Assert.Equal((30 - 2 * shots, 4 * shots), (gun.bulletsLeft, CountNamed("Pellet")));
    }

    [Fact]
    public void DelayedShotsDoNotShareTheLastBullet()
    {
        var gun = Gun(gun =>
            (gun.bulletsLeft, gun.clips, gun.shotDelay, gun.bullet) = (1, 0, 0.5f, [Define("Pellet")])
        );
        var owner = gun.Object.Add<Witness>();
        HoldTrigger(gun, 1.5f);
        Assert.Equal((0, 1), (gun.bulletsLeft, CountNamed("Pellet")));

        // Firing the last bullet reports nothing; only reloading without clips does, and a second
        // attempt must not repeat it.
        Assert.Empty(owner.Heard);
        gun.Reload();
        gun.Reload();
        Assert.Equal([Messages.GunIsEmpty], owner.Heard);
    }

    /// <summary>
    /// A held trigger fires as many rounds in a second at any frame rate, on even frames and uneven ones: frames that do not
    /// divide the interval between shots must not stretch it to a whole number of frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 1f / 144 })]
    [InlineData(0.1f, new[] { 1f / 60 })]
    [InlineData(0.1f, new[] { 1f / 30 })]
    [InlineData(0.1f, new[] { 1f / 20 })]
    [InlineData(0.1f, new[] { 1f / 10 })]
    [InlineData(0.1f, new[] { 1f / 45, 1f / 120, 1f / 25, 1f / 200 })]
    [InlineData(0.16f, new[] { 1f / 60 })]
    [InlineData(0.16f, new[] { 1f / 20 })]
    public void AHeldTriggerFiresAtTheGunsRateAtAnyFrameRate(float fireRate, float[] frames)
    {
        const float Seconds = 6;
        var gun = Gun(gun => (gun.burstMode, gun.fireRate, gun.bulletsLeft) = (BurstMode.Auto, fireRate, 999));
        PlayFrames(gun, frames, Seconds);
        // At 0.16 s the range is 36.5 to 38.5 rounds. Were the interval stretched to whole frames
        // of 1/20 s, it would be 0.2 s and give only 30.
        Assert.InRange(999 - gun.bulletsLeft, Seconds / fireRate - 1, Seconds / fireRate + 1);
    }

    /// <summary>Sustained fire spreads the rounds as fast at any frame rate, and the spread relaxes as fast after it.</summary>
    [Theory]
    [InlineData(new[] { 1f / 144 })]
    [InlineData(new[] { 1f / 60 })]
    [InlineData(new[] { 1f / 20 })]
    [InlineData(new[] { 1f / 45, 1f / 120, 1f / 25, 1f / 200 })]
    public void TheSpreadGrowsAndRelaxesByTheSecond(float[] frames)
    {
        var gun = Gun(gun =>
            (gun.burstMode, gun.baseInaccuracy, gun.maximumInaccuracy, gun.inaccuracyIncreaseOverTime) = (
                BurstMode.Auto,
                1,
                10,
                0.03f
            )
        );
        PlayFrames(gun, frames, 0.5f);
        Assert.InRange(gun.inaccuracy, 1.8f, 2);
        var (spread, since) = (gun.inaccuracy, Clock.Time);
        PlayFrames(gun, frames, 0.1f, held: false);
        // Relaxing runs at 5.4 a second, so 0.1 s takes off 0.54. The measured time is used
        // because the last frame may overrun the asked 0.1 s.
        Assert.Equal(spread - 3 * 1.8f * (Clock.Time - since), gun.inaccuracy, 0.02f);
    }

    [Fact]
    public void SwitchingSkipsModesThatTheGunLacks()
    {
        var gun = Gun(gun => gun.useBurstFire = false);
        foreach (var expected in (BurstMode[])[BurstMode.Single, BurstMode.Auto, BurstMode.Single])
        {
            gun.SwitchMode();
            Host.Step();
            Assert.Equal(expected, gun.burstMode);
        }
    }

    private UniversalGun Gun(Action<UniversalGun> setUp)
    {
        // The 30 bullets are only a default: setUp runs on the spawned gun and can replace them
        // before the two settling frames.
        var gun = Spawn(Define<UniversalGun>(gun => gun.bulletsLeft = 30)).Get<UniversalGun>()!;
        setUp(gun);
        Host.Step(2);
        return gun;
    }

    /// <summary>Plays frames of the given lengths in turn for so many seconds, with the trigger held or let go.</summary>
    private void PlayFrames(UniversalGun gun, float[] frames, float seconds, bool held = true)
    {
        float end = Clock.Time + seconds;
        if (held)
            gun.Run(Holding());
        for (int frame = 0; Clock.Time < end; frame++)
        {
            Host.FrameSeconds = frames[frame % frames.Length];
            Host.Step();
        }

        Routine Holding()
        {
            while (Clock.Time < end)
            {
                // Waiting first makes the shot fall inside a stepped frame, after PlayFrames has
                // set that frame's length.
                yield return Wait.Frame;
                gun.Fire();
            }
        }
    }

    private void HoldTrigger(UniversalGun gun, float seconds)
    {
        gun.Run(Holding());
        Play(seconds);

        Routine Holding()
        {
            for (float end = Clock.Time + seconds; Clock.Time < end; )
            {
                yield return Wait.Frame;
                gun.Fire();
            }
        }
    }
}
