/*
 * Models a bloated toad with a wide mouth and a glowing throat. Frame holds the joints and gaits;
 * Body builds the trunk and its growths and binds them with the results of Head, Jaw and Limb.
 * Head and Jaw are separate stiff pieces, coloured inside for when the mouth opens. Limb makes
 * both the front and hind legs, using Carapace.Segment for the bulging thigh and shin and its own
 * splayed toes for the foot.
 */
using static Kestrun.Art.Anatomy;

namespace Kestrun.Art;

/// <summary>A marsh toad swollen to the size of a calf, with its venom shining in its throat.</summary>
public static class Spitter
{
    private static readonly Paint Hide = Olive.Mix(PineGreen, 0.35f);
    private static readonly Leg Fore = new(
        "Front",
        "Chest",
        V(0.27f, 0.58f, 0.22f),
        V(0.52f, 0.36f, 0.06f),
        V(0.44f, 0.08f, 0.34f)
    )
    {
        RunLag = 0.48f,
    };
    private static readonly Leg Hind = new(
        "Hind",
        "Hips",
        V(0.24f, 0.5f, -0.4f),
        V(0.56f, 0.4f, -0.1f),
        V(0.48f, 0.08f, -0.46f)
    )
    {
        WalkLag = 0.5f,
    };

    /// <summary>
    /// Fore and Hind must be declared above this, as Legs copies their references when it is set.
    /// The jaw's joint is at the same z as the head's, far behind the mouth at 0.8, so a small turn
    /// opens a wide gape.
    /// </summary>
    public static readonly Anatomy Frame = new()
    {
        Hips = V(0, 0.52f, -0.32f),
        Chest = V(0, 0.62f, 0.15f),
        Neck = V(0, 0.66f, 0.26f),
        Head = V(0, 0.72f, 0.36f),
        Jaw = V(0, 0.7f, 0.36f),
        Mouth = V(0, 0.72f, 0.8f),
        Tail = V(0, 0.46f, -0.58f),
        Legs = [Fore, Hind],
        Walk = new(Speed: 1.2f, Period: 0.7f, Duty: 0.58f, Lift: 0.1f),
        Run = new(Speed: 3.2f, Period: 0.5f, Duty: 0.3f, Lift: 0.18f) { Bounds = true },
        Sprawls = true,
    };

    public static Shape Body()
    {
        var trunk = Lengthwise(
            Slice(-0.66f, 0.52f, 0.36f, 0.1f),
            Slice(-0.45f, 0.74f, 0.24f, 0.31f),
            Slice(-0.12f, 0.92f, 0.22f, 0.41f),
            Slice(0.2f, 0.94f, 0.32f, 0.38f),
            Slice(0.42f, 0.86f, 0.52f, 0.28f)
        );
        // The drop grows with the square of the index, to heights of 0.9, 0.855 and 0.72, to
        // follow the back as it falls away to the rear.
        var growths = Shape
            .Many(3, i => Coral.Clump(V(0.15f, 0.9f - 0.045f * i * i, 0.1f - 0.25f * i), V(0.5f, 1, -0.4f), 0.3f, i))
            .BothSides();
        // Growths are added after the hide is painted and mottled, so they keep their own colours.
        return
        [
            Frame.OnBody(
                trunk.Painted(Hide).PaintedWhere(face => face.Normal.Y < -0.3f, Complexion.Sickly).Mottled(0.12f)
                    + growths
            ),
            Frame.Skin.Rigid(Head(), "Head"),
            Frame.Skin.Rigid(Jaw(), "Jaw"),
            Limb(Fore, 0.11f),
            Limb(Hind, 0.16f),
        ];
    }

    private static Shape Head()
    {
        Shape eye =
        [
            Ball(0.1f, 6).At(0.19f, 0.92f, 0.5f).Painted(Hide),
            Ball(0.068f, 6).At(0.21f, 0.925f, 0.555f).Painted(Complexion.Bloom).Made(Finish.Glow),
            Box(0.02f, 0.075f, 0.02f).At(0.225f, 0.925f, 0.612f).Painted(Charcoal),
        ];
        // Four teeth a side, spaced evenly in x but drawn back by the square of the index, from z
        // 0.79 to 0.628, so the row follows the rounded muzzle.
        var teeth = Shape
            .Many(4, i => Lathe(3, (0, -0.075f), (0.024f, 0)).At(0.05f + 0.062f * i, 0.73f, 0.79f - 0.018f * i * i))
            .Painted(Chalk);
        var skull = Lengthwise(
            Slice(0.26f, 0.93f, 0.66f, 0.34f),
            Slice(0.58f, 0.91f, 0.69f, 0.32f),
            Slice(0.82f, 0.79f, 0.71f, 0.15f)
        );
        // The roof of the mouth is painted last, over the mottling, and the steep limit of -0.8
        // keeps it to faces that point almost straight down.
        return skull.Painted(Hide).Mottled(0.1f).PaintedWhere(face => face.Normal.Y < -0.8f, Rust * 0.6f)
            + (eye + teeth).BothSides();
    }

    /// <summary>
    /// The throat sac is part of the jaw piece, so it swings with the mouth. Its glow applies to
    /// the sac alone, as the jaw is painted before the two are joined.
    /// </summary>
    private static Shape Jaw() =>
        Lengthwise(Slice(0.3f, 0.7f, 0.52f, 0.31f), Slice(0.58f, 0.7f, 0.56f, 0.3f), Slice(0.79f, 0.7f, 0.64f, 0.14f))
            .Painted(Complexion.Sickly)
            .PaintedWhere(face => face.Normal.Y > 0.8f, Rust * 0.7f)
        + Blob(0.2f, 0.03f, 1, fine: true)
            .Scaled(1.1f, 0.85f, 1)
            .At(0, 0.5f, 0.5f)
            .Graded(SeaTeal, Complexion.Bloom)
            .Mottled(0.1f)
            .Made(Finish.Glow);

    /// <summary>
    /// The shin has 0.62 of the thigh's thickness, so a ball of 0.8 radius covers the step at the
    /// knee: for 0.11 the thigh ends at 0.077, the shin starts at 0.055 and the ball is 0.088.
    /// </summary>
    private static Shape Limb(Leg leg, float radius)
    {
        // Toes are fanned at -20, 15 and 50 degrees while still at the origin, so they share one
        // heel; the move to the ground below the ankle comes after.
        var toes = Shape.Many(3, i =>
            Tube(4, (V(0, 0.06f, -0.03f), 0.06f), (V(0, 0.025f, 0.22f), 0.02f)).Turned(yaw: 35 * i - 20)
        );
        return Frame.OnJoints(
            leg,
            Carapace.Segment(leg.Top, leg.Knee, radius).Painted(Hide).Mottled(0.1f),
            (Carapace.Segment(leg.Knee, leg.Ankle, radius * 0.62f) + Blob(radius * 0.8f, 0, 0).At(leg.Knee)).Painted(
                Hide
            ),
            toes.At(leg.Ankle with { Y = 0 }).Painted(Complexion.Sickly * 0.85f)
        );
    }
}
