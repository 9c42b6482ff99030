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
