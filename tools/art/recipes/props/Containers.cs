/*
 * Builds crates, barrels, sacks and other stores from primitive shapes and writes each as a prop
 * model. Make calls one builder per prop and hands the result to Prop.Write, for some props with a
 * second, much plainer shape of about the same size. The pieces rest at about y = 0, so Make can
 * stack them by lifting with At. No state is shared: builders that vary their paint create their
 * own Dice in each call.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Crates, barrels and other stores, most of them high enough to crouch behind.</summary>
public sealed class Containers : Recipe
{
    public override void Make(Output output)
    {
        var farCrate = Block(1, 1, 1).Painted(Timber * 0.88f);
        // Stacks the detailed crate and the plain one alike, so that both shapes keep one outline.
        // The lower centres are 1.1 apart because a crate turned by 6 degrees reaches about 0.55
        // to each side, against 0.5 for a straight one.
        Shape Stack(Shape crate) =>
            [crate.At(-0.54f, 0, 0), crate.Turned(6).At(0.56f, 0, 0.05f), crate.Turned(-12).At(-0.2f, 1, 0)];
        Prop.Write(output, "props/Crate", Crate(), farCrate);
        Prop.Write(output, "props/CrateStack", Stack(Crate()), Stack(farCrate));
        Prop.Write(output, "props/ArmyCrate", ArmyCrate());
        Prop.Write(output, "props/Barrel", Barrel(), Cylinder(0.38f, 1, 5).Painted(Timber * 0.8f));
        Prop.Write(output, "props/OilDrum", Drum(SeaTeal, DeepTeal), Cylinder(0.33f, 0.95f, 5).Painted(SeaTeal));
        Prop.Write(output, "props/FuelDrum", Drum(SignalRed, Straw), Cylinder(0.33f, 0.95f, 5).Painted(SignalRed));
        Prop.Write(output, "props/Sacks", Sacks());
        Prop.Write(output, "props/HayBale", HayBale());
        Prop.Write(output, "props/LogPile", LogPile());
        Prop.Write(output, "props/FreightContainer", FreightContainer());
    }

    public static Shape Crate()
    {
        var dice = new Dice(1);
        // Heights of -0.3, 0 and 0.3 make the three slats meet. Their plane at 0.46 lies behind
        // the frame's front at 0.5, and their ends run in behind the posts.
        var slats = Shape.Many(3, i =>
            Panel(0.9f, 0.3f).At(0, (i - 1) * 0.3f, 0.46f).Painted(Weathered(Timber * 1.1f, dice))
        );
        // One side only, centred on the origin: a single post is enough, since Around supplies the
        // other corners. Faces buried in the posts or against the slats are dropped. The brace
        // loses its faces before it is rolled, because the tests read normals along its own axes.
        Shape frame =
        [
            Box(0.12f, 1, 0.12f).At(0.44f, 0, 0.44f),
            Shape.Many(2, i =>
                Box(0.76f, 0.12f, 0.12f).Without(face => Math.Abs(face.Normal.X) > 0.5f).At(0, i * 0.88f - 0.44f, 0.44f)
            ),
            Box(1.1f, 0.11f, 0.03f)
                .Without(face => face.Normal.Z < -0.5f || Math.Abs(face.Normal.X) > 0.5f)
                .Turned(roll: 45)
                .At(0, 0, 0.475f),
        ];
        // The slats pitched by -90 degrees become the lid, and the underside gets none. The lift
        // by 0.5 comes last, since the turns need the crate centred on the origin.
        return ((slats + frame.Painted(Timber * 0.82f)).Around(4) + slats.Turned(pitch: -90))
            .At(0, 0.5f, 0)
            .Solid(Surface.Wood);
    }

    /// <summary>
    /// The profile is pairs of radius and height, and its last point turns down inside the rim. The
    /// sine shades whole faces by up to 7%; at nine sides, neighbours are 4 * 40 = 160 degrees
    /// apart in phase, so they differ like staves. The hoops are the short segments centred at 0.24
    /// and 0.76, both 0.26 from the middle, and are painted last to stay unshaded.
    /// </summary>
    public static Shape Barrel() =>
        Lathe(
                9,
                (0.31f, 0),
                (0.37f, 0.2f),
                (0.385f, 0.28f),
                (0.41f, 0.5f),
                (0.385f, 0.72f),
                (0.37f, 0.8f),
                (0.31f, 1),
                (0.27f, 0.96f)
            )
            .Painted(Timber)
            .MapFaces(face =>
                face.Select(v =>
                    v with
                    {
                        Paint = v.Paint * (1 + 0.07f * MathF.Sin(4 * MathF.Atan2(face.Normal.X, face.Normal.Z))),
                    }
                )
            )
            .PaintedWhere(face => Math.Abs(face.Centre.Y - 0.5f) is > 0.22f and < 0.3f, Iron)
            .Solid(Surface.Wood);

    /// <summary>
    /// Only the bale is jittered and mottled, as the bands are added afterwards. They stand 0.015
    /// out of its top and sides.
    /// </summary>
    public static Shape HayBale() =>
        (
            Block(1.3f, 0.7f, 0.8f, 0.09f).Jittered(0.02f).Painted(Straw).Mottled(0.05f)
            + Block(0.04f, 0.715f, 0.83f).At(0.3f, 0, 0).BothSides().Painted(Earth)
        ).Solid(Surface.Dirt);

    /// <summary>A filled sack lying along x.</summary>
    public static Shape Sack(float length, float height, float depth) =>
        Lathe(6, (0.3f, -0.5f), (0.55f, -0.3f), (0.55f, 0.3f), (0.3f, 0.5f))
            .Turned(roll: 90)
            .Scaled(length, height, depth)
            .At(0, height / 2, 0)
            .Smooth(70);

    /// <summary>
    /// The rust test is made per vertex, and only the bottom ring lies below 0.1, so a profile
    /// point added there would change how far the rust reaches. The band is the one segment between
    /// the ribs, centred at 0.48.
    /// </summary>
    private static Shape Drum(Paint paint, Paint band) =>
        Shape
            .Join([
                Lathe(
                        10,
                        (0.32f, 0),
                        (0.32f, 0.3f),
                        (0.345f, 0.33f),
                        (0.32f, 0.36f),
                        (0.32f, 0.6f),
                        (0.345f, 0.63f),
                        (0.32f, 0.66f),
                        (0.33f, 0.95f),
                        (0.29f, 0.92f)
                    )
                    .Painted(v => paint.Mix(Rust, v.Position.Y < 0.1f ? 0.6f : 0))
                    .PaintedWhere(face => face.Centre.Y is > 0.36f and < 0.6f, band),
                Cylinder(0.05f, 0.04f, 5).At(0.16f, 0.92f, 0).Painted(Iron),
            ])
            .Solid(Surface.Metal);

    /// <summary>
    /// Each layer is a little larger than the one it covers, so no faces coincide: the straps clear
    /// the lid by 0.02 on top, and the marking clears the body by 0.005 at front and back.
    /// </summary>
    private static Shape ArmyCrate() =>
        Shape
            .Join([
                Block(1.6f, 0.62f, 0.8f, 0.03f).Painted(Olive)
                    + Block(1.66f, 0.14f, 0.86f, 0.03f).At(0, 0.6f, 0).Painted(Olive * 1.12f),
                Block(0.09f, 0.76f, 0.88f).At(0.55f, 0, 0).BothSides().Painted(Iron),
                Box(0.5f, 0.14f, 0.81f).At(0, 0.35f, 0).Painted(Straw),
            ])
            .Solid(Surface.Wood);

    private static Shape Sacks()
    {
        var sack = Sack(0.95f, 0.34f, 0.55f);
        // The third sack is raised by 0.3, less than the nominal 0.34 of the two below, so it
        // sinks into them.
        return Shape
            .Join([sack.At(0, 0, 0.28f).BothEnds().Painted(Canvas), sack.Turned(75).At(0.1f, 0.3f, 0).Painted(Sand)])
            .Solid(Surface.Dirt);
    }

    private static Shape LogPile()
    {
        var dice = new Dice(4);
        // Row / 2f shifts each row by half a log into the gaps beneath: row 1 runs from -1.5 to
        // 1.5 spacings. Integer division would leave that row unshifted. The logs share one dice,
        // so adding or moving a draw alters those that follow.
        Shape Log(int row, int i) =>
            Rod(V(0, 0, -0.6f), V(0, 0, 0.6f), 0.21f)
                .At((i - 2 + row / 2f) * 0.41f, 0.18f + row * 0.35f, dice.Spread(0.1f))
                .Painted(Weathered(DarkTimber, dice))
                .PaintedWhere(face => Math.Abs(face.Normal.Z) > 0.9f, Weathered(Straw * 0.92f, dice));
        return Shape.Many(3, row => Shape.Many(5 - row, i => Log(row, i))).Solid(Surface.Wood);
    }

    private static Shape FreightContainer()
    {
        // The ribs are 0.1 deeper than the box but lower than its roof, so they show only on the
        // long sides.
        Shape ribbed =
        [
            Block(5.9f, 2.5f, 2.3f),
            Shape.Many(11, i => Block(0.22f, 2.46f, 2.4f).At((i - 5) * 0.5f, 0, 0)),
        ];
        Shape frame =
        [
            Block(0.16f, 2.6f, 0.16f).At(2.92f, 0, 1.14f).BothSides(),
            Shape.Many(2, i => Block(5.8f, 0.14f, 0.15f).At(0, i * 2.44f, 1.14f)),
        ];
        // Mirrored in z only, so the bars stand at the +x end alone.
        var bars = Block(0.06f, 2.4f, 0.06f).At(2.98f, 0.05f, 0.3f).BothEnds().Painted(Steel);
        return (ribbed.Graded(Rust.Mix(SeaTeal, 0.6f), SeaTeal) + frame.BothEnds().Painted(DeepTeal) + bars).Solid(
            Surface.Metal
        );
    }
}
