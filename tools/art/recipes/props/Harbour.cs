/*
 * Builds the waterfront's props from small shape helpers and writes each one under a props/ name.
 * Make is the entry point; it calls the shape methods and gives the pier, boardwalk and quay a
 * second, plainer shape beside the full one. What is seen and what stops a body are laid
 * separately, the latter through Bulk, Round or Solid, so the two have to be changed together.
 * Block and Bulk rise from their own y = 0 while Box is centred, which is why their offsets
 * differ.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>The waterfront. Walkways have their deck at y = 0, run along z, and reach down to the sea bed.</summary>
public sealed class Harbour : Recipe
{
    public override void Make(Output output)
    {
        // The plainer shape has to match the full one: its box is 0.3 thick and centred at -0.15,
        // so its top is at y = 0 like the deck, and Piles puts its posts in the same places.
        Prop.Write(
            output,
            "props/Pier",
            Pier(4, 6),
            Box(4, 0.3f, 6).At(0, -0.15f, 0).Painted(Driftwood * 0.9f) + Piles(4, 6, 3)
        );
        Prop.Write(output, "props/PierHead", Pier(12, 8));
        Prop.Write(output, "props/Boardwalk", Boardwalk(), Box(2.2f, 0.15f, 4).At(0, -0.08f, 0).Painted(Driftwood));
        Prop.Write(output, "props/Quay", Quay(), Block(6, 6, 4).At(0, -6, -2).Graded(DeepTeal, Stone));
        Prop.Write(
            output,
            "props/Bollard",
            Lathe(7, (0.2f, 0), (0.14f, 0.38f), (0.24f, 0.48f), (0.15f, 0.6f)).Painted(Iron).Solid(Surface.Metal)
        );
        Prop.Write(output, "props/Buoy", Buoy());
        Prop.Write(output, "props/FishRack", FishRack());
        Prop.Write(output, "props/FishBox", FishBox());
        Prop.Write(
            output,
            "props/LobsterPots",
            (LobsterPot().At(0, 0, 0.33f).BothEnds() + LobsterPot().Turned(80).At(0, 0.45f, 0)).Solid(Surface.Wood)
        );
        Prop.Write(output, "props/Crane", Crane());
        Prop.Write(
            output,
            "props/LifeRingPost",
            Block(0.12f, 1.7f, 0.12f).Painted(Chalk).Solid(Surface.Wood)
                + Pickups.LifeRing().Solid(Surface.Wood).Turned(pitch: 90).At(0, 1.25f, 0.13f)
        );
    }

    /// <summary>A fish half a metre long, swimming along +z.</summary>
    public static Shape Fish(float thickness = 0.04f) =>
        Extrude(
            thickness,
            (0.25f, 0),
            (0.1f, 0.075f),
            (-0.15f, 0.015f),
            (-0.25f, 0.08f),
            (-0.25f, -0.08f),
            (-0.15f, -0.015f),
            (0.1f, -0.075f)
        );

    /// <summary>
    /// Each pair of legs crosses at y = 1.78, just under the bar. (i * 23) % 40 turns the fish
    /// unevenly, by 0, 23, 6, 29, 12 and 35 degrees. Their solid ends at x = 1.325, where the legs'
    /// solids begin, so no gap is left.
    /// </summary>
    public static Shape FishRack() =>
        [
            (
                Rod(V(1.4f, 0, 0.45f), V(1.4f, 2.1f, -0.08f), 0.05f, 4).BothEnds().BothSides()
                + Rod(V(-1.47f, 1.85f, 0), V(1.47f, 1.85f, 0), 0.04f, 4)
            ).Painted(Driftwood),
            Shape.Many(6, i =>
                Fish()
                    .Turned(90 + i * 23 % 40, 90)
                    .Scaled(1.3f)
                    .At((i - 2.5f) * 0.42f, 1.5f, 0)
                    .Painted(Steel.Mix(i % 2 == 0 ? PaleTeal : MarshOchre, 0.4f))
            ),
            Bulk(0.15f, 2, 0.7f, Surface.Wood).At(1.4f, 0, 0).BothSides(),
            // The hanging fish, down to below the shoulder, so that nobody walks in under them.
            Bulk(2.65f, 0.85f, 0.2f, Surface.Wood).At(0, 1.05f, 0),
        ];

    /// <summary>
    /// The fish lie at 0.28, between the filling's top at 0.24 and the rim at 0.32.
    /// </summary>
    public static Shape FishBox() =>
        Shape
            .Join([
                Block(0.9f, 0.24f, 0.6f).Painted(PaleTeal * 0.8f)
                    + (
                        Block(0.94f, 0.32f, 0.04f).At(0, 0, 0.3f).BothEnds()
                        + Block(0.04f, 0.32f, 0.6f).At(0.45f, 0, 0).BothSides()
                    ).Painted(Timber),
                Shape
                    .Many(4, i => Fish().Turned(i * 170 + 10, roll: 70).At((i - 1.5f) * 0.2f, 0.28f, 0))
                    .Painted(Steel * 1.15f),
            ])
            .Solid(Surface.Wood);

    private static Shape Piles(float width, float length, int sides)
    {
        // Paint goes by the height of the profile's rings: the one at -2.1 turns green and the one
        // at -1.5 stays timber. Without a ring just below -2 the green would start from the foot
        // at -7.
        var pile = Lathe(sides, (0.2f, -7), (0.2f, -2.1f), (0.19f, -1.5f), (0.17f, 0.55f))
            .Painted(v => v.Position.Y < -2 ? PineGreen * 0.7f : DarkTimber * 1.15f);
        return pile.At(width / 2, 0, length / 2 - 1.5f).BothSides().BothEnds();
    }

    /// <summary>
    /// The braces end at the piles, length / 2 - 1.5 from the middle, so this has to agree with
    /// Piles. The length must be over 3, where the piles would meet.
    /// </summary>
    private static Shape Pier(float width, float length) =>
        Shape.Join([
            Bulk(width, 0.4f, length, Surface.Wood).At(0, -0.4f, 0),
            Deck(width, length, Driftwood.Mix(Timber, 0.4f), 6),
            Box(width - 0.3f, 0.25f, length).At(0, -0.2f, 0).Painted(DarkTimber * 0.6f),
            Piles(width, length, 6),
            Beam(V(width / 2, -0.4f, 1.5f - length / 2), V(width / 2, -2, length / 2 - 1.5f), 0.08f, 0.18f)
                .BothSides()
                .Painted(DarkTimber),
        ]);

    private static Shape Boardwalk() =>
        [
            Bulk(2.2f, 0.2f, 4.1f, Surface.Wood).At(0, -0.2f, 0),
            Deck(2.2f, 4, Driftwood, 8, 0.5f).Jittered(0.015f),
            Rod(V(1.05f, -1.8f, 1), V(1.12f, 0.5f, 1), 0.09f, 5).Around(2).Painted(DarkTimber),
            Box(0.12f, 0.14f, 4).At(0.8f, -0.14f, 0).BothSides().Painted(DarkTimber),
        ];

    /// <summary>Six metres of harbour wall, whose face is at z = 0 and looks along +z.</summary>
    private static Shape Quay()
    {
        // Masonry, coping and paving draw on this one dice in turn, so an extra draw changes the
        // shades that follow.
        var dice = new Dice(9);
        var stone = Cladding.Masonry(Stone) with { PieceLength = 1.5f };
        // Rows count downwards: row 0 is centred at -0.6 and row 4 at -3. The 0.01 in z keeps the
        // panels in front of the block's face.
        Shape Course(int row) =>
            Shape.Join(
                stone
                    .Pieces(-3, 3, row)
                    .Select(piece =>
                        Panel(piece.To - piece.From, 0.6f)
                            .At((piece.From + piece.To) / 2, -0.6f - row * 0.6f, 0.01f)
                            .Painted(stone.Shade(dice).Mix(PineGreen * 0.7f, Noise.Ramp(1, 3.5f, row) * 0.7f))
                    )
            );
        // The block sits 0.02 low, so that it shows as joints between slabs of 1.16 by 1.06 on a
        // grid of 1.2 by 1.1. In i / 5 * 1.1f the integer division comes first and gives the
        // slab's row, 0 to 2.
        return
        [
            Block(6, 6, 4).At(0, -6, -2).Solid(Surface.Concrete).At(0, -0.02f, 0).Graded(DeepTeal, Stone * 0.7f),
            Shape.Many(5, Course),
            Shape.Many(4, i =>
                Box(1.47f, 0.36f, 0.8f)
                    .At((i - 1.5f) * 1.5f, -0.15f, -0.3f)
                    .Painted(Weathered(Stone.Mix(Chalk, 0.35f), dice))
            ),
            Shape.Many(15, i =>
                Panel(1.16f, 1.06f)
                    .Turned(pitch: -90)
                    .At((i % 5 - 2) * 1.2f, 0, -1.25f - i / 5 * 1.1f)
                    .Painted(Weathered(Stone.Mix(Sand, 0.25f), dice))
            ),
        ];
    }

    private static Shape Buoy() =>
        [
            Lathe(8, (0.4f, -0.4f), (0.75f, 0), (0.7f, 0.35f), (0.35f, 0.45f)).Painted(SignalRed),
            Lathe(4, (0.4f, 0.4f), (0.15f, 1.7f)).Painted(Chalk),
            Lantern().At(0, 1.7f, 0),
        ];

    private static Shape LobsterPot()
    {
        static Shape Arch(float length, float grow) =>
            Extrude(length, (-0.28f, 0), (0.28f, 0), (0.27f, 0.26f), (0.12f, 0.43f), (-0.12f, 0.43f), (-0.27f, 0.26f))
                .Scaled(1, grow, grow);
        return Arch(0.85f, 1).Painted(DeepTeal)
            + Shape.Many(3, i => Arch(0.05f, 1.08f).At((i - 1) * 0.38f, 0, 0)).Painted(Timber);
    }

    /// <summary>
    /// Jib, tie and rope meet near y = 5.2, z = 3.6, so they move together. The crate is rebuilt
    /// from its faces alone, which leaves its solids behind.
    /// </summary>
    private static Shape Crane() =>
        [
            Lathe(8, (0.7f, 0), (0.6f, 0.5f)).Painted(Stone)
                + Round(8, 0.7f, 0.5f, Surface.Concrete)
                + Block(0.34f, 4.6f, 0.34f).Painted(DarkTimber).Solid(Surface.Wood),
            (
                Beam(V(0, 1.2f, 0), V(0, 5.2f, 3.6f), 0.2f, 0.24f)
                + Beam(V(0, 4.4f, -0.5f), V(0, 5.2f, 3.7f), 0.12f, 0.14f)
            ).Painted(MarshOchre),
            (
                Hoop(0.42f, 0.04f, 8, 3).Turned(roll: 90).At(0.28f, 1.3f, -0.1f).Painted(Iron)
                + Rod(V(-0.3f, 1.3f, -0.1f), V(0.3f, 1.3f, -0.1f), 0.2f).Painted(Canvas)
            ).Solid(Surface.Metal),
            Rod(V(0, 5.1f, 3.5f), V(0, 2.7f, 3.5f), 0.025f, 3).Painted(Canvas),
            new Shape(Containers.Crate().Faces).Turned(25).At(0, 1.75f, 3.5f),
        ];
}
