/*
 * Builds a swing and a roundabout. The swing's frame is written as a prop with solids, while the
 * seat and the roundabout go out as plain models around their own pivots.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>A swing and a roundabout. The moving parts are models of their own, with their pivot at the origin.</summary>
public sealed class Playground : Recipe
{
    private const float BarHeight = 2.6f;
    /// <summary>
    /// Measured down from the pivot at the seat's origin. Hung at BarHeight, the seat is 2.6 - 2.05
    /// = 0.55 above the ground, so the two constants have to be changed together.
    /// </summary>
    private const float Drop = 2.05f;

    public override void Make(Output output)
    {
        Prop.Write(output, "props/SwingFrame", SwingFrame());
        output.Model("props/SwingSeat", SwingSeat());
        output.Model("props/Roundabout", Roundabout());
    }

    /// <summary>The bar runs along z.</summary>
    private static Shape SwingFrame() =>
        [
            Rod(V(0, BarHeight, -1.2f), V(0, BarHeight, 1.2f), 0.07f).Painted(SeaTeal),
            Rod(V(1, -0.2f, 1.3f), V(0, BarHeight + 0.1f, 1.1f), 0.07f).BothSides().BothEnds().Painted(Timber),
            Bulk(1.9f, BarHeight, 0.16f, Surface.Wood).At(0, 0, 1.22f).BothEnds(),
        ];

    private static Shape SwingSeat() =>
        Rod(V(0, 0, 0.28f), V(0, -Drop, 0.28f), 0.016f, 4).BothEnds().Painted(Canvas)
        + Box(0.3f, 0.06f, 0.7f, 0.015f).At(0, -Drop, 0).Painted(SignalRed);

    /// <summary>
    /// The product is positive where x and z have the same sign, which paints two opposite quarters
    /// chalk and leaves the other two teal.
    /// </summary>
    private static Shape Roundabout() =>
        [
            Lathe(12, (0.2f, 0), (1.4f, 0.14f), (1.4f, 0.26f), (0, 0.28f))
                .Painted(SeaTeal)
                .PaintedWhere(face => face.Centre.X * face.Centre.Z > 0, Chalk),
            Lathe(6, (0.08f, 0.2f), (0.08f, 1.1f), (0.14f, 1.15f), (0, 1.28f)).Painted(Brass),
            Tube(5, 0.035f, V(0, 1.05f, 0), V(0, 1.05f, 1.05f), V(0, 0.85f, 1.25f), V(0, 0.25f, 1.25f))
                .Around(4)
                .Painted(SignalRed),
        ];
}
