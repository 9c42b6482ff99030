namespace Kestrun.Game.Tests;

/// <summary>
/// The inn's stairs climb from the taproom to the loft with one side open to the room. Feet stand on the flight's smooth
/// slope; the beam along its open side must stay below that slope, or it runs through the feet of whoever climbs near it or
/// steps onto the lowest treads from the side.
/// </summary>
public sealed class StairSideTests
{
    // Where the flight lies in the inn's model: from x = -2 on the floor to x = 3 at the loft, its open side at z = -2.2.
    private const float Floor = 0.12f;
    private const float Loft = 3.4f;
    private const float Foot = -2;
    private const float Run = 5;
    private const float OpenSide = -2.2f;
    private const float SideHalfWidth = 0.035f;
    private const float Tolerance = 0.01f;

    [Fact]
    public void TheBeamAlongTheInnsOpenStairSideRunsBelowTheWalkingSlope()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var inn = Assets.Load<Model>("models/buildings/Inn.glb").Mesh("Inn");

        // The outer half of the beam, beyond the treads' ends, holds nothing else of the stairs.
        var beam = inn
            .Positions.Where(p =>
                p.Z > OpenSide + Tolerance
                && p.Z <= OpenSide + SideHalfWidth + Tolerance
                && p.X > Foot - 0.5f
                && p.X < Foot + Run + 0.5f
                && p.Y < Loft + 0.5f
            )
            .ToList();
        Assert.NotEmpty(beam);
        var above = beam.Where(p => p.Y > Slope(p.X) + Tolerance).ToList();
        Assert.True(
            above.Count == 0,
            $"the stair's side stands above the slope that feet walk on at {string.Join(", ", above.Take(4))}"
        );
    }

    private static float Slope(float x) => Floor + (Loft - Floor) * Scalar.Clamp01((x - Foot) / Run);
}
