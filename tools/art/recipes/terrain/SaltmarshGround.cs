/*
 * Builds the "Level01" ground in three passes over one Landscape, which is then written out. The
 * first pass raises coast, cliffs, hills, marsh and woods; the second flattens the village and
 * harbour and wears paths between the houses; the third cuts terraces further out and joins them
 * by road. The passes share no fields but the two heights, so places that must meet do so by
 * repeated coordinates.
 */
namespace Kestrun.Art;

/// <summary>Saltmarsh Landing: a harbour facing south, marsh to the west, and cliffs behind that one road leaves.</summary>
public sealed class SaltmarshGround : Recipe
{
    /// <summary>
    /// Shared by the village ground, the quay strip and the first three points of the main road, so
    /// these rise and sink together. The road's fourth point, at 3, and the church walk's start, at
    /// 2.5, are plain numbers chosen to fit it.
    /// </summary>
    private const float VillageHeight = 2.4f;
    /// <summary>
    /// Lies 3.7 below VillageHeight.
    /// </summary>
    private const float HarbourBed = -1.3f;

    public override void Make(Output output)
    {
        var land = new Landscape(512);
        Raise(land);
        LayOutVillage(land);
        LayOutCountry(land);
        land.Write(output, "Level01");
    }

    private static void Raise(Landscape land)
    {
        // South is -z: the shore runs along the points from z -45 to -90, and the corners at 300
        // close the land far to the north and east.
        var coast = Region.Outline(
            (-135, 300),
            (-140, 100),
            (-138, 20),
            (-128, -45),
            (-85, -72),
            (-45, -66),
            (0, -56),
            (40, -64),
            (75, -84),
            (120, -88),
            (170, -70),
            (300, -90),
            (300, 300)
        );
        land.Land(coast.Ragged(9, 35), height: 4.5f, roll: 2.6f);
        land.Cliff(
            Region.Outline(
                (-150, 112),
                (-90, 112),
                (-40, 132),
                (40, 130),
                (105, 112),
                (132, 60),
                (128, -20),
                (122, -95),
                (170, -112),
                (300, -100),
                (300, 300),
                (-140, 300)
            ),
            20
        );
        // A stack off the west coast: its near side is at x -156, while the coast's outline passes
        // at about -139. The next call flattens its top with a circle of half the radius on the
        // same centre, so move both together.
        land.Cliff(Region.Circle(-178, 128, 22), 24);
        land.Level(Region.Circle(-178, 128, 11), 21, 5);
        land.Hill(Region.Circle(-24, 68, 14).Ragged(5, 20), 8, 42);
        land.Hill(Region.Circle(96, -52, 5), 5, 24);
        land.Marsh(Region.Outline((-66, -60), (-62, -10), (-75, 35), (-135, 50), (-135, -55)).Ragged(8, 20));
        land.Wood(
            Region.Outline(
                (-115, 85),
                (-70, 70),
                (-50, 105),
                (10, 100),
                (25, 55),
                (50, 68),
                (85, 100),
                (112, 45),
                (112, -15),
                (250, -70),
                (250, 250),
                (-130, 250)
            )
        );
        land.Wood(Region.Circle(62, -42, 7));
    }

    private static void LayOutVillage(Landscape land)
    {
        land.Level(Region.Plot(0, -20, 80, 62), VillageHeight, 14);
        // The harbour is chest-deep, so that whoever falls off the pier wades ashore with his head above water.
        land.Level(Region.Plot(0, -78, 44, 46), HarbourBed, 14);
        // Follows the harbour's level and sets the quay strip back to VillageHeight. Its last
        // number is 1.9, where the village and the harbour have 14. The next line clears the same
        // plot, so keep the two alike.
        land.Level(Region.Plot(0, -50, 56, 8), VillageHeight, 1.9f);
        land.Clear(Region.Plot(0, -50, 56, 8));

        var trodden = Earth.Mix(Sand, 0.5f);
        land.Bare(Region.Plot(0, -49, 54, 9), trodden.Mix(Stone, 0.5f));
        land.Bare(Region.Circle(0, -18, 10.5f), trodden);
        // This path and the next both start at the middle of the bare circle, and so fan out from
        // the village square.
        land.Path(Route.Over((0, -18), (-16, -16), (-34, -17), (-48, -12), (-58, -10)), 3);
        land.Path(Route.Over((0, -18), (16, -19), (34, -20), (48, -28), (58, -52), (62, -66)), 2.6f);
        // This path and the next climb from the quay at z -47 and end on the two above. At x -26
        // the western path passes z -16.6, and this one stops at -17; at x 27 the eastern one
        // passes -19.6, and the other stops at -20.
        land.Path(Route.Over((-24, -47), (-27, -32), (-26, -17)));
        land.Path(Route.Over((25, -47), (28, -34), (27, -20)));
        // Bares each house's own plot but clears one metre more each way: the first, 6 by 8, is
        // cleared over 7 by 9.
        foreach (var (x, z, width, depth) in HousePlots)
        {
            land.Bare(Region.Plot(x, z, width, depth), Earth.Mix(Olive, 0.35f));
            // The growth map has a pixel to the metre, so that a clearing the floor's own size still lets grass up
            // along the inside of the walls.
            land.Clear(Region.Plot(x, z, width + 1, depth + 1));
        }
    }

    /// <summary>
    /// Builds a new array at each read; the loop above reads it once.
    /// </summary>
    private static (float X, float Z, float Width, float Depth)[] HousePlots =>
        [
            (-12, -38, 6, 8),
            (11, -37, 9, 6),
            (-19, -27, 7, 6),
            (19, -28, 8, 6),
            (-17, -4, 11, 8),
            (16, -7, 9, 6),
            (-34, -7, 8, 6),
            (33, -10, 6, 7),
            (-35, -39, 6, 9),
            (36, -39, 5, 4),
            (-9, 10, 6, 7),
        ];

    private static void LayOutCountry(Landscape land)
    {
        // These terraces carry the heights at which the routes below arrive: the church walk ends
        // at 12, the side road at 4.5, and the main road passes the circle at (88, 80) at 7.
        // Change a height here and the route's points must follow.
        land.Level(Region.Plot(-24, 70, 30, 36), 12, 12);
        land.Level(Region.Plot(78, 4, 34, 30), 4.5f, 12);
        land.Level(Region.Circle(88, 80, 17), 7, 12);
        land.Level(Region.Circle(-104, -4, 10), 1, 7);

        land.Road(
            new(
                (0, VillageHeight, -46),
                (0, VillageHeight, -18),
                (2, VillageHeight, 4),
                (16, 3, 24),
                (44, 4.2f, 36),
                (68, 6, 56),
                (82, 7, 73),
                (96, 7, 88),
                (116, 9, 112),
                (138, 12, 142),
                (146, 14, 180),
                (176, 16, 215)
            )
        );
        // Branches off the main road just after its point (44, 4.2, 36), at nearly the height the
        // road has there, and drops little on its way to the terrace at 4.5.
        land.Road(new((46, 4.3f, 37), (58, 4.5f, 24), (68, 4.5f, 8)), 4);
        var churchWalk = new Route((1, 2.5f, 14), (-5, 4.4f, 27), (-19, 8, 38), (-24, 11.6f, 50), (-24, 12, 58));
        // The walk climbs from 2.5 to 12, so its route carries heights for grading the ground, and
        // the same route is then drawn as a path. The other paths give x and z alone.
        land.Grade(churchWalk, 3);
        land.Path(churchWalk, 2.4f);
        land.Path(Route.Over((34, -20), (52, -12), (68, 2)));
        // Leaves the church walk between its last two points and comes down beside the village's
        // western path at (-48, -12).
        land.Path(Route.Over((-24, 54), (-44, 46), (-56, 20), (-50, -11)), 1.2f);

        // From here on come the worn patches. Those at the church, at (88, 80) and at (-104, -4)
        // share their centres with the terraces above and are smaller than them.
        land.Bare(Region.Plot(-24, 70, 9, 22), Earth);
        land.Bare(Region.Circle(74, 3, 10), Earth.Mix(Straw, 0.35f));
        land.Bare(Region.Plot(87, 4, 13, 10), Earth);
        land.Bare(Region.Plot(73, -10, 8, 6), Earth);
        land.Bare(Region.Circle(88, 80, 14), Earth.Mix(Stone, 0.3f));
        land.Bare(Region.Circle(-104, -4, 7), Earth);
    }
}
