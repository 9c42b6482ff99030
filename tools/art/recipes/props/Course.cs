/*
 * Builds the pieces of an obstacle course and a firing range, and writes each as a prop model
 * through Make. Shapes to be seen are combined with separate solids such as Slope, Bulk and
 * BeamBulk, whose sizes are repeated by hand, so a change to one usually needs the same change to
 * the other.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>The pieces of an obstacle course and a shooting range. Slopes climb along +z from the origin.</summary>
public sealed class Course : Recipe
{
    /// <summary>
    /// Used for the stairs as well as the stage, so that the two match in height.
    /// </summary>
    private const float StageHeight = 2.5f;

    public override void Make(Output output)
    {
        Prop.Write(output, "props/Ramp", Ramp());
        Prop.Write(output, "props/Stairs", Stairs(1.6f, StageHeight, 4, Timber));
        Prop.Write(output, "props/Stage", Stage());
        Prop.Write(output, "props/ConcreteWall", ConcreteWall());
        Prop.Write(output, "props/TargetBoard", TargetBoard());
    }

    private static Shape Ramp()
    {
        const float Rise = 1.6f,
            Run = 8;
        var length = float.Hypot(Rise, Run);
        // The deck is as long as the slope, about 8.16, and is moved to start at the origin before
        // it is pitched by about 11.3 degrees, so it turns about its foot. The timber beneath
        // rises 1.5 over 7.5, the same gradient, and stays 0.08 below the surface.
        return
        [
            Slope(5, Rise, Run, Surface.Wood),
            Deck(5, length, Timber, 1)
                .At(0, 0, length / 2)
                .Turned(pitch: -float.RadiansToDegrees(MathF.Atan2(Rise, Run))),
            Extrude(4.7f, (0.4f, 0), (Run - 0.1f, 0), (Run - 0.1f, Rise - 0.1f)).Painted(DarkTimber),
            Bulk(4.7f, Rise - 0.2f, 0.2f, Surface.Wood).At(0, 0, Run - 0.2f),
        ];
    }

    /// <summary>
    /// The posts end at 2.4, inside the slab under the deck. One post and a mirrored pair of
    /// braces, repeated around, give four posts and eight braces.
    /// </summary>
    private static Shape Stage() =>
        [
            Block(3.9f, 0.2f, 3.9f).At(0, StageHeight - 0.25f, 0).Painted(DarkTimber)
                + Bulk(4, 0.25f, 4, Surface.Wood).At(0, StageHeight - 0.25f, 0),
            Deck(4, 4, Timber, 2).At(0, StageHeight, 0),
            (
                Block(0.22f, StageHeight - 0.1f, 0.22f).Solid(Surface.Wood).At(1.8f, 0, 1.8f)
                + (
                    Beam(V(1.8f, 1.5f, 1.8f), V(1, 2.3f, 1.8f), 0.1f, 0.1f)
                    + BeamBulk(V(1.8f, 1.5f, 1.8f), V(1, 2.3f, 1.8f), 0.1f, 0.1f, Surface.Wood)
                ).BothSides()
            )
                .Around(4)
                .Painted(DarkTimber),
        ];

    /// <summary>
    /// Wall and pillars start 0.4 below the ground, so uneven ground shows no gap; the wall's top
    /// is therefore at 3.
    /// </summary>
    private static Shape ConcreteWall() =>
        [
            Block(4, 3.4f, 0.4f)
                .At(0, -0.4f, 0)
                .Solid(Surface.Concrete)
                .Divided(2)
                .Graded(Stone * 0.85f, Stone * 1.15f),
            Block(0.4f, 3.55f, 0.6f, 0.05f).Solid(Surface.Concrete).At(1.8f, -0.4f, 0).BothSides().Painted(Stone),
            Box(3.2f, 0.25f, 0.42f).At(0, 2.4f, 0).Painted(MarshOchre),
        ];

    /// <summary>
    /// Each smaller disc reaches 0.006 further forward than the last, or the larger one would hide
    /// it. Radii fall from 0.55 to 0.115, and the centre is red.
    /// </summary>
    private static Shape TargetBoard() =>
        Block(0.1f, 1.6f, 0.1f).Solid(Surface.Wood).At(0, 0, -0.07f).Painted(DarkTimber)
        + Shape
            .Many(4, i =>
                Rod(V(0, 1.5f, 0), V(0, 1.5f, 0.05f + i * 0.006f), 0.55f - i * 0.145f, 12)
                    .Painted(i % 2 == 0 ? Chalk : SignalRed)
            )
            .Solid(Surface.Wood);
}
