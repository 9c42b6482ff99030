/*
 * Builds and writes the props of a sawmill. Sawn gives stump and logs their bark and cut ends, and
 * Trunk makes the lying log that both the stack and the shed's bench use, so a change to either
 * shows in several props.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>A sawmill, and what it makes of a wood.</summary>
public sealed class Logging : Recipe
{
    public override void Make(Output output)
    {
        Prop.Write(output, "props/SawShed", SawShed());
        Prop.Write(output, "props/TimberStack", TimberStack());
        Prop.Write(
            output,
            "props/Stump",
            Sawn(Lathe(7, (0.6f, -0.2f), (0.38f, 0.15f), (0.33f, 0.5f)), Vector3.UnitY)
                + Bulk(0.7f, 0.5f, 0.7f, Surface.Wood)
        );
        Prop.Write(output, "props/RoadPost", RoadPost());
    }

    /// <summary>
    /// The grain must be a unit vector along the wood. Faces within about 18 degrees of it, either
    /// way, become cut ends; they are painted after the bark, which would otherwise cover them.
    /// </summary>
    private static Shape Sawn(Shape wood, Vector3 grain) =>
        wood.Painted(DarkTimber * 1.2f)
            .PaintedWhere(face => Math.Abs(Vector3.Dot(face.Normal, grain)) > 0.95f, Straw)
            .Mottled(0.08f);

    private static Shape Trunk(float length) =>
        Sawn(Rod(V(-length / 2, 0, 0), V(length / 2, 0, 0), 0.36f, 7), Vector3.UnitX);

    /// <summary>
    /// Rows of 4, 3 and 2 logs, each shifted by half a log to lie in the hollows below. The
    /// division by 2f matters: row / 2 would give row 1 no shift.
    /// </summary>
    private static Shape TimberStack() =>
        Shape.Many(3, row =>
            Shape.Many(4 - row, i =>
                Trunk(6 - (i + row) % 3 * 0.3f).At(0, 0.33f + row * 0.58f, (i + row / 2f - 1.5f) * 0.7f)
            )
        )
        + Bulk(6, 1.8f, 2.2f, Surface.Wood)
        // The bottom row, which lies wider than the rows on it.
        + Bulk(6, 0.7f, 2.85f, Surface.Wood);

    /// <summary>
    /// Every other roof sheet is raised by 0.04, so that neighbours don't lie in one plane. The log
    /// ends at x = -0.2, where the blade's edge meets it.
    /// </summary>
    private static Shape SawShed() =>
        [
            Shape
                .Many(3, i => Block(0.3f, 3.6f, 0.3f).Painted(DarkTimber).Solid(Surface.Wood).At(i * 5 - 5, 0, 2.8f))
                .BothEnds(),
            Shape.Many(3, i => Box(0.2f, 0.25f, 6).At(i * 5 - 5, 3.5f, 0)).Painted(DarkTimber),
            Shape
                .Many(10, i => Beam(V(0, 5.3f, 0), V(0, 3.4f, 3.7f), 1.2f, 0.08f).At(i * 1.2f - 5.4f, i % 2 * 0.04f, 0))
                .BothEnds()
                .Painted(Rust)
                .Mottled(0.15f),
            Block(8, 0.8f, 1.2f, 0.04f).Painted(Timber).Solid(Surface.Wood),
            Rod(V(0.6f, 1, -0.02f), V(0.6f, 1, 0.02f), 0.85f, 14).Painted(Steel),
            Trunk(4).At(-2.2f, 1.14f, 0),
            Lantern().At(0, 2.9f, 0),
        ];

    /// <summary>Its reflector shows where the road runs by night.</summary>
    private static Shape RoadPost() =>
        Block(0.14f, 1, 0.14f).Painted(Chalk).Solid(Surface.Wood)
        + Block(0.16f, 0.12f, 0.16f).At(0, 0.78f, 0).Painted(Lamp).Made(Finish.Glow);
}
