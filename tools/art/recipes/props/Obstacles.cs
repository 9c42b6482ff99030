/*
 * Builds climbing towers, the ladders that go with them, a culvert, a jump pad and a trampoline.
 * Make writes towers and ladders in matching heights of one to three storeys, with the height in
 * metres as part of the name. Tower takes a number of storeys, WallLadder a height in metres.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Things to climb, crawl through and bounce on. A ladder stands against a wall at z = 0, and is climbed from +z.</summary>
public sealed class Obstacles : Recipe
{
    /// <summary>
    /// Goes into the prop names too, as Tower3, Tower6 and Tower9, so a change here renames the
    /// props.
    /// </summary>
    private const float Storey = 3;

    public override void Make(Output output)
    {
        for (var storeys = 1; storeys <= 3; storeys++)
        {
            Prop.Write(output, $"props/Tower{storeys * Storey}", Tower(storeys));
            Prop.Write(output, $"props/WallLadder{storeys * Storey}", WallLadder(storeys * Storey));
        }
        Prop.Write(output, "props/Culvert", Culvert());
        Prop.Write(output, "props/JumpPad", JumpPad());
        Prop.Write(output, "props/Trampoline", Trampoline());
    }

    /// <summary>4 m square. The bands tell how much the drop will hurt.</summary>
    private static Shape Tower(int storeys)
    {
        // One colour for each storey, from the lowest up; a fourth storey would index past the
        // end.
        Paint[] warnings = [SeaTeal, MarshOchre, SignalRed];
        var height = storeys * Storey;
        var slits = Panel(0.3f, 0.9f).At(1.1f, 1.6f, 1.965f).BothSides().Around(4).Painted(Charcoal);
        // The layers stack up to the deck: the body starts at -0.4 and ends 0.2 below the height,
        // the timber fills 0.14 of that, and the deck's top is at the height, level with the
        // solid's. For two storeys that is 5.8, 5.94 and 6.
        return
        [
            Block(3.9f, height + 0.2f, 3.9f).At(0, -0.4f, 0).Divided(2).Graded(Stone * 0.85f, Chalk * 0.95f),
            Block(0.4f, height + 0.2f, 0.4f, 0.04f).At(1.8f, -0.4f, 1.8f).Around(4).Painted(Stone),
            Shape.Many(storeys, i =>
                (slits + Box(4.02f, 0.35f, 4.02f).At(0, 2.65f, 0).Painted(warnings[i])).At(0, i * Storey, 0)
            ),
            Block(3.95f, 0.14f, 3.95f).At(0, height - 0.2f, 0).Painted(DarkTimber),
            Deck(4, 4, Timber, storeys).At(0, height, 0),
            Bulk(4, height + 0.4f, 4, Surface.Concrete).At(0, -0.4f, 0),
        ];
    }

    private static Shape WallLadder(float height)
    {
        const float RungZ = 0.1f;
        const float RungStep = 0.3f;
        // The rail rises 0.7 past the wall's top, bends back over it and comes down to stand on it
        // at z = -0.4.
        var rail = Tube(
            5,
            0.035f,
            V(0, 0, RungZ),
            V(0, height + 0.7f, RungZ),
            V(0, height + 0.9f, -0.15f),
            V(0, height + 0.7f, -0.4f),
            V(0, height, -0.4f)
        );
        var rung = Rod(V(-0.36f, 0, RungZ), V(0.36f, 0, RungZ), 0.022f, 4);
        // Rounding guards the count against a float quotient just under a whole number, which the
        // cast would cut down. A height of 3 gives 10 rungs, from 0.25 to 2.95, the last just
        // below the top.
        return
        [
            rail.At(0.36f, 0, 0).BothSides().Painted(Rust),
            Shape
                .Many((int)MathF.Round(height / RungStep), i => rung.At(0, (i + 1) * RungStep - 0.05f, 0))
                .Painted(Iron),
            Bulk(0.8f, height, RungZ, Surface.Metal).At(0, 0, RungZ / 2),
        ];
    }

    /// <summary>Runs 6 m along z, too low to stand in.</summary>
    private static Shape Culvert()
    {
        const float Headroom = 1.5f;
        const float Length = 6;
        var wall = Block(0.35f, Headroom + 0.2f, Length).Solid(Surface.Concrete);
        // Slanted before it is moved, while y still runs from -0.15 to 0.15 and shifts x by 0.075
        // at most. At its final height the same warp would push it sideways by over 0.8.
        var stripe = Panel(0.3f, 0.3f).Warped(p => p with { X = p.X + p.Y * 0.5f });
        return
        [
            (wall.At(1.2f, -0.2f, 0) + wall.At(-1.2f, -0.2f, 0)).Divided(2).Graded(Stone * 0.8f, Stone * 1.05f),
            Block(2.9f, 0.35f, Length + 0.1f, 0.04f).At(0, Headroom, 0).Solid(Surface.Concrete).Painted(Stone * 1.1f),
            Shape
                .Many(8, i =>
                    stripe
                        .At((i - 3.5f) * 0.3f, Headroom + 0.175f, Length / 2 + 0.055f)
                        .Painted(i % 2 == 0 ? MarshOchre : Charcoal)
                )
                .BothEnds(),
        ];
    }

    private static Shape JumpPad() =>
        [
            Lathe(10, (1.15f, 0), (1, 0.07f)).Painted(Slate),
            Cylinder(0.8f, 0.085f, 10).Painted(Charcoal),
            Shape.Many(2, i => Hoop(0.3f + i * 0.35f, 0.04f).At(0, 0.08f, 0)).Painted(Lamp).Made(Finish.Glow),
            Block(0.2f, 0.12f, 0.3f, 0.02f).At(0, 0, 1).Around(5).Painted(MarshOchre),
        ];

    /// <summary>Let into the ground, so that one walks straight onto it.</summary>
    private static Shape Trampoline() =>
        [
            Cylinder(1.2f, 0.04f, 12).Painted(Navy),
            Cylinder(0.3f, 0.05f, 12).Painted(Chalk),
            Hoop(1.5f, 0.12f, 12, 6).At(0, 0.03f, 0).Painted(SeaTeal),
            Rod(V(0, 0.05f, 1.15f), V(0, 0.07f, 1.45f), 0.025f, 4).Around(18).Painted(Steel),
        ];
}
