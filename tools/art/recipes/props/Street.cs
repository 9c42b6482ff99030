/*
 * Builds the street furniture and paving, and writes each piece under props/. Each builder returns
 * one Shape, put together from painted primitives around the origin, with y up and the ground at
 * 0. Solid, Bulk and Round add what bodies collide with, and that travels inside the Shape to
 * Prop.Write. Repeated pieces come from Shape.Many, whose index sets position, turn and colour.
 * The order of At, Turned and Scaled matters throughout, since each works on the result of the one
 * before.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>What stands in the village's streets.</summary>
public sealed class Street : Recipe
{
    public override void Make(Output output)
    {
        Prop.Write(output, "props/StreetLamp", StreetLamp());
        // Goes straight to the output, without Prop.Write: Cairn marks none of its pieces as
        // solid.
        output.Model("props/Cairn", Cairn());
        Prop.Write(output, "props/Signpost", Signpost());
        Prop.Write(output, "props/WarningSign", WarningSign());
        Prop.Write(output, "props/Well", Well());
        Prop.Write(output, "props/Stall", Stall(SeaTeal));
        Prop.Write(output, "props/RedStall", Stall(SignalRed));
        Prop.Write(output, "props/Cart", Cart());
        Prop.Write(output, "props/TelegraphPole", TelegraphPole());
        // The empty list stands where the solids go, so bunting and paving are drawn but stop
        // nobody.
        Prop.Write(output, "props/Bunting", [], new Part("Bunting", Bunting()));
        Prop.Write(output, "props/Cobbles", [], new Part("Cobbles", Cobbles(5.5f, 0.62f)));
        Prop.Write(output, "props/CobblePatch", [], new Part("CobblePatch", Cobbles(1.9f, 0.55f)));
    }

    /// <summary>
    /// The foot starts 0.2 below the ground, so that no gap shows on a slope. The lantern is scaled
    /// before it is lifted; the other way round, its height of 3.38 would grow by 1.6 as well, to
    /// about 5.4.
    /// </summary>
    private static Shape StreetLamp() =>
        [
            Lathe(6, (0.19f, -0.2f), (0.15f, 0.7f), (0.07f, 0.9f), (0.05f, 3.3f), (0.11f, 3.4f))
                .Painted(DeepTeal * 0.8f)
                .Solid(Surface.Metal),
            Box(0.6f, 0.04f, 0.04f).Solid(Surface.Metal).At(0, 3.05f, 0).Painted(Charcoal),
            Lantern(Finish.Window).Scaled(1.6f).At(0, 3.38f, 0),
        ];

    /// <summary>A checkpoint: a lantern and a pennant on a post in a heap of stones.</summary>
    private static Shape Cairn() =>
        [
            Shape.Many(5, i => Blob(0.24f, 0.25f, i).At(0.24f, 0.1f, 0).Turned(i * 72)).Painted(Stone),
            Shape.Many(3, i => Blob(0.19f, 0.25f, 9 + i).At(0.14f, 0.38f, 0).Turned(i * 120)).Painted(Chalk * 0.8f),
            Block(0.09f, 2.5f, 0.09f).Painted(DarkTimber),
            Box(0.55f, 0.06f, 0.06f).At(0.24f, 2, 0).Painted(DarkTimber),
            Lantern().At(0.42f, 1.55f, 0),
            Extrude(0.02f, (0, 2.15f), (0.6f, 2.3f), (0, 2.48f)).Turned(-90).Painted(SeaTeal),
        ];

    private static Shape Signpost()
    {
        // The outline runs along z and the 0.05 of thickness along x. It starts at -0.15, behind
        // the post's centre, and narrows to a point from 0.85 to 1.02.
        var arm = Extrude(0.05f, (-0.15f, -0.11f), (0.85f, -0.11f), (1.02f, 0), (0.85f, 0.11f), (-0.15f, 0.11f));
        // Three bars stand in for words. At 0.056 they are thicker than the arm's 0.05, so they
        // stand 0.003 proud on both faces and one set serves both sides.
        var lettering = Shape
            .Many(3, i => Box(0.056f, 0.06f, 0.18f - i * 0.03f).At(0, 0, 0.25f + i * 0.22f))
            .Painted(Charcoal);
        // One paint per arm, indexed by the same i that lowers each arm by 0.3 and turns it by 125
        // degrees, so this list and the count of three must change together.
        Paint[] paints = [Chalk, PaleTeal, Straw];
        // The lowest arm's underside stands well above the tallest walker's head, even for one a step up the slope beside the
        // post, so that nobody who passes close by walks into an arm.
        return Block(0.13f, 3.35f, 0.13f).At(0, -0.2f, 0).Painted(DarkTimber).Solid(Surface.Wood)
            + Shape.Many(3, i =>
                (arm.Painted(paints[i]) + lettering)
                    .Solid(Surface.Wood)
                    .At(0.08f, 2.9f - i * 0.3f, 0)
                    .Turned(i * 125, i * 3 - 3)
            );
    }

    private static Shape WarningSign()
    {
        // Near enough equilateral: the base is 2 × size and the height (0.58 + 1.15) × size, or
        // 1.73 × size. The corners run anticlockwise as seen from +z, which makes that the visible
        // side.
        static Shape Triangle(float size, float z) =>
            Polygon(V(-size, -size * 0.58f, z), V(size, -size * 0.58f, z), V(0, size * 1.15f, z));
        // The layers step forward so that no two share a plane: the board's face is at 0.025, the
        // triangles at 0.03 and 0.035 and the mark at 0.04. The finished board then moves to z =
        // 0.07, which is half a post (0.045) plus half a board (0.025), so its back rests against
        // the posts.
        Shape board =
        [
            Box(1.5f, 1.2f, 0.05f).At(0, 0.12f, 0).Painted(Straw * 1.1f),
            Triangle(0.52f, 0.03f).Painted(Charcoal) + Triangle(0.39f, 0.035f).Painted(Straw * 1.1f),
            (Panel(0.08f, 0.28f).At(0, 0.1f, 0.04f) + Panel(0.08f, 0.08f).At(0, -0.13f, 0.04f)).Painted(SignalRed),
        ];
        // The board is solid too, or a body walks through it between the posts.
        return board.Solid(Surface.Metal).At(0, 1.6f, 0.07f)
            + Block(0.09f, 2.5f, 0.09f).Solid(Surface.Metal).At(0.55f, -0.2f, 0).BothSides().Painted(Iron);
    }

    /// <summary>
    /// The wall's profile climbs the outside, crosses the rim and goes down inside to 0.4. The
    /// paint test wants upward faces between 0.3 and 0.5, which rules out the foot's ledge at 0.14
    /// and the rim at 1 and leaves the water. It comes after Mottled, so the water keeps an even
    /// colour.
    /// </summary>
    private static Shape Well() =>
        [
            Round(10, 1.08f, 1, Surface.Concrete),
            Lathe(
                    10,
                    (1.35f, 0),
                    (1.3f, 0.14f),
                    (1, 0.14f),
                    (1, 0.5f),
                    (1, 0.82f),
                    (1.08f, 0.82f),
                    (1.08f, 1),
                    (0.75f, 1),
                    (0.75f, 0.4f)
                )
                .Painted(Stone)
                .Mottled(0.09f)
                .PaintedWhere(f => f.Normal.Y > 0.9f && f.Centre.Y is > 0.3f and < 0.5f, DeepTeal),
            Block(0.15f, 1.9f, 0.15f).Solid(Surface.Wood).At(0.9f, 0.9f, 0).BothSides().Painted(DarkTimber),
            Rod(V(-1, 1.8f, 0), V(1, 1.8f, 0), 0.07f).Painted(Timber)
                + Rod(V(-0.2f, 1.8f, 0), V(0.2f, 1.8f, 0), 0.12f).Painted(Canvas),
            Rod(V(0, 1.8f, 0.1f), V(0, 1.35f, 0.1f), 0.015f, 3).Painted(Canvas)
                + Lathe(6, (0.12f, 1.1f), (0.17f, 1.38f)).At(0, 0, 0.1f).Painted(Timber),
            new Roof(
                Cladding.Tiles(Brick) with
                {
                    PieceLength = 0.6f,
                    RowHeight = 0.45f,
                },
                1.5f,
                0.9f,
                0.35f,
                DarkTimber
            )
                .Build(new(1))
                .At(0, 2.55f, 0),
        ];

    /// <summary>Served from +z; the trader stands behind the counter, at z = -0.5.</summary>
    private static Shape Stall(Paint stripe)
    {
        // One lengthwise stripe of the awning, from the back edge over the ridge to the scalloped
        // front.
        Shape Strip(int i)
        {
            // Eight strips of 0.44 are centred on the stall: strip 0 starts at -1.76 and strip 7
            // ends at 1.76.
            float left = (i - 4) * 0.44f,
                right = left + 0.44f;
            // A flat piece between two heights and depths. Each span has to start where the last
            // one ended, or the cloth shows a slit.
            Shape Span(float y0, float z0, float y1, float z1) =>
                Polygon(V(left, y0, z0), V(left, y1, z1), V(right, y1, z1), V(right, y0, z0));
            var scallop = Polygon(
                V(left, 2.35f, 1.45f),
                V(left, 2.2f, 1.46f),
                V(left + 0.22f, 2.08f, 1.46f),
                V(right, 2.2f, 1.46f),
                V(right, 2.35f, 1.45f)
            );
            // Two-sided, because customers and the trader look up at the underside.
            return (Span(2.6f, -1.3f, 3, -0.3f) + Span(3, -0.3f, 2.6f, 0.6f) + Span(2.6f, 0.6f, 2.35f, 1.45f) + scallop)
                .TwoSided()
                .Painted(i % 2 == 0 ? stripe : Chalk);
        }

        // Stands on its own origin, so the caller lifts it by the counter's height of 0.95.
        Shape Basket(Paint fruit) =>
            Lathe(6, (0.2f, 0), (0.3f, 0.18f)).Painted(Straw)
            + Ball(0.11f, 4).At(0.12f, 0.22f, 0).Around(4).Painted(fruit);
        // The solid counter covers z = 0.2 to 1.05, which leaves the trader's place at -0.5 free.
        // The post heights follow the awning: at z = -1.1 it is 2.68 high, and at z = 1 about
        // 2.48, just over the 2.45 post. The fish box is rebuilt from its faces alone, so it
        // brings no solids of its own.
        return
        [
            // Out to the counter's top and the posts at its front corners.
            Bulk(3.3f, 0.95f, 0.85f, Surface.Wood).At(0, 0, 0.625f),
            Shape.Many(8, Strip),
            (Block(0.1f, 2.45f, 0.1f).At(1.6f, 0, 1) + Block(0.1f, 2.68f, 0.1f).At(1.6f, 0, -1.1f))
                .BothSides()
                .Painted(DarkTimber),
            Boards(3.1f, 0.88f, 8, Timber, 4).At(0, 0, 0.95f)
                + Block(3.2f, 0.07f, 0.9f).At(0, 0.88f, 0.6f).Painted(Timber * 1.15f),
            Block(0.05f, 0.88f, 0.75f).At(1.52f, 0, 0.58f).BothSides().Painted(Timber),
            new Shape(Harbour.FishBox().Faces).At(-1, 0.95f, 0.62f)
                + Basket(SignalRed).At(0.5f, 0.95f, 0.7f)
                + Basket(Grass).At(1.15f, 0.95f, 0.6f),
            Lantern().At(1.45f, 1.8f, 1.1f),
        ];
    }

    private static Shape Cart()
    {
        // Made lying flat and stood up by the roll of 90 below. Each of the three bars crosses the
        // hub, which gives six spokes.
        var wheel = Hoop(0.55f, 0.06f, 10).Painted(Iron) + Box(1.05f, 0.05f, 0.06f).Around(3).Painted(Straw * 0.85f);
        // Built level, then tipped and lifted as one, so the load and shafts stay in line with the
        // bed. The shafts reach z = 2.7; a pitch of 13 degrees lowers their tips by about 0.61,
        // which from a height of 0.68 brings them down to the ground.
        Shape body =
        [
            Block(1.4f, 0.08f, 2.2f).Painted(Timber),
            Shape
                .Many(2, i =>
                    Block(0.05f, 0.18f, 2.2f).At(0.68f, 0.1f + i * 0.22f, 0).BothSides()
                    + Block(1.36f, 0.18f, 0.05f).At(0, 0.1f + i * 0.22f, 1.08f).BothEnds()
                )
                .Painted(PaleTeal * 0.85f),
            Box(0.08f, 0.08f, 3.8f).At(0.5f, -0.04f, 0.8f).BothSides().Painted(DarkTimber),
            Shape
                .Many(3, i => Containers.Sack(1, 0.4f, 0.55f).Turned(i * 14).At(0, 0.1f, (i - 1) * 0.6f))
                .Painted(Canvas),
        ];
        // Out to where the tilted bed and the shafts leave it at the front.
        return Bulk(1.7f, 1.15f, 2.5f, Surface.Wood).At(0, 0, 0.15f)
            + body.Turned(pitch: 13).At(0, 0.68f, 0)
            + wheel.Turned(roll: 90).At(0.82f, 0.58f, -0.1f).BothSides();
    }

    /// <summary>
    /// The insulators stand on the crossbars: each sits 0.05, half a bar's thickness, above its
    /// bar's centre. The lower bar is 0.5 shorter, so its pair moves in from 0.75 to 0.5.
    /// </summary>
    private static Shape TelegraphPole() =>
        [
            Lathe(6, (0.15f, -0.5f), (0.1f, 7.5f)).Painted(DarkTimber * 1.1f).Solid(Surface.Wood),
            Shape.Many(2, i => Box(1.7f - i * 0.5f, 0.1f, 0.1f).At(0, 7 - i * 0.6f, 0.1f)).Painted(DarkTimber),
            (Cylinder(0.06f, 0.16f, 4).At(0.75f, 7.05f, 0.1f) + Cylinder(0.06f, 0.16f, 4).At(0.5f, 6.45f, 0.1f))
                .BothSides()
                .Painted(PaleTeal),
        ];

    /// <summary>Twelve metres of flags between two poles.</summary>
    private static Shape Bunting()
    {
        // Shared by the rope and the flags' corners; with two different values the flags would
        // float off the rope.
        const float Sag = 0.8f;
        const int Flags = 16;
        Vector3 from = V(-6, 5.2f, 0),
            to = V(6, 5.2f, 0);
        Paint[] paints = [SignalRed, Chalk, SeaTeal, MarshOchre];
        // Each flag fills the middle 60 per cent of its sixteenth of the rope, so flag 0 runs from
        // 0.0125 to 0.05 and a gap separates neighbours. The tip hangs 0.55 below the midpoint of
        // its top edge.
        Shape Flag(int i)
        {
            Vector3 left = Hanging(from, to, Sag, (i + 0.2f) / Flags),
                right = Hanging(from, to, Sag, (i + 0.8f) / Flags);
            return Polygon(left, right, (left + right) / 2 - V(0, 0.55f, 0.08f))
                .Graded(paints[i % 4], paints[i % 4] with { A = 0 });
        }
        // These take the Foliage finish along with the flags, and their A of 0 matches one end of
        // each flag's gradient.
        var rigging =
            Line(from, to, Sag).Painted(Charcoal with { A = 0 })
            + Lathe(5, (0.08f, -0.3f), (0.05f, 5.4f)).At(6, 0, 0).BothSides().Painted(Driftwood with { A = 0 });
        return (Shape.Many(Flags, Flag) + rigging).Made(Finish.Foliage);
    }

    /// <summary>Paving stones in rings, thinning out at the edge, for level ground.</summary>
    private static Shape Cobbles(float radius, float stone)
    {
        // One seeded sequence serves all the stones in turn, so an added or removed draw changes
        // the stones laid after it.
        var dice = new Dice(8);
        var paving = new Shape();
        // Rings lie one stone apart, starting at 0.6 of a stone. Radius 5.5 with stones of 0.62
        // gives nine rings, and the small patch gives three.
        for (var ring = stone * 0.6f; ring < radius; ring += stone)
        {
            // Each stone gets 1.2 stone widths of the ring, rounded down, so the first ring holds
            // 3 and the second 8 whatever the stone's size.
            var count = (int)(MathF.Tau * ring / (stone * 1.2f));
            var start = dice.Between(0, 360);
            for (var i = 0; i < count; i++)
            {
                // The chance of a gap is 0.04 up to 65 per cent of the radius, then climbs towards
                // 0.64 at the rim.
                if (dice.Chance(0.04f + 0.6f * Noise.Ramp(radius * 0.65f, radius, ring)))
                    continue;
                // The small random turn comes while the slab is still at the centre; after the
                // move outwards it would shift the slab along its ring instead.
                var slab = Polygon(Ring(6, stone * 0.53f)).Scaled(1.08f, 1, 1).At(0, 0.025f, 0).Turned(dice.Spread(12));
                paving.Add(
                    slab.At(0, 0, ring)
                        .Turned(start + 360f * i / count)
                        .Painted(Weathered(Stone.Mix(Sand, dice.Between(0.1f, 0.5f)), dice))
                );
            }
        }
        return paving;
    }
}
