/*
 * Builds the ground of Level02 on one Landscape that Make passes through three steps and then
 * writes out. Raise makes the coast, the cliffs and the woods, CutQuarry sinks the pit into that
 * highland and colours it, and LayOutRoad brings the road along the shelf to the pit's entrance.
 * Each step works on what the one before left, and the height constants keep the road flush with
 * the plots it reaches.
 */
namespace Kestrun.Art;

/// <summary>The Quarry Road: a shelf between cliffs and sea that bends north to a heath, and a pit cut into the highland.</summary>
public sealed class QuarryGround : Recipe
{
    private const float MillHeight = 5.5f;
    private const float FloorHeight = 8;
    /// <summary>
    /// The rise from one bench to the next, apart from FloorHeight although both are 8: changing
    /// this one spreads the benches, while changing FloorHeight shifts the whole pit and the road's
    /// end with it.
    /// </summary>
    private const float BenchHeight = 8;

    private static readonly Paint Dust = Stone.Mix(Chalk, 0.45f);

    public override void Make(Output output)
    {
        var land = new Landscape(512);
        Raise(land);
        CutQuarry(land);
        LayOutRoad(land);
        land.Write(output, "Level02");
    }

    private static void Raise(Landscape land)
    {
        var coast = Region.Outline(
            (-300, -110),
            (-230, -118),
            (-185, -146),
            (-125, -168),
            (-70, -156),
            (-30, -180),
            (25, -202),
            (90, -197),
            (150, -160),
            (188, -110),
            (196, -50),
            (192, 0),
            (210, 40),
            (220, 300),
            (-300, 300)
        );
        land.Land(coast.Ragged(7, 35), height: 6.5f, roll: 2);
        // The cliff's foot stays inland of the coast and leaves the shelf for the road: near x -70
        // the coast is at z -156, the cliff at z -88 and the road passes at z -128. Around x 30
        // the outline draws back to z 52, which opens the way to the quarry.
        land.Cliff(
            Region.Outline(
                (-300, -165),
                (-236, -155),
                (-218, -80),
                (-165, -70),
                (-120, -100),
                (-70, -88),
                (-20, -108),
                (25, -134),
                (78, -128),
                (118, -92),
                (112, -66),
                (60, -56),
                (0, -38),
                (-24, 10),
                (-12, 52),
                (72, 52),
                (110, 34),
                (160, 24),
                (232, 12),
                (240, 300),
                (-300, 300)
            ),
            20
        );
        land.Level(Region.Circle(34, 186, 11), 46, 14);
        land.Wood(
            Region.Outline((-250, -120), (-120, -160), (30, -196), (150, -150), (182, -60), (180, 240), (-250, 240))
        );
    }

    private static void CutQuarry(Landscape land)
    {
        // Widest bench first, since each smaller plot is levelled inside the last: 128 by 108 at
        // height 24, then 112 by 92 at 16, then the floor, 96 by 76 at 8. Counting upward would
        // let the wide benches bury the floor.
        for (var bench = 2; bench >= 0; bench--)
            land.Level(Region.Plot(30, 95, 96 + bench * 16, 76 + bench * 16), FloorHeight + bench * BenchHeight, 3);
        // These two plots carry the floor's height out of the pit to the south, where the road
        // comes in.
        land.Level(Region.Plot(30, 22, 56, 26), FloorHeight, 7);
        land.Level(Region.Plot(30, 46, 28, 28), FloorHeight, 3);

        // The same size as the widest bench, so a change to the bench sizes in the loop has to be
        // repeated here. It must follow Raise, whose wood outline takes in the pit.
        land.Clear(Region.Plot(30, 95, 128, 108));
        land.Coat(Region.Plot(30, 95, 122, 102).Ragged(3, 9), Dust with { A = 0.55f }, 3);
        land.Bare(Region.Plot(30, 95, 96, 76), Dust * 0.85f);
        land.Bare(Region.Plot(30, 46, 28, 26), Dust * 0.85f);
        foreach (var (x, z, radius) in new[] { (60, 74, 11), (22, 92, 7), (38, 124, 9), (-6, 70, 6), (50, 104, 5) })
            land.Coat(Region.Circle(x, z, radius).Ragged(4, 5), Chalk with { A = 0.6f }, 3);
        land.Coat(Region.Plot(-2, 117, 28, 28).Ragged(5, 6), Earth with { A = 0.6f }, 3);
        foreach (var track in HaulTracks)
            land.Coat(track.Ruts(2.2f, 0.6f).Ragged(0.3f, 4), Slate with { A = 0.4f }, 0.6f);
    }

    /// <summary>
    /// The second and third tracks start on points of the first, (30, 60) and (38, 80), so that the
    /// ruts fork there instead of starting in open ground.
    /// </summary>
    private static Route[] HaulTracks =>
        [
            Route.Over((30, 34), (30, 60), (38, 80), (40, 100), (38, 126)),
            Route.Over((30, 60), (20, 74), (10, 88), (4, 99)),
            Route.Over((38, 80), (54, 92), (68, 106)),
        ];

    private static void LayOutRoad(Landscape land)
    {
        land.Level(Region.Circle(-150, -124, 13), 4.6f, 10);
        // The road's point at (142, -28) uses the same MillHeight, as its point at (-150, -130)
        // uses the 4.6 of the circle above; change such a pair together or the road meets a step.
        land.Level(Region.Plot(136, -22, 44, 36), MillHeight, 10);
        // The cottage by the road stands on a slope, which would come up through its floor at the back.
        land.Level(Region.Plot(-76, -114, 10, 8), 4.4f, 4);
        // Points are x, height, z. The last two hold FloorHeight, so the road is already level
        // with the quarry floor when it arrives.
        land.Road(
            new(
                (-206, 9, -40),
                (-202, 7.5f, -68),
                (-192, 6, -96),
                (-172, 5, -118),
                (-150, 4.6f, -130),
                (-118, 4.2f, -140),
                (-72, 5.5f, -128),
                (-30, 4.2f, -150),
                (20, 3.8f, -176),
                (80, 5, -170),
                (125, 6, -140),
                (158, 4.4f, -100),
                (163, 4.8f, -58),
                (142, MillHeight, -28),
                (110, 6, -14),
                (70, 7, -8),
                (38, 7.6f, 6),
                (30, FloorHeight, 24),
                (30, FloorHeight, 40)
            ),
            8
        );
        land.Bare(Region.Circle(-149, -121, 9), Earth.Mix(Stone, 0.3f));
        land.Bare(Region.Plot(136, -20, 36, 28).Ragged(4, 9), Earth.Mix(Straw, 0.45f));
        land.Bare(Region.Plot(46, 25, 16, 12), Earth.Mix(Stone, 0.4f));
        land.Path(Route.Over((100, -12), (84, 8), (66, 20), (52, 24)));

        // Under the houses by the road and at the mill, and the red house's porch.
        land.Clear(Region.Plot(-76, -114, 9.5f, 7.5f));
        land.Clear(Region.Plot(122.3f, -34.1f, 9, 11));
        land.Clear(Region.Plot(154, -16, 6.5f, 6.5f));

        // The raiders have felled whatever stood before their gate.
        land.Fell(Region.Circle(34, 6, 34));
    }
}
