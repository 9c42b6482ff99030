namespace Kestrun.Game.Tests;

/// <summary>
/// Standing behind a low boulder, the view passes over its top at a raider beyond while the gun, lower than the view,
/// points at him through the rock. What he sees the crosshair on, he hits; or the rock is so near that the gun is held
/// back and nothing is fired.
/// </summary>
public sealed class BoulderShotTests : PlayerFixture
{
    private const int Rounds = 6;

    /// <param name="top">The boulder's height, which is scaled to it.</param>
    /// <param name="ahead">How far in front of him its nearest side stands.</param>
    [Theory]
    [InlineData("nature/Boulder", 1.6f, 1.5f, Rifle)]
    [InlineData("nature/Boulder", 1.55f, 3, Rifle)]
    [InlineData("nature/Boulder", 1.6f, 2, Pistol)]
    [InlineData("nature/Rock", 1.6f, 1.2f, Rifle)]
    [InlineData("nature/Rock", 1.5f, 0.6f, Rifle)]
    public void OverALowBoulderTheRoundsGoWhereTheCrosshairIs(string rock, float top, float ahead, int slot)
    {
        TakeInHand(slot);
        FireAtOverCover(StandBehindBoulder(rock, top, ahead));
    }

    /// <summary>
    /// A wreck or a car is cover as a rock is: with the view over its roof on the raider, the rounds go there too and do
    /// not ring on the metal under the crosshair.
    /// </summary>
    [Fact]
    public void OverAWrecksRoofTheRoundsGoWhereTheCrosshairIs()
    {
        TakeInHand(Rifle);
        // A van's hulk across his way, on the layer of cars and wrecks, higher than his muzzle and lower than the view.
        var hulk = Block(new Vector3(0, 0.75f, 2.95f), new Vector3(4.7f, 1.5f, 1.9f));
        hulk.Object.Layer = Layers.IndexOf(LayerNames.Mech);
        FireAtOverCover(StillRaider());
    }

    /// <summary>Fires round after round at the chest, the view on it, and counts what hits him.</summary>
    private void FireAtOverCover(Transform chest)
    {
        var raider = chest.Root;
        var health = raider.Object.Get<CharacterDamage>()!;
        var gun = Hero.CurrentGun!;
        // Every round goes along the line that it is given, without the spread.
        (gun.baseInaccuracy, gun.maximumInaccuracy) = (0, 0);
        Host.Devices.SetKey(Keys.MouseRight, true);
        var (fired, hits) = (0, 0);
        for (var round = 0; round < Rounds; round++)
        {
            for (var frame = 0; frame < 30; frame++)
                LookAt(chest);
            var view = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
            Assert.True(
                Physics.Raycast(view, out var seen, 30, Hero.cameraTargets.aimRaycastMask)
                    && seen.Object.Transform.Root == raider,
                "the crosshair is not on him"
            );
            var (bullets, hitPoints) = (gun.bulletsLeft, health.hitPoints);
            Tap(Keys.MouseLeft);
            Play(0.3f);
            fired += bullets - gun.bulletsLeft;
            hits += health.hitPoints < hitPoints ? 1 : 0;
            health.hitPoints = health.maximumHitPoints;
        }
        Assert.True(
            fired == 0 ? CameraAimTargets.tooClose : hits == fired,
            $"{hits} of {fired} rounds hit him, too close {CameraAimTargets.tooClose}"
        );
    }

    /// <summary>
    /// A grenade thrown from behind the boulder at the raider keeps the throw's upward line, which carries it over the rock;
    /// a line straight at him from the view would send it into the ground short of him.
    /// </summary>
    [Fact]
    public void AGrenadeThrownOverTheBoulderLeavesAlongTheThrow()
    {
        TakeInHand(Grenade);
        var gun = Hero.CurrentGun!;
        gun.bulletsLeft = 1;
        (gun.baseInaccuracy, gun.maximumInaccuracy) = (0, 0);
        var chest = StandBehindBoulder("nature/Boulder", 1.6f, 2);
        var thrown = Hero.Object.Add<ThrowWatch>();
        for (var frame = 0; frame < 30; frame++)
            LookAt(chest);
        Assert.True(CameraAimTargets.aimed && !CameraAimTargets.tooClose, "he cannot aim over the boulder");
        Host.Devices.SetKey(Keys.MouseLeft, true);
        for (var frame = 0; frame < 120 && thrown.Velocity is null; frame++)
            LookAt(chest);
        Host.Devices.SetKey(Keys.MouseLeft, false);
        Assert.True(thrown.Velocity is not null, "no grenade was thrown");
        var off = Vector3.Angle(thrown.Velocity.Value, thrown.Axis);
        Assert.True(off < 1, $"the grenade leaves {off:0.0} degrees off the throw");
    }

    /// <summary>Puts the boulder ahead of him, scaled to its height, and a still raider 20 m beyond; gives the raider's chest.</summary>
    private static Transform StandBehindBoulder(string rock, float top, float ahead)
    {
        var boulder = Assets.Load<Template>($"templates/{rock}.yaml").Instantiate(Vector3.Zero, Quaternion.Identity);
        var size = Extent(boulder);
        boulder.Transform.LocalScale *= top / size.Max.Y;
        size = Extent(boulder);
        boulder.Transform.Position = new Vector3(-size.Center.X, 0, ahead - size.Min.Z);
        return StillRaider();
    }

    /// <summary>A raider who stands still 20 m ahead of him; gives the raider's chest.</summary>
    private static Transform StillRaider()
    {
        var raider = Assets
            .Load<Template>("templates/ai/raider.yaml")
            .Instantiate(new Vector3(0, 0, 20), Quaternion.Facing(Vector3.Forward));
        raider.Get<CharacterBrain>()!.Enabled = false;
        return raider.Transform.FindBelow("Chest")!;
    }

    /// <summary>Turns the view onto the point for one frame.</summary>
    private void LookAt(Transform point)
    {
        var angles = Quaternion.Facing(point.Position - Hero.camTransform.Position).Angles;
        (Body.inputX, Body.inputY) = (angles.Y, angles.X);
        Host.Step();
    }

    private static Bounds Extent(SceneObject thing) =>
        thing.GetAllBelow<Collider>().Select(each => each.Bounds).Aggregate((all, each) => all.Including(each));

    /// <summary>Notes the first thing that the hero throws or fires with a body: how it leaves, and the gun's axis then.</summary>
    private sealed class ThrowWatch : Component
    {
        public Vector3? Velocity { get; private set; }

        public Vector3 Axis { get; private set; }

        public void HandleCollisions(SceneObject thrown)
        {
            if (Velocity is not null || thrown.Get<RigidBody>() is not { } body)
                return;
            Velocity = body.Velocity;
            Axis = Hero.CurrentGun!.Transform.Forward;
        }
    }
}
