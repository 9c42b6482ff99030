/*
 * Models a sheep as a woolly body on thin dark legs. Frame holds the joints and gaits, and Body
 * binds fleece, neck, tail, head, jaw and legs to it. Head draws the skull, horns and eyes in
 * place, and a local function, Shank, makes a leg from whichever joints it is given. One dark
 * paint is mixed in Body and handed on, so face, jaw and legs match.
 */
using static Kestrun.Art.Anatomy;

namespace Kestrun.Art;

/// <summary>The marsh's black-faced sheep, which only ever runs away.</summary>
public static class Sheep
{
    private static readonly Leg Fore = new(
        "Front",
        "Chest",
        V(0.12f, 0.58f, 0.23f),
        V(0.12f, 0.29f, 0.29f),
        V(0.12f, 0.06f, 0.23f)
    )
    {
        RunLag = 0.48f,
    };
    /// <summary>
    /// At a walk this pair follows the front one by 0.7 of a cycle rather than half; at a run it
    /// leads, and the front pair comes 0.48 later.
    /// </summary>
    private static readonly Leg Hind = new(
        "Hind",
        "Hips",
        V(0.12f, 0.58f, -0.29f),
        V(0.125f, 0.29f, -0.37f),
        V(0.12f, 0.06f, -0.3f)
    )
    {
        WalkLag = 0.7f,
    };

    /// <summary>
    /// Keep this below Fore and Hind, which must be set before Legs reads them. Walking feet are
    /// down for 0.6 of the cycle, running ones for 0.23, about 0.1 s of 0.42.
    /// </summary>
    public static readonly Anatomy Frame = new()
    {
        Hips = V(0, 0.58f, -0.25f),
        Chest = V(0, 0.58f, 0.18f),
        Neck = V(0, 0.58f, 0.32f),
        Head = V(0, 0.78f, 0.52f),
        Jaw = V(0, 0.73f, 0.58f),
        Mouth = V(0, 0.7f, 0.74f),
        Tail = V(0, 0.7f, -0.46f),
        Legs = [Fore, Hind],
        Walk = new(Speed: 1, Period: 0.72f, Duty: 0.6f, Lift: 0.06f),
        Run = new(Speed: 4.5f, Period: 0.42f, Duty: 0.23f, Lift: 0.15f) { Bounds = true },
    };

    public static Shape Body()
    {
        var dark = Charcoal * 1.35f;
        // Three blobs centred at z -0.25, -0.02 and 0.21. They are 0.23 apart with a radius of
        // 0.265, so they merge into one lumpy fleece without gaps.
        var fleece = Shape.Many(3, i =>
            Blob(0.265f, 0.07f, i, fine: true).Scaled(1, 0.95f, 1).At(0, 0.6f, 0.23f * (i - 1) - 0.02f)
        );
        // Two rings, 0.04 above and below the knee, leave a short stretch of leg there to bend
        // instead of a single crease. The tube widens from 0.027 at the ankle to 0.04 on the
        // ground for the hoof, and a tuft of wool just past mid-thigh hides where the leg meets
        // the fleece.
        Shape Shank(Leg leg) =>
            Frame.OnLegs(
                leg,
                Tube(
                        5,
                        (leg.Top, 0.06f),
                        (leg.Knee + V(0, 0.04f, 0), 0.04f),
                        (leg.Knee - V(0, 0.04f, 0), 0.031f),
                        (leg.Ankle, 0.027f),
                        (leg.Ankle with { Y = 0 }, 0.04f)
                    )
                    .Painted(dark)
                    + Blob(0.1f, 0.1f, 4)
                        .Scaled(0.9f, 1.4f, 1.1f)
                        .At(Vector3.Lerp(leg.Top, leg.Knee, 0.55f))
                        .Painted(Chalk * 0.9f)
            );

        return
        [
            Frame.OnBody(fleece.Graded(Canvas, White.Mix(Chalk, 0.6f)).Mottled(0.04f)),
            Frame.OnNeck(
                Blob(0.15f, 0.1f, 5, fine: true)
                    .Scaled(0.95f, 1.3f, 1)
                    .Turned(pitch: 42)
                    .At(0, 0.69f, 0.42f)
                    .Painted(Chalk)
                    .Mottled(0.04f)
            ),
            Frame.Skin.Rigid(Blob(0.06f, 0.1f, 6).Scaled(1, 1.6f, 1).At(0, 0.63f, -0.52f).Painted(Chalk), "Tail"),
            Frame.Skin.Rigid(Head(dark), "Head"),
            Frame.Skin.Rigid(
                Lengthwise(Slice(0.56f, 0.73f, 0.68f, 0.045f), Slice(0.72f, 0.69f, 0.662f, 0.028f)).Painted(dark),
                "Jaw"
            ),
            Shank(Fore),
            Shank(Hind),
        ];
    }

    private static Shape Head(Paint dark)
    {
        // Seven points wind through 0.8 of a turn, from -0.05 to 0.75: up over the head, back,
        // down, then forward beside the cheek. Meanwhile x grows from 0.05 to 0.158, so the curl
        // clears the face, and the radius falls from 0.034 to 0.007. More points would need a
        // smaller taper, or the radius drops below zero.
        var horn = Tube(
            5,
            [
                .. Enumerable
                    .Range(0, 7)
                    .Select(i =>
                        (
                            V(
                                0.05f + 0.018f * i,
                                0.8f + 0.075f * Turns.Cos(i / 7.5f - 0.05f),
                                0.52f - 0.075f * Turns.Sin(i / 7.5f - 0.05f)
                            ),
                            0.034f - 0.0045f * i
                        )
                    ),
            ]
        );
        var eye =
            Ball(0.017f, 5).At(0.06f, 0.805f, 0.615f).Painted(Chalk)
            + Ball(0.01f, 4).At(0.068f, 0.805f, 0.622f).Painted(Complexion.Black);
        // Horn and eye are shaped for the right side and mirrored; the wool on the crown is
        // central and added once.
        return
        [
            Lengthwise(
                    Slice(0.48f, 0.85f, 0.72f, 0.06f),
                    Slice(0.59f, 0.86f, 0.7f, 0.074f),
                    Slice(0.7f, 0.775f, 0.686f, 0.044f),
                    Slice(0.745f, 0.735f, 0.686f, 0.03f)
                )
                .Painted(dark),
            Blob(0.07f, 0.1f, 7).At(0, 0.86f, 0.55f).Painted(Chalk),
            (horn.Painted(Driftwood) + eye).BothSides(),
        ];
    }
}
