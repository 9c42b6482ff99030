namespace Kestrun.Game.Tests;

/// <summary>
/// A raider at arm's length, his back to the hero, with a friend standing beside him on the hero's side, so that the line
/// from the hero's chest to the point under the crosshair passes through the friend while the view passes him by. What
/// the crosshair is on is hit; the friend is not.
/// </summary>
public sealed class CloseShotTests : PlayerFixture
{
    private const int Rounds = 4;

    /// <param name="across">The friend's place, to the hero's right, and ahead of him; the raider stands 0.3 m right and 1.3 m ahead.</param>
    [Theory]
    [InlineData(Pistol, 0f, 0.7f)]
    [InlineData(Pistol, 0f, 0.8f)]
    [InlineData(Pistol, -0.1f, 0.75f)]
    [InlineData(Pistol, 0.1f, 0.8f)]
    [InlineData(Rifle, 0f, 0.8f)]
    public void AFriendBesideAnAttackerAtArmsLengthTakesNoneOfTheRoundsAimedPastHim(int slot, float across, float ahead)
    {
        TakeInHand(slot);
        var raider = Stand("raider", new Vector3(0.3f, 0, 1.3f), Vector3.Forward);
        var friend = Stand("farmer", new Vector3(across, 0, ahead), Vector3.Right);
        var chest = raider.Transform.FindBelow("Chest")!;
        var gun = Hero.CurrentGun!;
        (gun.baseInaccuracy, gun.maximumInaccuracy) = (0, 0);
        Host.Devices.SetKey(Keys.MouseRight, true);
        var (fired, hits, friendHits) = (0, 0, 0);
        for (var round = 0; round < Rounds; round++)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                var angles = Quaternion.Facing(chest.Position - Hero.camTransform.Position).Angles;
                (Body.inputX, Body.inputY) = (angles.Y, angles.X);
                Host.Step();
            }
            var view = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
            Assert.True(
                Physics.Raycast(view, out var seen, 30, Hero.cameraTargets.aimRaycastMask)
                    && seen.Object.Transform.Root == raider.Transform,
                "the crosshair is not on the raider"
            );
            var (bullets, health, friendHealth) = (gun.bulletsLeft, raider.hitPoints, friend.hitPoints);
            Tap(Keys.MouseLeft);
            Play(0.3f);
            fired += bullets - gun.bulletsLeft;
            hits += raider.hitPoints < health ? 1 : 0;
            friendHits += friend.hitPoints < friendHealth ? 1 : 0;
            (raider.hitPoints, friend.hitPoints) = (raider.maximumHitPoints, friend.maximumHitPoints);
        }
        Assert.True(
            fired > 0 && hits == fired && friendHits == 0,
            $"of {fired} rounds {hits} hit the raider and {friendHits} the friend"
        );
    }

    /// <summary>
    /// A creature at arm's length, facing him as one does that presses him, under the crosshair: held for 0.8 s, the
    /// trigger fires rounds and they hit it.
    /// </summary>
    [Theory]
    [InlineData("crawler", Pistol, 0.8f)]
    [InlineData("crawler", Rifle, 0.8f)]
    [InlineData("crawler", Rifle, 1.1f)]
    [InlineData("dog", Pistol, 0.75f)]
    [InlineData("dog", Rifle, 0.75f)]
    [InlineData("keeper", Rifle, 1.95f)]
    public void ACreatureAtArmsLengthIsFiredAtAndHit(string template, int slot, float ahead)
    {
        TakeInHand(slot);
        var creature = Assets
            .Load<Template>($"templates/creatures/{template}.yaml")
            .Instantiate(new Vector3(0, 0, ahead), Quaternion.Facing(Vector3.Back));
        creature.Get<CharacterBrain>()!.Enabled = false;
        var damage = creature.Get<CharacterDamage>()!;
        var body = creature.Get<CapsuleController>()!;
        var middle = () => creature.Transform.Position + Vector3.Up * (body.Height * 0.5f);
        var gun = Hero.CurrentGun!;
        (gun.baseInaccuracy, gun.maximumInaccuracy) = (0, 0);
        var fullHealth = damage.maximumHitPoints * 100;
        (damage.maximumHitPoints, damage.hitPoints) = (fullHealth, fullHealth);
        Host.Devices.SetKey(Keys.MouseRight, true);
        for (var frame = 0; frame < 30; frame++)
        {
            Point(middle());
            Host.Step();
        }
        var bullets = gun.bulletsLeft;
        // The rifle's trigger is held; the pistol's, which fires a round a press, pressed five times a second.
        for (var (start, end) = (Clock.Time, Clock.Time + 0.8f); Clock.Time < end; Host.Step())
        {
            Host.Devices.SetKey(Keys.MouseLeft, slot == Rifle || (Clock.Time - start) % 0.2f < 0.1f);
            Point(middle());
        }
        Host.Devices.SetKey(Keys.MouseLeft, false);
        Play(0.3f);
        var fired = bullets - gun.bulletsLeft;
        Assert.True(
            fired >= 2 && damage.hitPoints < fullHealth,
            $"{fired} rounds in 0.8 s, {fullHealth - damage.hitPoints} damage"
        );
    }

    /// <summary>
    /// A crawler's bite or the Keeper's maul at arm's length, with the rifle's trigger held throughout: once he has
    /// flinched or staggered and stands steady again, the held trigger fires again without another press.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    [InlineData(40)]
    public void HeldFireGoesOnAfterABite(float damage)
    {
        TakeInHand(Rifle);
        var crawler = Assets
            .Load<Template>("templates/creatures/crawler.yaml")
            .Instantiate(new Vector3(0, 0, 1.1f), Quaternion.Facing(Vector3.Back));
        crawler.Get<CharacterBrain>()!.Enabled = false;
        var health = crawler.Get<CharacterDamage>()!;
        (health.maximumHitPoints, health.hitPoints) = (100000, 100000);
        var middle = crawler.Transform.Position + Vector3.Up * 0.45f;
        var gun = Hero.CurrentGun!;
        Host.Devices.SetKey(Keys.MouseRight, true);
        for (var frame = 0; frame < 30; frame++)
        {
            Point(middle);
            Host.Step();
        }
        Host.Devices.SetKey(Keys.MouseLeft, true);
        Play(0.3f);
        Hit(damage, DamageType.Strike, Vector3.Back);
        PlayUntil(() => TPSAnimation.busy, within: 0.2f);
        PlayUntil(() => !TPSAnimation.busy, within: 3);
        var bullets = gun.bulletsLeft;
        for (var end = Clock.Time + 0.6f; Clock.Time < end; Host.Step())
            Point(middle);
        Assert.True(gun.bulletsLeft < bullets - 1, $"{bullets - gun.bulletsLeft} rounds in 0.6 s after the hit");
    }

    private void Point(Vector3 at)
    {
        var angles = Quaternion.Facing(at - Hero.camTransform.Position).Angles;
        (Body.inputX, Body.inputY) = (angles.Y, angles.X);
    }

    /// <summary>Someone who stands still where he is put, facing the way given.</summary>
    private static CharacterDamage Stand(string template, Vector3 place, Vector3 facing)
    {
        var person = Assets
            .Load<Template>($"templates/ai/{template}.yaml")
            .Instantiate(place, Quaternion.Facing(facing));
        person.Get<CharacterBrain>()!.Enabled = false;
        return person.Get<CharacterDamage>()!;
    }
}
