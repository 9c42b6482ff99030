/*
 * Builds the quarry's stones, heap, machines, rails and tunnel, and writes each as a prop. Most
 * machines pair detailed shapes with a few coarse solids, laid by Bulk, BeamBulk or Tiers from the
 * same points or sizes, so that what one sees and what one bumps into agree. Some pieces fit each
 * other by their measurements alone: the tipper stands on the rails, and the seal fills the adit's
 * mouth. The floodlight differs from the rest in being written as two parts with the mast's
 * solids.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>The quarry's plant and spoil, and the adit that leads out of it.</summary>
public sealed class Quarrying : Recipe
{
    /// <summary>
    /// Width and height also size the seal, which has to fill the opening. Some of the portal's
    /// stones are placed by plain numbers that assume a width of 4.
    /// </summary>
    private const float AditWidth = 4;
    private const float AditHeight = 3.6f;
    private const float AditDepth = 9;

    private static readonly Paint Limestone = Stone.Mix(Chalk, 0.6f);

    public override void Make(Output output)
    {
        Prop.Write(output, "props/CutStone", Ashlar(2.4f, 1.15f, 1.3f, 1));
        Prop.Write(output, "props/CutStoneStack", StoneStack());
        Prop.Write(output, "props/GravelHeap", Heap(4.5f, 4.4f));
        Prop.Write(output, "props/Crusher", Crusher());
        Prop.Write(output, "props/Digger", Digger());
        Prop.Write(output, "props/Generator", Generator());
        // Grading paints over all of the generator's colours, and Made takes the glow from its
        // lamps, so the wreck stays dark. The generator's own solid is squashed along with it.
        Prop.Write(
            output,
            "props/GeneratorWreck",
            Generator().Scaled(1, 0.6f, 1).Jittered(0.22f).Graded(Rust * 0.5f, Charcoal).Made(Finish.Lit)
                // Out to the panels, which the blast has bent outwards.
                + Bulk(4, 1.3f, 2.1f, Surface.Metal)
        );
        Prop.Write(output, "props/Rails", Rails());
        Prop.Write(output, "props/Tipper", Tipper());
        Prop.Write(output, "props/Adit", Adit());
        Prop.Write(output, "props/AditSeal", Seal());
        Prop.Write(output, "props/Brazier", Brazier());

        var mast = FloodlightMast();
        // The lens reaches 0.19 forward and the head only 0.16, so it stands out by 0.03. Both go
        // through OnLampHeads and so stay together.
        var lenses = OnLampHeads(Box(0.56f, 0.36f, 0.04f).At(0, 0, 0.17f).Painted(Chalk).Made(Finish.Glow));
        Prop.Write(output, "props/Floodlight", mast.Solids, new Part("Mast", mast), new Part("Lenses", lenses));
    }

    /// <summary>
    /// The seed shapes the stone and also picks its shade: seeds 1, 2, 3 and 4 give 0.92, 0.98,
    /// 0.86 and 0.92. The solid is added last and keeps its straight sides.
    /// </summary>
    private static Shape Ashlar(float width, float height, float depth, int seed) =>
        Block(width, height, depth, 0.07f)
            .Jittered(0.04f, seed)
            .Painted(Limestone * (0.86f + seed % 3 * 0.06f))
            .Mottled(0.05f, seed) + Bulk(width, height, depth, Surface.Concrete);

    private static Shape StoneStack() =>
        [
            Ashlar(2.2f, 1.3f, 2, 2).At(-1.15f, 0, 0),
            Ashlar(2.1f, 1.3f, 1.8f, 3).At(1.15f, 0, 0.1f),
            Ashlar(2.6f, 1.2f, 1.6f, 4).Turned(8).At(-0.2f, 1.3f, 0),
        ];

    /// <summary>
    /// Lathe and Tiers share one profile, so the solid steps follow the visible slope. It starts
    /// 0.2 below the ground, which keeps the jittered foot from showing a gap.
    /// </summary>
    private static Shape Heap(float radius, float height)
    {
        (float, float)[] profile =
        [
            (radius, -0.2f),
            (radius * 0.7f, height * 0.25f),
            (radius * 0.35f, height * 0.7f),
            (0.1f, height),
        ];
        return Lathe(11, profile).Jittered(0.25f).Graded(Stone * 0.9f, Limestone).Mottled(0.07f)
            + Tiers(0.75f, Surface.Dirt, profile);
    }

    private static Shape Crusher()
    {
        // The belt's two ends. Belt, rails, solid and trestles are all derived from them, so
        // moving one carries these along; the foot's housing at z = 15 and the upper house, which
        // hides the head, are placed on their own.
        Vector3 foot = V(0, 0.6f, 15),
            head = V(0, 10.4f, 1.5f);
        return
        [
            Block(0.35f, 4, 0.35f).Painted(Iron).Solid(Surface.Metal).At(2.3f, 0, 2.3f).BothSides().BothEnds(),
            Brace(V(-2.3f, 2.2f, 2.3f), V(2.3f, 3.9f, 2.3f), 0.14f).BothSides().Around(4).Painted(Rust),
            Lathe(4, (HopperMouth, HopperFoot), (3.2f, 4.2f)).Turned(45).Painted(Iron),
            // The hopper under the walls, in steps as wide as it is at the top of each.
            Shape.Many(HopperSteps, i =>
                Bulk(HopperWidth(i + 1), HopperRise / HopperSteps, HopperWidth(i + 1), Surface.Metal)
                    .Turned(45)
                    .At(0, HopperFoot + i * HopperRise / HopperSteps, 0)
            ),
            Block(5.2f, 4.4f, 5.2f).Divided(1.4f).Painted(Rust).Mottled(0.12f).At(0, 4, 0),
            // Out to the ribs and the windows on the walls.
            Bulk(5.4f, 4.4f, 5.4f, Surface.Metal).At(0, 4, 0),
            Shape.Many(6, i => Block(0.1f, 4.4f, 0.1f).At(i - 2.5f, 4, 2.62f)).Around(4).Painted(Rust * 0.7f),
            Box(1.1f, 0.8f, 0.1f).At(1, 6.8f, 2.64f).Around(4).Painted(Lamp).Made(Finish.Window),
            Block(3.2f, 2.6f, 3.4f).At(0, 8.4f, 0).Painted(SeaTeal * 0.8f),
            Extrude(3.8f, (-2.1f, 11), (2.1f, 11), (0, 12.1f)).Painted(Slate),
            Block(5.8f, 0.18f, 5.8f).At(0, 8.4f, 0).Painted(Slate).Solid(Surface.Metal),
            Beam(foot, head, 1.2f, 0.2f).Divided(2).Painted(Charcoal),
            Beam(foot, head, 0.12f, 0.55f).Divided(2).At(0.66f, 0, 0).BothSides().Painted(MarshOchre),
            // The belt between its side rails, from the foot up into the walls.
            BeamBulk(foot, head, 1.44f, 0.55f, Surface.Metal),
            Shape.Many(3, i => Trestle(Vector3.Lerp(foot, head, 0.2f + i * 0.25f))),
            Block(2.2f, 1.3f, 2, 0.1f).Painted(Iron).Solid(Surface.Metal).At(0, 0, 15),
            // The belt's end where it leaves the foot.
            Bulk(1.5f, 0.5f, 0.8f, Surface.Metal).At(0, 1.15f, 13.9f),
        ];

        // Takes a point on the belt and sets a leg on each side, splayed from 0.6 at the top to
        // 1.2 on the ground. At 0.2 of the way up that point is y = 2.56, z = 12.3.
        static Shape Trestle(Vector3 top) =>
            Brace(V(1.2f, 0, top.Z), top + V(0.6f, 0, 0), 0.16f).BothSides().Painted(Iron);

        // Seen beam and solid get the same ends and thickness, so they can't drift apart.
        static Shape Brace(Vector3 from, Vector3 to, float thickness) =>
            Beam(from, to, thickness, thickness) + BeamBulk(from, to, thickness, thickness, Surface.Metal);

        // Across a square turned to stand on its corners, which are as far out as the hopper's.
        static float HopperWidth(int step) =>
            (HopperMouth + (HopperTop - HopperMouth) * step / HopperSteps) * MathF.Sqrt(2);
    }

    // The crusher's hopper narrows from its corners' reach at the walls' foot to its mouth below them.
    private const float HopperFoot = 2.3f;
    /// <summary>
    /// Foot and rise add up to 4, the height where the walls begin. The drawn hopper goes on to
    /// 4.2, inside them, so the solid steps stop 0.2 earlier.
    /// </summary>
    private const float HopperRise = 1.7f;
    private const int HopperSteps = 4;
    private const float HopperMouth = 0.6f;
    /// <summary>
    /// The hopper's reach where the walls begin, by proportion: of its 1.9 of height 1.7 lie below
    /// them, giving 0.6 + 2.6 * 1.7 / 1.9 = 2.93. The 3.2 and 1.9 repeat the profile drawn in
    /// Crusher and have to follow it.
    /// </summary>
    private const float HopperTop = HopperMouth + (3.2f - HopperMouth) * HopperRise / 1.9f;

    private static Shape Digger()
    {
        // The arm's joints, shared by its beams, their solids and the ram. The bucket is placed by
        // its own numbers around the wrist and has to be moved with it.
        Vector3 shoulder = V(0.5f, 1.8f, 1),
            elbow = V(0.5f, 4.8f, 3.6f),
            wrist = V(0.5f, 1.1f, 5.8f);
        // Two crossed boxes make the cab's windows: one is 0.04 wider than the cab, the other 0.04
        // longer, so glass shows 0.02 proud on all four sides. The arm has solids of its own,
        // which leaves the space beneath it open.
        return
        [
            Extrude(0.7f, (-1.7f, 0), (1.7f, 0), (2.1f, 0.45f), (1.7f, 0.9f), (-1.7f, 0.9f), (-2.1f, 0.45f))
                .At(1.15f, 0, 0)
                .BothSides()
                .Painted(Charcoal),
            Block(2.7f, 1.1f, 3.6f, 0.12f).At(0, 0.95f, -0.4f).Painted(MarshOchre),
            Block(2.75f, 0.8f, 0.7f, 0.12f).At(0, 1, -2.1f).Painted(Iron).Solid(Surface.Metal),
            Block(1.2f, 1.3f, 1.5f, 0.1f).At(-0.7f, 2, 0.6f).Painted(MarshOchre),
            (Box(1.24f, 0.7f, 1.1f) + Box(0.9f, 0.7f, 1.54f))
                .At(-0.7f, 2.75f, 0.6f)
                .Painted(DeepTeal)
                .Made(Finish.Glossy),
            Cylinder(0.08f, 1).At(0.8f, 2, -1.4f).Painted(Charcoal),
            (Beam(shoulder, elbow, 0.45f, 0.6f) + Beam(elbow, wrist, 0.35f, 0.42f)).Painted(MarshOchre),
            BeamBulk(shoulder, elbow, 0.45f, 0.6f, Surface.Metal) + BeamBulk(elbow, wrist, 0.35f, 0.42f, Surface.Metal),
            Rod(shoulder + V(0, -0.3f, 0.6f), Vector3.Lerp(shoulder, elbow, 0.7f), 0.09f).Painted(Steel),
            Extrude(1.2f, (4.7f, 0), (6, 0), (6.4f, 0.6f), (5.9f, 1.3f)).At(0.5f, 0, 0).Painted(Iron),
            Bulk(3, 2.6f, 4.4f, Surface.Metal) + Bulk(1.2f, 1.2f, 1.3f, Surface.Metal).At(0.5f, 0, 5.7f),
        ];
    }

    /// <summary>
    /// Louvres, panel and lamps are boxes that run right through the body, so each shows on both
    /// long sides. Their depths rise from 1.7 for the body to 1.78 and 1.84, which keeps the lamps
    /// in front of the panel.
    /// </summary>
    private static Shape Generator() =>
        [
            Block(4, 0.3f, 2).Painted(Charcoal),
            Block(3.6f, 1.8f, 1.7f, 0.1f).At(0, 0.3f, 0).Painted(SeaTeal),
            Shape.Many(5, i => Box(1.5f, 0.09f, 1.78f).At(-0.8f, 0.8f + i * 0.22f, 0)).Painted(Charcoal),
            Box(0.9f, 0.7f, 1.78f).At(1, 1.4f, 0).Painted(Iron),
            Shape
                .Many(3, i => Box(0.12f, 0.12f, 1.84f).At(0.75f + i * 0.25f, 1.55f, 0))
                .Painted(Lamp)
                .Made(Finish.Glow),
            Rod(V(-1.4f, 2.35f, 0), V(0.4f, 2.35f, 0), 0.3f, 8).Painted(Rust),
            Cylinder(0.12f, 1.5f).At(1.2f, 2, 0.3f).Painted(Charcoal),
            Bulk(3.8f, 2.1f, 1.8f, Surface.Metal),
        ];

    /// <summary>
    /// Sleepers lie 0.8 apart from -1.6 to 1.6, so pieces of 4 m set end to end keep the same
    /// spacing across the joint.
    /// </summary>
    private static Shape Rails() =>
        Block(0.07f, 0.07f, 4).At(0.45f, 0.05f, 0).BothSides().Painted(Iron)
        + Shape.Many(5, i => Block(1.4f, 0.05f, 0.22f).At(0, 0, i * 0.8f - 1.6f)).Painted(DarkTimber);

    /// <summary>
    /// The wheels' centres are at 0.32 with a radius of 0.2, so they touch down at 0.12, the top of
    /// the rails, and at x = 0.45 as the rails do.
    /// </summary>
    private static Shape Tipper() =>
        [
            Rod(V(0.4f, 0.32f, 0.5f), V(0.5f, 0.32f, 0.5f), 0.2f, 8).BothSides().BothEnds().Painted(Charcoal),
            Block(0.8f, 0.12f, 1.8f).At(0, 0.36f, 0).Painted(Iron),
            Extrude(1.6f, (-0.25f, 0.48f), (0.25f, 0.48f), (0.65f, 1.25f), (-0.65f, 1.25f)).Turned(90).Painted(Rust),
            Blob(0.55f, 0.2f, 3).Scaled(1, 0.5f, 1.3f).At(0, 1.25f, 0).Painted(Limestone),
            Bulk(1.1f, 1.25f, 1.7f, Surface.Metal),
        ];

    /// <summary>A timbered tunnel that runs back along -z from a dressed-stone portal.</summary>
    private static Shape Adit()
    {
        const float Pier = 3;
        // The posts are let into the rock, so that they leave the passage as wide as its solid; the lintel is solid.
        var frame =
            Block(0.3f, AditHeight, 0.3f).At(AditWidth / 2 + 0.1f, 0, 0).BothSides()
            + Block(AditWidth, 0.3f, 0.3f).Solid(Surface.Wood).At(0, AditHeight - 0.3f, 0);
        // The walls are centred at (4 + 3) / 2 = 3.5, so their inner faces stand at x = 2 and
        // leave exactly AditWidth between them; the roof spans both.
        Shape mass =
        [
            Block(Pier, AditHeight, AditDepth)
                .Solid(Surface.Concrete)
                .At((AditWidth + Pier) / 2, 0, -AditDepth / 2)
                .BothSides(),
            Block(AditWidth + 2 * Pier, 2.4f, AditDepth).Solid(Surface.Concrete).At(0, AditHeight, -AditDepth / 2),
        ];
        // The portal's stones alternate between 1 and 1.5 in width, and their centres shift by
        // 0.25 to keep every inner edge at x = 2, flush with the passage. The dark wall at z =
        // -7.4 closes the tunnel behind the last frame at -6.5.
        return
        [
            mass.Divided(1.5f).Painted(Stone).Mottled(0.1f),
            Shape
                .Many(4, i =>
                    Block(1 + i % 2 * 0.5f, 0.85f, 0.4f, 0.05f)
                        .Solid(Surface.Concrete)
                        .At(2.5f + i % 2 * 0.25f, i * 0.9f, 0.1f)
                )
                .BothSides()
                .Painted(Limestone),
            (
                Block(7, 0.9f, 0.6f, 0.06f).Solid(Surface.Concrete).At(0, AditHeight, 0.1f)
                + Block(10.6f, 0.4f, 0.8f, 0.06f).Solid(Surface.Concrete).At(0, 6, 0)
            ).Painted(Limestone),
            Shape.Many(4, i => frame.At(0, 0, -1.4f - i * 1.7f)).Painted(DarkTimber),
            Block(AditWidth, AditHeight, 0.2f)
                .Painted(Charcoal * 0.2f)
                .Solid(Surface.Concrete)
                .At(0, 0, 1.6f - AditDepth),
            Lantern().Solid(Surface.Metal).At(3.9f, 2.4f, 0.25f).BothSides(),
        ];
    }

    /// <summary>
    /// The boards are turned before they are mirrored, which crosses them, and only then moved to
    /// the middle of the height, 1.8. They sit 0.01 deep in the slab's front.
    /// </summary>
    private static Shape Seal() =>
        [
            Block(AditWidth, AditHeight, 0.7f).Divided(1).Painted(Slate).Mottled(0.12f).Solid(Surface.Concrete),
            Box(4.6f, 0.3f, 0.08f).Turned(roll: 35).BothSides().At(0, 1.8f, 0.38f).Painted(MarshOchre),
        ];

    /// <summary>
    /// The coals are centred on the rim's height, so only their upper half shows.
    /// </summary>
    private static Shape Brazier() =>
        [
            Lathe(8, (0.3f, 0), (0.34f, 0.3f), (0.32f, 0.6f), (0.36f, 0.9f)).Graded(Rust, Charcoal),
            Blob(0.28f, 0.2f, 5).Scaled(1, 0.4f, 1).At(0, 0.9f, 0).Painted(Lamp.Mix(SignalRed, 0.5f)).Made(Finish.Glow),
            // As wide as the rim, so that what comes up against it stops at the rim and not inside it.
            Bulk(0.72f, 0.9f, 0.72f, Surface.Metal),
        ];

    private static Shape FloodlightMast() =>
        [
            Block(0.9f, 0.4f, 0.9f, 0.06f).Painted(Stone).Solid(Surface.Concrete),
            Lathe(6, (0.13f, 0.4f), (0.08f, 7)).Painted(Steel),
            Box(1.6f, 0.08f, 0.08f).At(0, 6.9f, 0).Painted(Iron).Solid(Surface.Metal),
            OnLampHeads(Box(0.66f, 0.46f, 0.32f, 0.04f).Painted(Charcoal).Solid(Surface.Metal)),
            Bulk(0.26f, 7, 0.26f, Surface.Metal),
        ];

    /// <summary>
    /// Tilts the shape about its own centre before moving it out to a lamp head, then mirrors it to
    /// the other. Whatever is passed in must therefore be modelled around the origin, facing +z.
    /// </summary>
    private static Shape OnLampHeads(Shape shape) => shape.Turned(pitch: 30).At(0.5f, 7.1f, 0.1f).BothSides();
}
