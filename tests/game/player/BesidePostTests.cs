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
        void Watch(string how, float seconds, float turn = 0)
        {
            for (var left = seconds; left > 0; left -= Host.FrameSeconds)
            {
                Body.inputX += turn * Host.FrameSeconds;
                Host.Step();
                foreach (var (point, part) in Points())
                {
                    var depth = DepthIn(post, point) + (part == "gun" ? GunThickness / 2 : 0);
                    if (depth > worst.Depth)
                        worst = (depth, $"{part} {how}");
                }
            }
        }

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
            Watch($"{how}, passing it", 1.6f);
            Host.Devices.SetKey("w", false);
            // Then beside it, as near as his capsule lets him, he turns round each way at a person's pace.
            Hero.Transform.Position = new Vector3(side * (width / 2 + 0.33f), 0, -width / 2 + 0.1f);
            Play(0.3f);
            Watch($"{how}, turning right beside it", 3, 120);
            Watch($"{how}, turning left beside it", 3, -120);
            foreach (var key in keys)
                Host.Devices.SetKey(key, false);
            if (crouched)
                Tap("c");
        }
        Assert.True(worst.Depth <= Cloth, $"his {worst.How} goes {worst.Depth:0.000} m into the post");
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
