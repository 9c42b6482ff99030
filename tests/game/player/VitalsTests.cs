/*
 * Plays hits against a live player and checks what they cost, how death runs its course and how
 * control comes back. Hit and ApplyDamage change the shared state in Vitals, Hero, Body and
 * LevelStatus, while Play and PlayUntil advance the game so that recovery and respawn can run. The
 * tests therefore set that state first, then hit, and let time pass where the outcome needs it. A
 * death is over when Hero.isDead is false again.
 */
namespace Kestrun.Game.Tests;

public sealed class VitalsTests : PlayerFixture
{
    /// <summary>
    /// Bullet damage of 50 costs a full worn vest 40 and leaves 10 for health; with nothing worn,
    /// or with only 40 left, health loses all 50. An explosion of 40 is split 20 and 20, a fall
    /// bypasses armor, drugs halve a bullet's damage and a block leaves a tenth of a strike.
    /// </summary>
    [Fact]
    public void ArmorGuardAndDrugsEachTakeTheirShareOfAHit()
    {
        (DamageType Type, float Damage, float? Worn, bool Blocks, bool Drugged, float Health, float Armor)[] cases =
        [
            (DamageType.Bullet, 50, 100, false, false, 90, 60),
            (DamageType.Bullet, 50, null, false, false, 50, 60),
            (DamageType.Bullet, 50, 40, false, false, 50, 0),
            (DamageType.Bullet, 50, null, false, true, 75, 60),
            (DamageType.Strike, 20, null, true, false, 98, 87),
            (DamageType.Strike, 20, 100, true, false, 99, 87),
            (DamageType.Explosion, 40, 100, false, false, 80, 80),
            (DamageType.Fall, 30, 100, false, false, 70, 100),
        ];
        foreach (var hit in cases)
        {
            (Vitals.hitPoints, Vitals.hasArmor, Vitals.armor) = (100, hit.Worn is not null, hit.Worn ?? 100);
            (Body.block, Hero.usingDrugs) = (hit.Blocks, hit.Drugged);
            Hit(hit.Damage, hit.Type);
            // Only the two measured values are replaced, so the other fields compare equal to
            // themselves and a failure shows the whole row.
            Assert.Equal(hit, hit with { Health = MathF.Round(Vitals.hitPoints), Armor = MathF.Round(Vitals.armor) });
        }
    }

    /// <summary>
    /// Rows sit on both sides of each limit: 30 from 100 is light and 31 heavy, while 30 from 60
    /// leaves 30 and is light, but from 59 leaves 29 and is heavy.
    /// </summary>
    [Theory]
    [InlineData(100, 30, false)]
    [InlineData(100, 31, true)]
    [InlineData(60, 30, false)]
    [InlineData(59, 30, true)]
    public void AHitOnThePlayerIsHeavyByItsSizeOrByWhatItLeaves(float health, float damage, bool heavy)
    {
        Vitals.hitPoints = health;
        var hit = new DamageInfo(damage, Vector3.Zero, DamageType.Fall, false, null);
        Hero.ApplyDamage(hit);
        Assert.Equal(heavy, hit.heavyDamage);
    }

    [Fact]
    public void ACutSceneSheltersThePlayerButTheShopDoesNot()
    {
        LevelStatus.pauseMenu.HideGUI(true);
        Hit(10, DamageType.Bullet);
        Assert.Equal(100, Vitals.hitPoints);

        // The GUI is still hidden here, so the shop flag alone lets the second hit through.
        LevelStatus.pauseMenu.showShop = true;
        Hit(10, DamageType.Bullet);
        Assert.Equal(90, Vitals.hitPoints);
    }

    [Fact]
    public void DeafnessEndsWithTheVolumeTurnedOff()
    {
        GameStatus.listenerVolume = 0;
        Hit(40, DamageType.Explosion);
        Play(7);
        Assert.False(Vitals.damageFXau!.IsPlaying);
        Assert.False(PlayerSpeech.playing);
    }

    [Theory]
    [InlineData(DamageType.Bullet, true)]
    [InlineData(DamageType.Bullet, false)]
    [InlineData(DamageType.Explosion, true)]
    [InlineData(DamageType.Annihilation, true)]
    public void EveryWayOfDyingEndsOnTheFeetAtTheCheckpoint(DamageType type, bool hasRagdoll)
    {
        if (!hasRagdoll)
            Vitals.deadReplacement = null;
        Vitals.infected = true;
        Hit(500, type, Vector3.Back);
        // Hits a player who is already dead; lives must still end at 4, as after a single killing
        // hit.
        Hit(500, type, Vector3.Back);
        Assert.True(Hero.isDead);

        PlayUntil(() => !Hero.isDead, within: 15);
        PlayUntil(() => Clock.TimeScale == 1);
        Play(0.2f);
        Assert.Equal((4, 100, false), (Vitals.lives, Vitals.hitPoints, Vitals.infected));
        Assert.Equal(20, Hero.Transform.Position.X, tolerance: 0.1);
        Assert.True(Hero.cm.canControl);
        Assert.True(Body.avatar.IsIn(Body.fullBodyLayer, "Empty"));
        Assert.Same(Hero.camTransform, LevelStatus.currCamera);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewComesBackFacingTheWayOfTheCheckpoint(bool hasRagdoll)
    {
        if (!hasRagdoll)
            Vitals.deadReplacement = null;
        Respawn.currentRespawn.Transform.Angles = new(0, 90, 0);
        Body.inputX = -60;
        Play(0.5f);
        Hit(500, DamageType.Bullet, Vector3.Back);

        PlayUntil(() => !Hero.isDead, within: 15);
        Play(0.2f);
        Assert.Equal(0, Scalar.AngleDifference(Hero.Transform.Angles.Y, 90), tolerance: 1);
        Assert.Equal(0, Scalar.AngleDifference(Hero.camTransform.Angles.Y, 90), tolerance: 1);
    }

    [Fact]
    public void AKillingHitWhileAHeavyOneReelsEndsInTheRespawnAllTheSame()
    {
        Hit(60, DamageType.Bullet, Vector3.Back);
        // Waits for the getting-up state so that the killing hit lands in the middle of the
        // recovery from the first.
        PlayUntil(() => Body.avatar.IsIn(Body.fullBodyLayer, PlayerAnimator.GetUpState), within: 1);
        Hit(500, DamageType.Bullet, Vector3.Back);

        PlayUntil(() => !Hero.isDead, within: 15);
        Assert.Equal(4, Vitals.lives);
    }

    [Fact]
    public void ADriverIsHurtOnlyByTheCarAndDiesOutsideIt()
    {
        var car = Assets
            .Load<Template>("templates/vehicles/saloon.yaml")
            .Instantiate(new(0, 0.5f, 8), Quaternion.Identity);
        Play(0.5f);
        var door = car.GetBelow<GoVehicle>()!;
        door.Run(door.GetIn(true));
        Hit(1000, DamageType.Bullet);
        Assert.Equal((true, 100), (LevelStatus.vehicle, Vitals.hitPoints));

        // Naming the car as the source is what lets the damage reach the driver, and the vehicle
        // state must be cleared before any more time passes.
        Hero.ApplyDamage(new DamageInfo(1000, Vector3.Forward, DamageType.Bullet, false, car.Transform));
        Assert.Equal((true, false, 4), (Hero.isDead, LevelStatus.vehicle, Vitals.lives));
        PlayUntil(() => !Hero.isDead, within: 30);
        Play(0.5f);

        Assert.Equal((Hero.camTransform, 1.8f), (LevelStatus.currCamera, Hero.controller.Height));
        Assert.InRange(Vector3.Distance(Hero.Transform.Position, Respawn.currentRespawn.Transform.Position), 0, 0.1f);
    }
}
