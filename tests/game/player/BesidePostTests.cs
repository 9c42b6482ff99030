using Kestrun.Scenarios;

namespace Kestrun.Game.Tests;

/// <summary>
/// The hero's body and the gun that he carries stay out of a post or a wall's corner that he walks along and turns
/// beside, walking, running and crouched: his capsule keeps his middle off it, and nothing of him reaches out further than
/// the capsule does, bar a centimetre of cloth.
/// </summary>
public sealed class BesidePostTests : PlayerFixture
{
    private const float GunThickness = 0.035f;

    private const float Cloth = 0.01f;

    /// <param name="width">A post's, or a block's whose corner he passes.</param>
    [Theory]
    [InlineData(Pistol, 0.3f)]
    [InlineData(Rifle, 0.3f)]
    [InlineData(RocketLauncher, 0.3f)]
    [InlineData(Rifle, 3)]
    [InlineData(RocketLauncher, 3)]
    public void WalkingAlongAndTurningBesideAPostNothingOfHimGoesIntoIt(int slot, float width)
    {
        TakeInHand(slot);
        var post = Block(new Vector3(0, 1.5f, 0), new Vector3(width, 3, width));
        var worst = (Depth: 0f, How: "");

        (string Gait, string[] Keys)[] gaits = [("walking", [Keys.LeftShift, "w"]), ("running", ["w"])];
        foreach (var crouched in new[] { false, true })
        foreach (var (gait, keys) in gaits)
        foreach (var side in new[] { -1, 1 })
        {
            var how = $"{(crouched ? "crouched, " : "")}{gait} with the post at his {(side < 0 ? "right" : "left")}";
            // Along it at a slant, so that he runs into its edge and slides round it.
            Hero.Transform.Position = new Vector3(side * (width / 2 + 0.2f), 0, -width / 2 - 2.5f);
            Body.inputX = 0;
            Play(0.5f);
            if (crouched)
                Tap("c");
            foreach (var key in keys)
                Host.Devices.SetKey(key, true);
            Watch(post, ref worst, $"{how}, passing it", 1.6f);
            Host.Devices.SetKey("w", false);
            // Then beside it, as near as his capsule lets him, he turns round each way at a person's pace.
            Hero.Transform.Position = new Vector3(side * (width / 2 + 0.33f), 0, -width / 2 + 0.1f);
            Play(0.3f);
            Watch(post, ref worst, $"{how}, turning right beside it", 3, 120);
            Watch(post, ref worst, $"{how}, turning left beside it", 3, -120);
            foreach (var key in keys)
                Host.Devices.SetKey(key, false);
            if (crouched)
                Tap("c");
        }
        Assert.True(worst.Depth <= Cloth, $"his {worst.How} goes {worst.Depth:0.000} m into the post");
    }

    /// <summary>
    /// He aims with a post at his gun side, a little ahead, the view looking past it, and turns the view a little each way
    /// at a person's pace. Either the aim stops and the gun comes back to his carry, or the raised gun and his forearms
    /// pass beside the post; neither goes into it. A post well out to his side leaves him the aim.
    /// </summary>
    [Theory]
    [InlineData(Pistol)]
    [InlineData(Rifle)]
    [InlineData(RocketLauncher)]
    public void AimingPastAPostAtHisGunSideTheGunAndForearmsStayOutOfIt(int slot)
    {
        TakeInHand(slot);
        var worst = (Depth: 0f, How: "");
        // The post's middle, across to his right and ahead of him; it is 0.3 m thick and clear of his capsule.
        (float Across, float Ahead)[] spots = [(0.2f, 0.7f), (0.3f, 0.55f), (0.4f, 0.5f), (0.35f, 0.9f), (0.5f, 0.45f)];
        const float WellAside = 0.85f;
        foreach (var (across, ahead) in spots.Append((WellAside, 0.5f)))
        {
            var post = Block(new Vector3(across, 1.5f, ahead), new Vector3(0.3f, 3, 0.3f));
            Hero.Transform.Position = Vector3.Zero;
            Body.inputX = 0;
            Play(0.5f);
            Host.Devices.SetKey(Keys.MouseRight, true);
            var how = $"with the post {across} m across and {ahead} m ahead";
            Watch(post, ref worst, $"raised {how}", 1.2f, armsOnly: true);
            Assert.True(across < WellAside || CameraAimTargets.aimed, $"he cannot aim {how}");
            Watch(post, ref worst, $"turning right {how}", 0.5f, 40, armsOnly: true);
            Watch(post, ref worst, $"turning left {how}", 1, -40, armsOnly: true);
            Watch(post, ref worst, $"turning back {how}", 0.5f, 40, armsOnly: true);
            Host.Devices.SetKey(Keys.MouseRight, false);
            Play(0.5f);
            post.Object.Destroy();
        }
        Assert.True(worst.Depth <= Cloth, $"his {worst.How} goes {worst.Depth:0.000} m into the post");
    }

    /// <summary>
    /// He stands by a long wall at his gun side, raises the gun looking along it and turns the view towards it at a person's
    /// pace. Until the gun's own line would meet the wall he keeps his aim, and the raised gun stays out of it: a wall that
    /// he only stands beside takes none of the room in front of him.
    /// </summary>
    /// <param name="gap">Between his capsule and the wall.</param>
    /// <param name="towards">How far he turns the view towards the wall, in degrees.</param>
    [Theory]
    [InlineData(Rifle, 0, 10)]
    [InlineData(Rifle, 0.15f, 10)]
    [InlineData(Rifle, 0.15f, 15)]
    [InlineData(Rifle, 0.15f, 20)]
    [InlineData(Pistol, 0.15f, 20)]
    public void BesideAWallLookingALittleTowardsItHeKeepsHisAim(int slot, float gap, float towards)
    {
        TakeInHand(slot);
        const float Capsule = 0.3f;
        var wall = Block(new Vector3(Capsule + gap + 0.15f, 1.5f, 0), new Vector3(0.3f, 3, 12));
        Hero.Transform.Position = Vector3.Zero;
        Body.inputX = 0;
        Play(0.5f);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1.2f);
        var deepest = 0f;
        for (var turned = 0f; turned < towards; turned += 40 * Host.FrameSeconds)
        {
            Body.inputX = MathF.Min(turned, towards);
            Host.Step();
        }
        for (var left = 1f; left > 0; left -= Host.FrameSeconds)
        {
            Host.Step();
            foreach (var (point, part) in Points())
                if (part == "gun")
                    deepest = MathF.Max(deepest, DepthIn(wall, point) + GunThickness / 2);
        }
        var how = $"{gap} m from the wall, looking {towards} degrees towards it";
        Assert.True(CameraAimTargets.aimed, $"he cannot aim {how}");
        Assert.True(deepest <= Cloth, $"his gun goes {deepest:0.000} m into the wall {how}");
    }

    /// <summary>
    /// A car's side or a wreck a little ahead holds the raised gun back as a wall does: the gun stays out of it, so that no
    /// round can leave from inside it.
    /// </summary>
    [Theory]
    [InlineData(LayerNames.Default)]
    [InlineData(LayerNames.Mech)]
    public void ACarAheadHoldsTheGunBackAsAWallDoes(string layer)
    {
        TakeInHand(Rifle);
        var side = Block(new Vector3(0, 0.55f, 0.75f + 0.95f), new Vector3(4.7f, 1.1f, 1.9f));
        side.Object.Layer = Layers.IndexOf(layer);
        Hero.Transform.Position = Vector3.Zero;
        (Body.inputX, Body.inputY) = (0, 0);
        Play(0.5f);
        Tap("c");
        Host.Devices.SetKey(Keys.MouseRight, true);
        var deepest = 0f;
        for (var left = 1.5f; left > 0; left -= Host.FrameSeconds)
        {
            Host.Step();
            foreach (var (point, part) in Points())
                if (part == "gun")
                    deepest = MathF.Max(deepest, DepthIn(side, point) + GunThickness / 2);
        }
        Assert.True(deepest <= Cloth, $"his gun goes {deepest:0.000} m into the {layer} block");
    }

    /// <summary>
    /// A metre or less back from a doorway between two walls, aiming, he sweeps the view from the wall on one side across
    /// the doorway to the wall on the other at a person's pace. The walls and the doorway's edges hold the gun back and let
    /// it come up where the room is free, but they do not lower and raise it by turns: he gets his aim back at most twice
    /// in a sweep, looking through the doorway and looking along the far wall once past it.
    /// </summary>
    [Fact]
    public void SweepingTheViewAcrossADoorwayDoesNotRaiseAndLowerTheGunByTurns()
    {
        TakeInHand(Rifle);
        // A wall 0.2 m thick whose near face is 1 m ahead, with a doorway 0.9 m wide.
        Block(new Vector3(-2.45f, 1.5f, 1.1f), new Vector3(4, 3, 0.2f));
        Block(new Vector3(2.45f, 1.5f, 1.1f), new Vector3(4, 3, 0.2f));
        var worst = (Raises: 0, How: "");
        foreach (var behind in new[] { 0.75f, 1f })
        foreach (var across in new[] { -0.15f, 0f, 0.15f })
        foreach (var way in new[] { 1, -1 })
        {
            Hero.Transform.Position = new Vector3(across, 0, 1 - behind);
            (Body.inputX, Body.inputY) = (-70 * way, 0);
            Host.Devices.SetKey(Keys.MouseRight, false);
            Play(0.8f);
            Host.Devices.SetKey(Keys.MouseRight, true);
            Play(1.2f);
            var (raises, was) = (0, CameraAimTargets.tooClose);
            for (var turned = 0f; turned < 140; turned += 30 * Host.FrameSeconds)
            {
                Body.inputX = (turned - 70) * way;
                Host.Step();
                raises += was && !CameraAimTargets.tooClose ? 1 : 0;
                was = CameraAimTargets.tooClose;
            }
            if (raises > worst.Raises)
                worst = (raises, $"{behind} m back and {across} m across, turning {(way > 0 ? "right" : "left")}");
        }
        Assert.True(worst.Raises <= 2, $"the aim came back {worst.Raises} times {worst.How}");
    }

    /// <summary>
    /// A step before a doorway, he aims through it at a raider beyond whom the crosshair is on, to the doorway's left where
    /// the view sees him past the jamb. The jambs beside the gun's line do not hold the gun back: he keeps his aim, the
    /// round hits the raider, and neither the gun nor his forearms go into a jamb.
    /// </summary>
    /// <param name="behind">How far he stands back from the doorway.</param>
    /// <param name="across">How far right of the doorway's middle he stands.</param>
    /// <param name="beyond">How far right of the doorway's middle the raider stands, 6 m beyond it.</param>
    [Theory]
    [InlineData(Rifle, 0.75f, -0.15f, -1)]
    [InlineData(Rifle, 0.75f, 0, -2)]
    [InlineData(Rifle, 1, -0.15f, -1)]
    [InlineData(Rifle, 1, 0, -2)]
    [InlineData(Rifle, 0.75f, -0.15f, 0.4f)]
    [InlineData(Pistol, 0.75f, -0.15f, -1)]
    [InlineData(RocketLauncher, 0.75f, -0.15f, -1)]
    public void AStepBeforeADoorwayHeAimsThroughIt(int slot, float behind, float across, float beyond)
    {
        TakeInHand(slot);
        // A wall 0.2 m thick whose near face is 1 m ahead, with a doorway 0.9 m wide.
        BoxCollider[] jambs =
        [
            Block(new Vector3(-2.45f, 1.5f, 1.1f), new Vector3(4, 3, 0.2f)),
            Block(new Vector3(2.45f, 1.5f, 1.1f), new Vector3(4, 3, 0.2f)),
        ];
        var raider = Assets
            .Load<Template>("templates/ai/raider.yaml")
            .Instantiate(new Vector3(beyond, 0, 7.2f), Quaternion.Facing(Vector3.Back));
        raider.Get<CharacterBrain>()!.Enabled = false;
        var chest = raider.Transform.FindBelow("Chest")!;
        Hero.Transform.Position = new Vector3(across, 0, 1 - behind);
        Play(0.5f);
        Host.Devices.SetKey(Keys.MouseRight, true);
        var (worst, held) = ((Depth: 0f, How: ""), 0);
        for (var left = 1.5f; left > 0; left -= Host.FrameSeconds)
        {
            var angles = Quaternion.Facing(chest.Position - Hero.camTransform.Position).Angles;
            (Body.inputX, Body.inputY) = (angles.Y, angles.X);
            Host.Step();
            held += left < 0.5f && !CameraAimTargets.aimed ? 1 : 0;
            foreach (var jamb in jambs)
                Measure(jamb, ref worst, "aiming through the doorway", armsOnly: true);
        }
        var view = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
        Assert.True(
            Physics.Raycast(view, out var seen, 30, Hero.cameraTargets.aimRaycastMask)
                && seen.Object.Transform.Root == raider.Transform,
            "the crosshair is not on him"
        );
        Assert.True(
            held == 0,
            $"his aim was held back in {held} of the last frames, too close {CameraAimTargets.tooClose}"
        );
        var health = raider.Get<CharacterDamage>()!;
        (Hero.CurrentGun!.baseInaccuracy, Hero.CurrentGun.maximumInaccuracy) = (0, 0);
        Tap(Keys.MouseLeft);
        Play(slot == RocketLauncher ? 1 : 0.3f);
        Assert.True(health.hitPoints < health.maximumHitPoints, "the round missed him");
        Assert.True(worst.Depth <= Cloth, $"his {worst.How} goes {worst.Depth:0.000} m into the jamb");
    }

    /// <summary>
    /// He aims over a low wall a little ahead, standing and crouched, and turns the view a little each way. Either the aim
    /// stops and the gun comes back to his carry, or the raised gun and his forearms pass over the wall; neither goes into it.
    /// </summary>
    [Theory]
    [InlineData(Rifle, false, 1.2f)]
    [InlineData(Rifle, true, 0.8f)]
    [InlineData(Rifle, true, 1)]
    [InlineData(Pistol, true, 0.9f)]
    public void AimingOverALowWallTheGunAndForearmsStayOutOfIt(int slot, bool crouched, float top)
    {
        TakeInHand(slot);
        var worst = (Depth: 0f, How: "");
        foreach (var ahead in new[] { 0.45f, 0.6f, 0.8f })
        {
            var wall = Block(new Vector3(0, top / 2, ahead + 0.15f), new Vector3(3, top, 0.3f));
            Hero.Transform.Position = Vector3.Zero;
            (Body.inputX, Body.inputY) = (0, 0);
            Play(0.5f);
            if (crouched)
                Tap("c");
            Play(0.5f);
            Host.Devices.SetKey(Keys.MouseRight, true);
            var how = $"{(crouched ? "crouched " : "")}with a wall {top} m high {ahead} m ahead";
            Watch(wall, ref worst, $"raised {how}", 1.2f, armsOnly: true);
            Watch(wall, ref worst, $"turning right {how}", 0.5f, 40, armsOnly: true);
            Watch(wall, ref worst, $"turning left {how}", 1, -40, armsOnly: true);
            Host.Devices.SetKey(Keys.MouseRight, false);
            Play(0.5f);
            if (crouched)
                Tap("c");
            wall.Object.Destroy();
        }
        Assert.True(worst.Depth <= Cloth, $"his {worst.How} goes {worst.Depth:0.000} m into the wall");
    }

    /// <summary>
    /// Plays for a while, turning the view at a pace, and keeps in <paramref name="worst"/> the deepest that any part of
    /// him, or only his forearms, hands and gun, goes into the box.
    /// </summary>
    private void Watch(
        BoxCollider box,
        ref (float Depth, string How) worst,
        string when,
        float seconds,
        float turn = 0,
        bool armsOnly = false
    )
    {
        for (var left = seconds; left > 0; left -= Host.FrameSeconds)
        {
            Body.inputX += turn * Host.FrameSeconds;
            Host.Step();
            Measure(box, ref worst, when, armsOnly);
        }
    }

    /// <summary>Keeps in <paramref name="worst"/> the deepest that any part of him, or only his arms and gun, goes into the box now.</summary>
    private static void Measure(BoxCollider box, ref (float Depth, string How) worst, string when, bool armsOnly)
    {
        foreach (var (point, part) in Points())
        {
            if (armsOnly && part != "gun" && !part.Contains("Forearm") && !part.Contains("Hand"))
                continue;
            var depth = DepthIn(box, point) + (part == "gun" ? GunThickness / 2 : 0);
            if (depth > worst.Depth)
                worst = (depth, $"{part} {when}");
        }
    }

    /// <summary>The vertices of his body where the bones hold them now, each with its heaviest bone, and his gun's ends.</summary>
    private static IEnumerable<(Vector3 Point, string Part)> Points()
    {
        foreach (var vertex in Skinning.VerticesWithBones(Hero.Object))
            yield return vertex;
        var gun = Hero
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is null)
            yield break;
        var box = gun.Mesh!.Bounds;
        for (var share = 0f; share <= 1; share += 0.125f)
            yield return (
                gun.Transform.ToWorldPoint(box.Center with { Z = box.Min.Z + share * (box.Max.Z - box.Min.Z) }),
                "gun"
            );
    }

    /// <summary>How deep the point is inside the box, and how far out of it when negative.</summary>
    private static float DepthIn(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.ToLocalPoint(point) - box.Center;
        var half = box.Size / 2;
        return MathF.Min(
            half.X - MathF.Abs(local.X),
            MathF.Min(half.Y - MathF.Abs(local.Y), half.Z - MathF.Abs(local.Z))
        );
    }
}
