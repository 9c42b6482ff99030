/*
 * Builds the ground of Level03 on one Landscape, which Make passes from step to step and writes
 * out last. Raise gives it the cliffs, hills and woods; LayOut then flattens plots into that
 * ground and lays the road, paths and bare earth over them. The order matters, because levelling
 * before the hills were raised would let them disturb the flattened plots.
 */
namespace Kestrun.Art;

/// <summary>Corvane Head: a moor on cliffs that points north, with the station's yard across it and the lighthouse at its tip.</summary>
public sealed class HeadlandGround : Recipe
{
    /// <summary>
    /// The moor, both levelled plots and every road point share this height, so they move together;
    /// the lower steps at -1.5 and 6 in Raise do not follow it.
    /// </summary>
    private const float Top = 18;

    private static (float X, float Z)[] WestBrink =>
        [
            (-300, -300),
            (-230, -190),
            (-90, -165),
            (-48, -115),
            (-46, -80),
            (-56, -40),
            (-52, 20),
            (-44, 64),
            (-24, 102),
        ];

    private static (float X, float Z)[] EastBrink =>
        [
            (0, 114),
            (26, 102),
            (42, 64),
            (52, 20),
            (54, -30),
            (38, -75),
            (44, -120),
            (100, -175),
            (300, -220),
            (300, -300),
        ];

    public override void Make(Output output)
    {
        var land = new Landscape(512);
        Raise(land);
        LayOut(land);
        land.Write(output, "Level03");
    }

    private static void Raise(Landscape land)
    {
        // The west brink is listed northward and the east brink back southward, so joined end to
        // end they trace one loop. Reversing either list would make the outline cross itself.
        var moor = Region.Outline([.. WestBrink, .. EastBrink]);
        land.Level(moor.Ragged(14, 30), -1.5f, 45);
        land.Level(moor.Ragged(12, 14), 6, 15);
        land.Level(moor.Ragged(5, 16), Top, 7);
        land.Hill(Region.Circle(26, -62, 2), 3, 16);
        land.Hill(Region.Circle(-24, -104, 3), 2.5f, 18);
        land.Hill(Region.Circle(-32, -8, 2), 3, 16);
        land.Hill(Region.Circle(-60, -215, 25).Ragged(12, 30), 16, 48);
        land.Hill(Region.Circle(70, -230, 25).Ragged(12, 30), 22, 55);
        land.Wood(Region.Outline((-200, -250), (-120, -180), (-34, -118), (30, -122), (110, -190), (200, -250)));
        land.Wood(Region.Circle(22, -92, 6));
    }

    private static void LayOut(Landscape land)
    {
        land.Level(Region.Plot(-24, -52, 26, 26), Top, 6);
        land.Level(Region.Plot(0, 44, 56, 56), Top, 6);
        // Points are x, height, z. The last, at z 22, lies in the yard plot levelled just above to
        // the same height, so the road enters without a step.
        land.Road(
            new(
                (6, Top, -220),
                (4, Top, -150),
                (0, Top, -116),
                (-2, Top, -85),
                (-5, Top, -55),
                (6, Top, -22),
                (0, Top, 6),
                (0, Top, 22)
            ),
            5
        );
        land.Bare(Region.Circle(-24, -52, 12), Earth.Mix(Mud, 0.3f));
        land.Path(Route.Over((-4, -58), (-14, -54), (-24, -52)), 3);
        land.Path(Route.Over((5, -26), (18, -24), (32, -16)));
        land.Bare(Region.Plot(36, -14, 9, 9), Earth);
        land.Bare(Region.Plot(0, 44, 47, 47), Stone.Mix(Earth, 0.35f));
        land.Coat(Region.Plot(0, 44, 6, 48).Ragged(0.4f, 3), Stone.Mix(Slate, 0.45f));
        land.Coat(Region.Circle(0, 52, 8), Stone.Mix(Slate, 0.45f));
        land.Path(Route.Over((0, 66), (1, 76), (0, 88)), 3);
        land.Clear(Region.Plot(-3, 94, 20, 12));
    }
}
