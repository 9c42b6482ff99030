/*
 * Lays out the proving ground as an ordered list of calls on one Landscape, which is written as
 * "ProvingGround" at the end. Land, cliff and woods come first, then the level range with its bare
 * patches, then the two hollows and the roads.
 */
namespace Kestrun.Art;

/// <summary>The proving ground: an island with a level range, a driving loop around it, a pool and a ford.</summary>
public sealed class RangeGround : Recipe
{
    /// <summary>
    /// Levels the range and sets both ends of the straight road. The loop's heights of 2 are plain
    /// numbers, so they don't follow a change here.
    /// </summary>
    private const float RangeHeight = 2;

    public override void Make(Output output)
    {
        var land = new Landscape(384);
        land.Land(Region.Circle(0, 10, 150).Ragged(14, 45), height: 3.5f, roll: 2.5f);
        land.Cliff(Region.Outline((-110, 128), (0, 122), (110, 128), (70, 165), (-70, 165)), 16);
        land.Wood(Region.Plot(0, 140, 220, 60));
        land.Wood(Region.Circle(-122, 30, 16));
        land.Wood(Region.Circle(124, 10, 14));

        land.Level(Region.Plot(0, 0, 130, 120), RangeHeight, 14);
        land.Bare(Region.Circle(0, 0, 9), Earth.Mix(Sand, 0.5f));
        land.Bare(Region.Plot(0, 35, 26, 44), Earth.Mix(Sand, 0.65f));
        land.Bare(Region.Plot(-42, 10, 36, 80), Earth.Mix(Sand, 0.35f));
        land.Bare(Region.Plot(40, 30, 36, 44), Stone);
        land.Path(Route.Over((-26, 0), (0, 0), (24, 12)), 2.5f);
        // Under the shed by the targets.
        land.Clear(Region.Plot(-14, -24, 5, 6));

        // These hollows lie 6.5 and 2.6 below the range's height of 2.
        land.Level(Region.Circle(42, -32, 8), -4.5f, 9);
        land.Level(Region.Circle(24, -40, 6), -0.6f, 8);

        // The first and last points are the same, which closes the loop.
        land.Road(
            new(
                (0, 2, -80),
                (60, 2, -80),
                (92, 2.5f, -50),
                (96, 4.5f, 10),
                (88, 3, 62),
                (50, 2, 86),
                (-50, 2, 86),
                (-88, 3, 60),
                (-96, 2, 0),
                (-90, 2, -54),
                (-60, 2, -80),
                (0, 2, -80)
            ),
            9
        );
        // Ends at z -76, 4 short of the loop's line at z -80.
        land.Road(new((0, RangeHeight, -8), (0, RangeHeight, -76)));
        land.Write(output, "ProvingGround");
    }
}
