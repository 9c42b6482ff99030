namespace Kestrun.Game.Tests;

/// <summary>
/// The gun in the hero's hand stays out of what he stands against. He stops with his middle a capsule's width from a
/// prop's box, so whatever he carries at a prop's height stays within that width; higher, out of a wall's corner or a
/// jamb, within the width that the people of the world keep. Aiming, the gun reaches far out in front of him, and an
/// obstacle that it would go into lowers it again.
/// </summary>
public sealed class HeldGunTests : PlayerFixture
{
    private const int ScopedRifle = 5,
        Shotgun = 9;

    /// <summary>The capsule's radius and its skin: how near his middle a box comes when he walks into it.</summary>
    private const float CapsuleReach = 0.32f;

    /// <summary>The tallest props at gun height: counters, crates, barrels and braziers.</summary>
    private const float PropHeight = 1.25f;

    /// <summary>Above them, only walls and jambs: the width that a walker keeps from them, a long gun's muzzle at a run.</summary>
    private const float WallReach = 0.4f;

    private const float GunThickness = 0.035f;

    [Theory]
    [InlineData(Pistol)]
    [InlineData(Rifle)]
    [InlineData(ScopedRifle)]
    [InlineData(Shotgun)]
    [InlineData(RocketLauncher)]
    public void TheGunHeStandsWalksRunsAndCrouchesWithStaysWithinHisWidth(int slot)
    {
        TakeInHand(slot);
        // It comes to hand without the draw, which takes as long.
        Play(0.5f);
        var worst = (Low: (Reach: 0f, How: ""), High: (Reach: 0f, How: ""));
        void Do(string how, float seconds)
        {
            for (var left = seconds; left > 0; left -= Host.FrameSeconds)
            {
                Host.Step();
                foreach (var end in GunEnds())
                {
                    var reach = (end - Hero.Transform.Position).Flat.Length() + GunThickness / 2;
                    ref var record = ref end.Y - Hero.Transform.Position.Y < PropHeight
                        ? ref worst.Low
                        : ref worst.High;
                    if (reach > record.Reach)
                        record = (reach, how);
                }
            }
        }

        Do("standing", 1);
        // He passes the time after standing a while.
        Body.tpsIdle.idleTimer = -100;
        Do("waiting", 12);
        Assert.True(Body.waiting, "he does not pass the time");
        Host.Devices.SetKey(Keys.LeftShift, true);
        Host.Devices.SetKey("w", true);
        Do("setting off at a walk", 1.5f);
        Host.Devices.SetKey(Keys.LeftShift, false);
        Do("running", 1.5f);
        Host.Devices.SetKey("w", false);
        Do("stopping", 1);
        Tap("c");
        Do("crouching", 1);
        Host.Devices.SetKey("w", true);
        Do("creeping", 1.5f);
        Host.Devices.SetKey("w", false);
        Tap("c");
        Do("standing up", 1);

        Assert.True(
            worst.Low.Reach <= CapsuleReach,
            $"at a prop's height the gun reaches {worst.Low.Reach:0.00} m from his middle {worst.Low.How}"
        );
        Assert.True(
            worst.High.Reach <= WallReach,
            $"above a prop the gun reaches {worst.High.Reach:0.00} m from his middle {worst.High.How}"
        );
    }

    /// <summary>
    /// Aimed, the guns reach 0.75 to 1.2 m out from his middle. A wall within that reach drops the aim, and the gun comes
    /// back to his carry; it never goes through the wall on the way.
    /// </summary>
    [Theory]
    [InlineData(Pistol, 0.6f)]
    [InlineData(Rifle, 0.85f)]
    [InlineData(ScopedRifle, 1.1f)]
    [InlineData(RocketLauncher, 0.8f)]
    public void AimingUpToAWallLowersTheGunBeforeItGoesIn(int slot, float wall)
    {
        TakeInHand(slot);
        Block(new Vector3(0, 1.5f, wall + 0.05f), new Vector3(3, 3, 0.1f));
        Host.Devices.SetKey(Keys.MouseRight, true);
        var deepest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Step();
            deepest = MathF.Max(deepest, GunEnds().Max(end => end.Z + GunThickness / 2 - wall));
        }
        Assert.True(CameraAimTargets.tooClose, "the wall does not stop the aim");
        Assert.True(deepest <= 0, $"the gun goes {deepest:0.00} m into the wall");
    }

    /// <summary>
    /// He walks into a brazier and a crate from eight sides, straight at a face or at a slant, and stops or slides along
    /// it with the prop at his side; he stands there, aims, lowers the gun, passes the time and turns away. All the while
    /// the gun stays out of the prop's box.
    /// </summary>
    [Theory]
    [InlineData("props/Brazier", Rifle)]
    [InlineData("props/Brazier", Pistol)]
    [InlineData("props/Crate", Rifle)]
    [InlineData("props/Crate", RocketLauncher)]
    public void AgainstABrazierOrACrateTheGunStaysOutOfIt(string prop, int slot)
    {
        TakeInHand(slot);
        var faults = new List<string>();
        var found = new List<Collider>();
        foreach (var heading in new[] { 0f, 90, 180, 270, 30, 120, 210, 300 })
        {
            var nearest = float.MaxValue;
            var at = new Vector3(heading / 10 - 15, 0, 40);
            var thing = Assets.Load<Template>($"templates/{prop}.yaml").Instantiate(at, Quaternion.Identity);
            var boxes = thing.GetAllBelow<Collider>().ToHashSet();
            var way = Quaternion.About(Vector3.Up, heading) * Vector3.Forward;
            Hero.Transform.Position = at - way * 2.5f;
            Body.inputX = heading;
            Play(1);
            Host.Devices.SetKey(Keys.LeftShift, true);
            Host.Devices.SetKey("w", true);
            Look("walking into it", 2.5f);
            Assert.True(nearest < 1, $"he comes no nearer than {nearest:0.00} m to it at heading {heading}");
            Host.Devices.SetKey("w", false);
            Host.Devices.SetKey(Keys.LeftShift, false);
            Look("standing by it", 1);
            Host.Devices.SetKey(Keys.MouseRight, true);
            Look("aiming at it", 1.5f);
            Host.Devices.SetKey(Keys.MouseRight, false);
            Look("lowering the gun", 1);
            Body.tpsIdle.idleTimer = -100;
            Look("waiting by it", 6);
            Host.Devices.SetKey("s", true);
            Look("stepping away from it", 1);
            Host.Devices.SetKey("s", false);
            Assert.True(Hero.Transform.Position.Y > -0.1f, "he has left the floor");
            thing.Destroy();

            void Look(string how, float seconds)
            {
                for (var left = seconds; left > 0; left -= Host.FrameSeconds)
                {
                    Host.Step();
                    nearest = MathF.Min(nearest, (at - Hero.Transform.Position).Flat.Length());
                    var ends = GunEnds();
                    Physics.CollidersInCapsule(ends[0], ends[1], GunThickness / 2, hitTriggers: false, into: found);
                    if (found.Any(boxes.Contains))
                        faults.Add($"heading {heading}, {how}");
                }
            }
        }
        Assert.Empty(faults.Distinct());
    }

    /// <summary>
    /// A reload and a change of weapon start from the carry and come back to it, and he works on the gun close before his
    /// chest: it does not swing out in front of him, into the wall or the one before whom he reloads or puts it away.
    /// </summary>
    [Theory]
    [InlineData(Pistol)]
    [InlineData(Rifle)]
    [InlineData(RocketLauncher)]
    public void ReloadingPuttingAwayAndDrawingKeepTheGunWithinHisWidth(int slot)
    {
        TakeInHand(slot);
        Play(1);
        var worst = (Reach: 0f, How: "");
        void Watch(string how, Func<bool> until, float seconds = 4)
        {
            for (var left = seconds; left > 0 && !until(); left -= Host.FrameSeconds)
            {
                Host.Step();
                if (HeldGunEnds() is not { } ends)
                    continue;
                foreach (var end in ends)
                {
                    var reach = Vector3.Dot(end - Hero.Transform.Position, Hero.Transform.Forward) + GunThickness / 2;
                    if (reach > worst.Reach)
                        worst = (reach, $"{how} at {seconds - left:0.00} s");
                }
            }
        }

        (Hero.CurrentGun!.bulletsLeft, Hero.CurrentGun.clips) = (1, 3);
        Tap("r");
        Assert.True(Body.reloading, "he does not reload");
        Watch("reloading", () => !Body.reloading);
        Watch("after the reload", () => false, 0.6f);
        Hero.SelectWeapon(Wrench, false, true);
        Watch("putting it away", () => Hero.currentWeapon == Wrench && !Body.weaponChanged);
        Play(1);
        Hero.SelectWeapon(slot, false, true);
        Watch("drawing it", () => Hero.currentWeapon == slot && !Body.weaponChanged);
        Watch("after the draw", () => false, 0.6f);
        Assert.True(
            worst.Reach <= WallReach,
            $"the gun reaches {worst.Reach:0.00} m out in front of his middle {worst.How}"
        );
    }

    /// <summary>The two ends of the gun in his hand, along its barrel.</summary>
    private static Vector3[] GunEnds() =>
        HeldGunEnds() ?? throw new InvalidOperationException("he holds no gun in his hand");

    private static Vector3[]? HeldGunEnds()
    {
        var gun = Hero
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is null)
            return null;
        var box = gun.Mesh!.Bounds;
        return
        [
            gun.Transform.ToWorldPoint(box.Center with { Z = box.Min.Z }),
            gun.Transform.ToWorldPoint(box.Center with { Z = box.Max.Z }),
        ];
    }
}
