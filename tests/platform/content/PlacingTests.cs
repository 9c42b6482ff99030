using SkiaSharp;

namespace Kestrun.Platform.Tests;

public sealed class PlacingTests : IDisposable
{
    private const int Samples = 52;

    private readonly TemporaryContent content = new(
        (
            "terrain/ramp.yaml",
            "{ size: 100, lowest: 0, highest: 50, heights: terrain/ramp.png, growth: terrain/ramp.png }"
        ),
        ("templates/post.yaml", "scale: 2"),
        ("templates/stone.yaml", "components: { BoxCollider: { center: [0, 1, 0], size: [1, 2, 1] } }")
    );

    // The ground rises evenly from 0 at x = -50 to 50 at x = 50, and the green of its growth with it.
    public PlacingTests()
    {
        using var ramp = new SKBitmap(Samples, Samples);
        ramp.Pixels =
        [
            .. Enumerable
                .Range(0, Samples * Samples)
                .Select(i => (byte)(i % Samples * 255 / (Samples - 1)))
                .Select(v => new SKColor(v, v, v)),
        ];
        content.Write("terrain/ramp.png", ramp.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void AnObjectIsPutOnTheGroundInTheWorldWhateverItsParent()
    {
        Play("{ position: [5, 5, 5], yaw: 30, children: [{ name: Rock, at: [10, -4], lift: 1, align: true }] }");

        var rock = Find.Named("Rock")!.Transform;
        AssertNear(new Vector3(10, 31, -4), rock.Position);
        AssertNear(Vector3.Normalize(new Vector3(-1, 2, 0)), rock.Up);
    }

    [Fact]
    public void ScatteringKeepsToItsRuleAndRepeats()
    {
        const string Wood = """
            { name: Wood, scatter: { template: post, area: { circle: [0, 0, 40] }, count: 60, spacing: 3,
              height: [20, 50], scale: [1, 1.5], keepOff: { path: [[-50, 0], [50, 0]], width: 10 } } }
            """;
        Play(Wood);
        var trees = Find.Named("Wood")!.Transform.Children;
        var places = trees.Select(tree => tree.Position).ToList();

        Assert.Equal(60, trees.Length);
        Assert.All(trees, tree => Assert.InRange(tree.LocalScale.X, 2, 3));
        foreach (var place in places)
        {
            Assert.Equal(25 + place.X / 2, place.Y, tolerance: 0.01);
            Assert.True(place.Y >= 20 && MathF.Abs(place.Z) > 5 && (place with { Y = 0 }).Length() <= 40);
            Assert.Single(places, other => ((other - place) with { Y = 0 }).Length() < 3);
        }

        content.Host.LoadScene("Test");
        Assert.Equal(places, Find.Named("Wood")!.Transform.Children.Select(tree => tree.Position));
    }

    [Fact]
    public void GrowthThinsABatchAndSteepGroundStaysBare()
    {
        Play(
            "{ name: Grass, components: { MeshBatch: }, scatter: { spacing: 2, growth: g } }",
            "{ name: Reeds, scatter: { template: post, area: { circle: [0, 0, 40] }, count: 9, slope: [0, 20] } }"
        );

        var grass = Find.Named("Grass")!;
        var sides = grass.Get<MeshBatch>()!.Poses.ToLookup(pose => pose.Translation.X > 0);
        Assert.True(sides[true].Count() > 1.5 * sides[false].Count());
        Assert.Empty(grass.Transform.Children);
        Assert.Empty(Find.Named("Reeds")!.Transform.Children);
    }

    [Fact]
    public void ARowFollowsItsLegsAndTheSlope()
    {
        Play(
            "{ name: Fence, row: { template: post, points: [[0, 0], [0, 9], [8, 9]], spacing: 4, stretch: true, align: true } }"
        );

        var panels = Find.Named("Fence")!.Transform.Children;
        Assert.Equal(4, panels.Length);
        AssertNear(new Vector3(0, 25, 2.25f), panels[0].Position);
        AssertNear(new Vector3(2, 2, 2.25f), panels[0].LocalScale);
        AssertNear(new Vector3(6, 28, 9), panels[3].Position);
        AssertNear(Vector3.Normalize(new Vector3(2, 1, 0)), panels[3].Forward);
    }

    [Fact]
    public void AScatteredSolidThatWouldLeaveANarrowGapIsLeftOutAndTheRestStay()
    {
        // Walls 0.4 m thick along z, and stones a metre square beside each, too far apart to crowd each other. By the first
        // wall, a stone leaves a gap narrower than 1.2 m where its middle lies between 0.7 and 1.9 m from the wall's, and
        // touches the wall nearer than that. The same stones stand 30 m off by the second wall, where no room is asked for.
        const string Stones = "template: stone, count: 40, spacing: 4, yaw: 0, seed: 3";
        Play(
            "{ name: Wall, at: [0, 0], components: { BoxCollider: { center: [0, 1, 0], size: [0.4, 2, 60] } } }",
            "{ name: OtherWall, at: [30, 0], components: { BoxCollider: { center: [0, 1, 0], size: [0.4, 2, 60] } } }",
            $"{{ name: Stones, scatter: {{ {Stones}, area: {{ rect: [-5, -25, 5, 25] }}, room: 1.2 }} }}",
            $"{{ name: AllStones, scatter: {{ {Stones}, area: {{ rect: [25, -25, 35, 25] }} }} }}"
        );
        var kept = Find.Named("Stones")!
            .Transform.Children.Select(stone => new Vector2(stone.Position.X, stone.Position.Z))
            .ToList();
        var all = Find.Named("AllStones")!
            .Transform.Children.Select(stone => new Vector2(stone.Position.X - 30, stone.Position.Z))
            .ToList();

        var left = all.Where(place => !kept.Any(stone => Vector2.Distance(stone, place) < 0.001f)).ToList();
        Assert.Equal(all.Count, kept.Count + left.Count);
        Assert.NotEmpty(left);
        Assert.All(left, place => Assert.InRange(MathF.Abs(place.X), 0.7f, 1.9f));
        Assert.DoesNotContain(kept, place => MathF.Abs(place.X) is > 0.71f and < 1.89f);
        Assert.Contains(kept, place => MathF.Abs(place.X) < 0.7f);
    }

    private void Play(params string[] objects) =>
        content.Play($"{{ terrain: terrain/ramp.yaml, objects: [{string.Join(", ", objects)}] }}");

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");
}
