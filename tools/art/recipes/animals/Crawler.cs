/*
 * Models a low, six-legged crawler in one space with Y up and Z towards the head. Frame holds
 * joints, leg pairs and gaits; Body shapes the mesh and hangs it on that frame, with belly and
 * plates on the body and head, jaw and tail stiff on one bone each. Plate and Head only shape and
 * paint, and Body binds what they return. Legs are built from the frame's joints, but the other
 * pieces have their own coordinates, so a moved joint needs its mesh moved too.
 */
using static Kestrun.Art.Anatomy;

namespace Kestrun.Art;

/// <summary>A sea louse grown as long as a man, low and quick, on floors and ceilings alike.</summary>
public static class Crawler
{
    private static readonly Paint Shell = Slate.Mix(Navy, 0.3f);

    /// <summary>
    /// The middle pair lags half a cycle behind the other two, so neighbouring legs on a side don't
    /// step together.
    /// </summary>
    public static readonly Anatomy Frame = new()
    {
        Hips = V(0, 0.38f, -0.25f),
        Chest = V(0, 0.38f, 0.18f),
        Neck = V(0, 0.38f, 0.32f),
        Head = V(0, 0.38f, 0.42f),
        Jaw = V(0, 0.32f, 0.48f),
        Mouth = V(0, 0.33f, 0.7f),
        Tail = V(0, 0.4f, -0.45f),
        Legs =
        [
            Pair("Front", "Chest", 0.24f, 0.48f, 0),
            Pair("Middle", "Spine", 0, 0.02f, 0.5f),
            Pair("Hind", "Hips", -0.24f, -0.48f, 0),
        ],
        Walk = new(Speed: 1.6f, Period: 0.46f, Duty: 0.52f, Lift: 0.1f),
        Run = new(Speed: 4.5f, Period: 0.3f, Duty: 0.36f, Lift: 0.13f),
        Sprawls = true,
    };

    public static Shape Body()
    {
        var belly = Lengthwise(
            Slice(-0.5f, 0.44f, 0.32f, 0.08f),
            Slice(-0.2f, 0.48f, 0.25f, 0.17f),
            Slice(0.15f, 0.48f, 0.24f, 0.19f),
            Slice(0.44f, 0.44f, 0.29f, 0.12f)
        );
        var tail = Tube(
            5,
            (V(0, 0.4f, -0.42f), 0.11f),
            (V(0, 0.47f, -0.66f), 0.085f),
            (V(0, 0.66f, -0.8f), 0.06f),
            (V(0, 0.86f, -0.74f), 0.045f)
        );
        // Only the right one is shaped here; it bows out to x 0.14 and back to 0.03, so the
        // mirrored tips nearly meet.
        var mandible = Tube(
            4,
            (V(0.08f, 0.32f, 0.5f), 0.04f),
            (V(0.14f, 0.3f, 0.67f), 0.032f),
            (V(0.03f, 0.29f, 0.82f), 0)
        );
        return
        [
            Frame.OnBody(belly.Painted(Complexion.Sickly) + Shape.Many(5, Plate)),
            Frame.Skin.Rigid(
                tail.Graded(Shell, PaleTeal) + Coral.Clump(V(0, 0.85f, -0.74f), V(0, 0.5f, 1), 0.26f, 2),
                "Tail"
            ),
            Frame.Skin.Rigid(Head(), "Head"),
            Frame.Skin.Rigid(mandible.BothSides().Painted(Chalk), "Jaw"),
            .. Frame.Legs.Select(leg => Frame.OnJoints(leg, Carapace.Leg(leg, 0.045f, Shell, Chalk))),
        ];
    }

    /// <summary>
    /// The knee sits midway between the two Z values and above both other joints: 0.24 and 0.48 put
    /// it at 0.36, which gives the arched leg.
    /// </summary>
    private static Leg Pair(string name, string trunk, float from, float to, float lag) =>
        new(name, trunk, V(0.15f, 0.36f, from), V(0.44f, 0.62f, (from + to) / 2), V(0.58f, 0.16f, to))
        {
            WalkLag = lag,
            RunLag = lag,
        };

    private static Shape Plate(int index)
    {
        // Plates run from front to back, and the second is the largest: index 0 gives z 0.36 and
        // swell 0.93, index 4 gives -0.3 and 0.79.
        var (z, swell) = (0.36f - 0.165f * index, 1 - 0.07f * MathF.Abs(index - 1));
        // Each plate is 0.21 long but the step is 0.165, so its raised rear edge overhangs the
        // next by 0.045.
        var plate = Lengthwise(
            Slice(z - 0.21f, 0.6f * swell, 0.32f, 0.25f * swell),
            Slice(z, 0.53f * swell, 0.32f, 0.19f * swell)
        );
        return plate.Graded(Shell * 0.8f, Shell.Mix(PaleTeal, 0.45f))
            + Lathe(4, (0.035f, 0), (0, 0.11f))
                .Turned(pitch: -35)
                .At(0, 0.57f * swell, z - 0.15f)
                .Painted(Complexion.Bloom)
                .Made(Finish.Glow);
    }

    private static Shape Head()
    {
        var eyes = Ball(0.034f, 5).At(0.07f, 0.43f, 0.585f) + Ball(0.022f, 4).At(0.135f, 0.43f, 0.52f);
        var feeler = Tube(
            3,
            (V(0.05f, 0.47f, 0.52f), 0.014f),
            (V(0.16f, 0.68f, 0.7f), 0.01f),
            (V(0.34f, 0.7f, 0.92f), 0)
        );
        // Eyes and feeler are painted before the join, so the shell paint and the glow stay on
        // their own pieces.
        return Lengthwise(
                    Slice(0.34f, 0.53f, 0.3f, 0.18f),
                    Slice(0.5f, 0.5f, 0.3f, 0.15f),
                    Slice(0.63f, 0.41f, 0.33f, 0.07f)
                )
                .Painted(Shell)
            + (eyes.Painted(Complexion.Bloom).Made(Finish.Glow) + feeler.Painted(PaleTeal)).BothSides();
    }
}
