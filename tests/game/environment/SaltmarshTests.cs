/*
 * Walks a person-sized capsule through the loaded Saltmarsh scene, without a player or quests, to
 * show that its floors, stairs and slopes connect. One walker serves all the walks: each sets it
 * down at its first place, then has Reaches steer it straight to each place in turn. The end
 * height tells the right storey from ground at the same x and z.
 */
namespace Kestrun.Game.Tests;

public sealed class SaltmarshTests
{
    private const float Stride = 0.08f;

    /// <summary>Each walk gives the height at which it ends and then its places, as x and z in turn.</summary>
    private static readonly (string Name, float EndHeight, float[] Places)[] Walks =
    [
        ("from the pier into a cottage", 2.52f, [0, -90, 0, -38, -12, -38]),
        ("over a porch", 2.52f, [0, -36.1f, 12, -36.1f]),
        ("up the inn's stairs", 5.8f, [-17, -12, -17, -5, -13.5f, -3, -13.5f, -1.05f, -21, -1.05f, -21, -4]),
        ("up to the altar", 12.12f, [1, 14, -5, 27, -19, 38, -24, 50, -24, 76]),
        ("across the marsh", 1.12f, [-34, -17, -48, -12, -58, -10, -94, -5, -100, -4, -106, -4]),
        ("into the barn", 4.62f, [46, 37, 58, 24, 68, 8, 74, 4, 87, 4]),
        ("along the road", 9, [0, -46, 0, -18, 2, 4, 16, 24, 44, 36, 68, 56, 82, 73, 96, 88, 116, 112]),
    ];

    [Fact]
    public void APersonCanWalkToEveryPlace()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("Saltmarsh");
        var walker = SceneObject
            .Create("Walker")
            .Add<CapsuleController>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (0.4f, 1.8f, new(0, 0.9f, 0))
            );

        foreach (var (name, endHeight, places) in Walks)
        {
            // Starting at 20 m and moving 30 m down lets the controller settle on whatever lies
            // beneath, so a start must have nothing above it below that height.
            walker.Transform.Position = new(places[0], 20, places[1]);
            walker.Move(new(0, -30, 0));
            foreach (var place in places.Chunk(2))
                Assert.True(
                    Reaches(walker, new(place[0], 0, place[1])),
                    $"{name}: stuck at {walker.Transform.Position}"
                );
            Assert.Equal(endHeight, walker.Transform.Position.Y, tolerance: 0.15f);
        }
        Assert.Empty(host.Errors);
    }

    private static bool Reaches(CapsuleController walker, Vector3 place)
    {
        Vector3 Remaining() => (place - walker.Transform.Position) with { Y = 0 };
        // The budget is twice the strides of a straight line, so a blocked walker ends the loop:
        // 52 m allows 1300 strides where 650 would do. The downward part of each move keeps him on
        // falling ground.
        for (var strides = 2 * Remaining().Length() / Stride; strides > 0 && Remaining().Length() > Stride; strides--)
            walker.Move(Vector3.Normalize(Remaining()) * Stride - Vector3.UnitY * Stride);
        return Remaining().Length() <= Stride;
    }
}
