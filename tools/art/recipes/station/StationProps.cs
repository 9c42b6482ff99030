using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>What stands in Corvane Station's yard and in the laboratory below it.</summary>
public sealed class StationProps : Recipe
{
    private static readonly Paint Concrete = Stone.Mix(Chalk, 0.35f);
    private static readonly Paint Brine = BakedLamp.Blight * 0.5f;

    public override void Make(Output output)
    {
        Prop.Write(output, "station/Blockhouse", Blockhouse());
        Prop.Write(output, "station/Mast", Mast());
        Prop.Write(output, "station/Silo", Silo());
        Prop.Write(output, "station/Vat", Vat());
        Prop.Write(output, "station/Desk", Desk());
        Prop.Write(output, "station/Cabinet", Cabinet());
        Prop.Write(output, "station/Workbench", Workbench());
        Prop.Write(output, "station/Pump", Pump());
        Prop.Write(output, "station/Heart", Heart());
        var growth = Growth();
        Prop.Write(output, "station/Growth", growth);
        output.Model("station/GrowthWrap", GrowthWrap(growth));
    }

    private static Shape Glowing(Shape shape, Paint paint) => shape.Painted(paint).Made(Finish.Glow);

    private static Shape Blockhouse() =>
        [
            Block(12, 4, 7).Divided(2.5f).Graded(Concrete * 0.85f, Concrete * 1.1f),
            // Out to the paint at its foot, so that feet along the walls meet no step there.
            Bulk(12.2f, 4, 7.2f, Surface.Concrete),
            Block(12.2f, 0.9f, 7.2f).Painted(SeaTeal),
            Block(12.8f, 0.35f, 7.8f, 0.06f).At(0, 4, 0).Painted(Slate).Solid(Surface.Concrete),
            Shape
                .Many(2, i =>
                    (Box(1.7f, 1.1f, 7.1f).Painted(Iron) + Box(1.5f, 0.9f, 7.14f).Painted(Pane).Made(Finish.Window)).At(
                        2.4f + 2.2f * i,
                        2.3f,
                        0
                    )
                )
                .BothSides(),
            Block(1.5f, 2.4f, 0.3f).At(0, 0, 3.55f).Painted(Rust).Solid(Surface.Metal)
                + Box(2.4f, 0.12f, 1.2f).At(0, 2.75f, 4).Painted(Slate).Solid(Surface.Metal),
            Glowing(Box(0.4f, 0.14f, 0.2f).At(0, 2.58f, 3.65f), Lamp).Solid(Surface.Metal),
            Block(2.2f, 1, 1.6f, 0.08f).At(-3, 4.3f, 0).Painted(Steel),
            Lathe(8, (0.3f, 0), (0.3f, 1.3f), (0.55f, 1.35f), (0, 1.7f)).At(3.5f, 4.3f, 1).Painted(Iron),
        ];

    private static Shape Mast()
    {
        const int Bays = 7;
        static Vector3 Corner(int bay, int side) => V(side * (1.3f - 0.15f * bay), 2.8f * bay, 1.3f - 0.15f * bay);
        return
        [
            Block(3.2f, 1.2f, 3.2f, 0.1f).Solid(Surface.Concrete).Painted(Concrete),
            Shape
                .Many(Bays, i =>
                    (
                        Rod(Corner(i, 1), Corner(i + 1, 1), 0.08f, 3)
                        + Rod(Corner(i, i % 2 * 2 - 1), Corner(i + 1, 1 - i % 2 * 2), 0.05f, 3)
                    ).Painted(i % 2 == 0 ? SignalRed : Chalk)
                )
                .Around(4),
            Lathe(10, (0, 0), (0.8f, 0.15f), (1.3f, 0.55f), (0, 0.3f)).Turned(pitch: 80).At(0, 14, 0.6f).Painted(Chalk),
            Glowing(Ball(0.25f, 6).At(0, 2.8f * Bays + 0.2f, 0), SignalRed),
        ];
    }

    private static Shape Silo() =>
        [
            // Out to the bands round it, and over the roof to the pipe that comes down its side.
            Round(12, 2.16f / MathF.Cos(MathF.PI / 12), 5, Surface.Metal),
            Round(12, 2.1f / MathF.Cos(MathF.PI / 12), 0.9f, Surface.Metal).At(0, 5, 0),
            Bulk(0.34f, 5.6f, 0.34f, Surface.Metal).At(0, 0, 2.5f),
            Bulk(0.34f, 0.34f, 1.3f, Surface.Metal).At(0, 5.23f, 1.85f),
            Lathe(12, (2.1f, 0), (2.1f, 2.5f), (2.1f, 5), (1.3f, 5.7f), (0, 5.9f))
                .Graded(Steel.Mix(Rust, 0.4f), Chalk)
                .Mottled(0.04f),
            Shape.Many(3, i => Cylinder(2.16f, 0.18f, 12).At(0, 0.6f + 2 * i, 0)).Painted(SeaTeal),
            Tube(6, 0.16f, V(0, 5.4f, 1.2f), V(0, 5.4f, 2.3f), V(0, 5, 2.5f), V(0, 0, 2.5f)).Painted(Rust),
        ];

    private static Shape Vat() =>
        [
            Bulk(1.6f, 3.2f, 1.6f, Surface.Metal),
            // The foot and the rim, which stand wider than the glass.
            Round(8, 1 / MathF.Cos(MathF.PI / 8), 0.7f, Surface.Metal),
            Round(8, 0.95f / MathF.Cos(MathF.PI / 8), 0.7f, Surface.Metal).At(0, 2.6f, 0),
            Lathe(8, (1, 0), (1, 0.5f), (0.8f, 0.7f)).Painted(Slate)
                + Lathe(8, (0.8f, 2.6f), (0.95f, 2.75f), (0.9f, 3.1f), (0.3f, 3.3f)).Painted(Slate),
            Cylinder(0.72f, 1.9f).At(0, 0.7f, 0).Graded(Brine * 1.3f, DeepTeal * 0.7f).Mottled(0.1f).Made(Finish.Glow),
            Block(0.12f, 2, 0.1f).At(0, 0.65f, 0.76f).Around(4).Turned(45).Painted(Iron),
            Glowing(Box(0.3f, 0.12f, 0.1f).At(0, 0.35f, 0.92f), Lamp),
        ];

    private static Shape Desk() =>
        [
            Extrude(2.6f, (-0.45f, 0), (0.35f, 0), (0.5f, 0.85f), (-0.1f, 1), (-0.2f, 1.6f), (-0.45f, 1.6f))
                .Solid(Surface.Metal)
                .Painted(Slate),
            Shape.Many(3, i =>
                Glowing(
                    Box(0.62f, 0.4f, 0.04f).Turned(pitch: -9).At(0.8f * (i - 1), 1.3f, -0.14f),
                    i == 1 ? Brine : SeaTeal
                )
            ),
            Shape.Many(9, i =>
                Glowing(Box(0.1f, 0.04f, 0.1f).At(0.25f * (i - 4), 0.94f, 0.2f), i % 4 == 0 ? SignalRed : Lamp * 0.7f)
            ),
        ];

    private static Shape Cabinet() =>
        [
            Block(1.3f, 2.4f, 0.8f, 0.04f).Solid(Surface.Metal).Painted(Slate),
            Shape.Many(5, i => Box(1.1f, 0.32f, 0.06f).At(0, 0.4f + 0.42f * i, 0.4f)).Painted(Charcoal),
            Shape.Many(10, i =>
                Glowing(
                    Panel(0.07f, 0.07f).At(0.42f - 0.16f * (i % 2), 0.4f + 0.42f * (i / 2), 0.44f),
                    i % 3 == 0 ? Lamp : Brine
                )
            ),
        ];

    private static Shape Workbench() =>
        [
            (Block(3, 0.95f, 1).Painted(DeepTeal) + Block(3.2f, 0.08f, 1.2f).At(0, 0.95f, 0).Painted(Steel)).Solid(
                Surface.Metal
            ),
            Shape.Many(4, i => Box(0.62f, 0.7f, 1.04f).At(0.72f * (i - 1.5f), 0.5f, 0)).Painted(SeaTeal),
            Shape.Many(3, i =>
                Glowing(
                    Lathe(6, (0.11f, 0), (0.03f, 0.2f), (0.03f, 0.3f)).At(0.3f * i - 1.2f, 1.03f, 0.25f * (i % 2)),
                    Brine
                )
            ),
            Block(0.6f, 0.35f, 0.45f, 0.03f).At(0.9f, 1.03f, 0).Painted(Canvas),
        ];

    private static Shape Pump() =>
        [
            Bulk(2, 2.1f, 3.2f, Surface.Metal),
            Block(2, 0.4f, 3.2f, 0.05f).Painted(Slate),
            Lathe(10, (0.5f, -1.5f), (0.85f, -1.2f), (0.85f, 0.2f), (1, 0.25f), (1, 1.1f), (0.4f, 1.5f))
                .Turned(pitch: 90)
                .At(0, 1.25f, 0)
                .Painted(SeaTeal)
                .Mottled(0.05f),
            Cylinder(0.32f, 2.6f).At(0, 1.8f, 0.7f).Painted(Rust),
            Hoop(0.35f, 0.05f).Turned(pitch: 90).At(0, 1.25f, -1.56f).Painted(SignalRed),
        ];

    /// <summary>The column that feeds the lighthouse, as tall as the Keeper's hall.</summary>
    private static Shape Heart() =>
        [
            // Out to the pipes and the hoops round the column, and to the flare at its head.
            Round(12, 2.8f / MathF.Cos(MathF.PI / 12), 7.8f, Surface.Metal),
            Round(12, 3.2f / MathF.Cos(MathF.PI / 12), 1.6f, Surface.Metal).At(0, 7.8f, 0),
            // The foot is wider than the column: four crossed boxes hold it, as near round as boxes go.
            Shape.Many(4, i => Bulk(6, 1.6f, 2.5f, Surface.Metal).Turned(45 * i)),
            Lathe(12, (3.1f, 0), (3.1f, 0.8f), (2.3f, 1.6f)).Painted(Slate)
                + Lathe(12, (2.2f, 7.8f), (3.2f, 8.8f), (3.2f, 9.4f)).Painted(Slate),
            Lathe(12, (1.2f, 1.6f), (1.9f, 3.4f), (2, 4.7f), (1.9f, 6), (1.2f, 7.8f))
                .Jittered(0.12f)
                .Painted(Brine * 1.3f)
                .Mottled(0.25f)
                .Made(Finish.Glow),
            Tube(5, 0.18f, V(0, 1.2f, 2.3f), V(0, 3.2f, 2.6f), V(0, 6.2f, 2.6f), V(0, 8.2f, 2.3f))
                .Around(6)
                .Turned(30)
                .Painted(Iron),
            Shape.Many(2, i => Hoop(2.6f, 0.16f, 12).At(0, 3.2f + 3 * i, 0)).Painted(Brass),
            Tube(6, 0.4f, V(2.5f, 8.4f, 0), V(7, 8, 0), V(18, 8, 0)).BothSides().Painted(Rust),
        ];

    /// <summary>A clump of the blight that has come up through the ground.</summary>
    private static Shape Growth()
    {
        var dice = new Dice(3);
        return
        [
            // No boxes: spikes that lean out every way leave notches between their boxes that hold whoever runs into it.
            Blob(0.9f, 0.2f, 2).Scaled(0.68f, 0.4f, 0.68f).Painted(DeepTeal),
            Shape.Many(7, i =>
            {
                var size = dice.Between(0.5f, 1.3f);
                var lean = dice.Between(5, 35);
                return Lathe(5, (0.1f, 0), (0.18f, 0.8f), (0, 1.2f))
                    .Graded(DeepTeal * 0.6f, Brine * 1.6f)
                    .Mottled(0.15f)
                    .Made(Finish.Glow)
                    .Scaled(size)
                    .At(0, 0, 0.3f)
                    .Turned(51 * i, lean);
            }),
        ];
    }

    /// <summary>
    /// What a body meets of a growth, unseen: an upright prism round it as wide as its spikes reach out, from below its foot
    /// where the ground falls away to their highest tip. It has no notches, and no face that leans out over the feet of whoever
    /// walks round it and wedges them against the ground.
    /// </summary>
    private static Shape GrowthWrap(Shape growth)
    {
        const int Sides = 8;
        const float Below = 0.5f;
        var reach = growth
            .Faces.SelectMany(face => face.Corners)
            .Max(corner => float.Hypot(corner.Position.X, corner.Position.Z));
        return Cylinder(reach / MathF.Cos(MathF.PI / Sides), growth.Max.Y + Below, Sides).At(0, -Below, 0);
    }
}
