/*
 * Cuts sleeves, hands, trousers, boots and limb gear to the wearer's physique. Sleeves and trouser
 * legs are built round the y axis at true body heights, with Limb slicing the Arm or Leg sections
 * and thickening them. OnArms and OnLegs then move a piece out to the joint, mirror it and weight
 * it to the bones, so they come last. Layers on the arm stay apart by their bulk: skin 0, sleeve
 * 0.009, band 0.013, cuff 0.016.
 */
using static Kestrun.Art.Section;

namespace Kestrun.Art;

public sealed partial class Tailor
{
    /// <summary>
    /// Heights at which a sleeve ends. The elbow is at 1.43 - 0.285 = 1.145 and the wrist at 0.885,
    /// so this ends just above the wrist and Rolled just below the elbow.
    /// </summary>
    public const float ToWrist = 0.9f;
    public const float Rolled = 1.09f;
    public const float Sleeveless = 1.35f;

    /// <summary>
    /// Sections rise from 0.875, which is 0.01 below the wrist joint, so that a bare arm runs into
    /// the hand.
    /// </summary>
    private static readonly Section[] Arm =
    [
        new(0.875f, 0.026f, 0.03f, 0.03f),
        new(1.07f, 0.044f, 0.046f, 0.046f),
        new(1.145f, 0.041f, 0.04f, 0.048f),
        new(1.22f, 0.05f, 0.052f, 0.05f),
        new(1.39f, 0.06f, 0.06f, 0.06f),
        new(1.462f, 0.05f, 0.05f, 0.054f),
    ];

    private static readonly Section[] Leg =
    [
        new(0.12f, 0.04f, 0.046f, 0.046f),
        new(0.4f, 0.062f, 0.058f, 0.078f),
        new(0.51f, 0.062f, 0.074f, 0.058f),
        new(0.61f, 0.073f, 0.078f, 0.074f),
        new(0.85f, 0.09f, 0.096f, 0.104f),
        new(0.97f, 0.068f, 0.075f, 0.09f),
    ];

    /// <summary>Sleeves that end in a cuff at a height, with bare arms below it.</summary>
    public Shape Sleeves(Paint paint, Paint cuff, Paint skin, float end = ToWrist)
    {
        // The top of a sleeve leans in to meet the slope of the shoulder.
        var arm = Limb(Slim, Arm, end + 0.04f, Arm[^1].Y, 0.009f)
            .Warped(point => point.Y < Arm[^1].Y ? point : point - V(0.025f, point.X * 0.22f, 0))
            .Painted(paint);
        // The cuff overlaps the sleeve by 0.005, so no gap opens: for Rolled it spans 1.09 to
        // 1.135 and the sleeve starts at 1.13.
        arm.Add(Limb(Slim, Arm, end, end + 0.045f, 0.016f).Painted(cuff));
        // Only a shortened sleeve gets a bare arm, which runs 0.01 up under the cuff.
        if (end > ToWrist)
            arm.Add(Open(Limb(Slim, Arm, Arm[0].Y, end + 0.01f, 0)).Painted(skin));
        return OnArms(arm);
    }

    public Shape ArmBand(Paint paint, float low, float high, params Side[] sides) =>
        OnArms(Open(Limb(Slim, Arm, low, high, 0.013f)).Painted(paint), sides);

    /// <summary>Loosely closed, so that the same hand grips and punches.</summary>
    public Shape Hands(Paint paint)
    {
        // The right hand, modelled with the wrist at the origin and the fingers downward, so that
        // scaling leaves the joint in place.
        var hand = new Shape
        {
            Stack(
                    Slim,
                    new(-0.1f, 0.02f, 0.046f, 0.042f),
                    new(-0.05f, 0.024f, 0.047f, 0.042f),
                    new(0.02f, 0.022f, 0.028f, 0.028f)
                )
                .At(0.004f, 0, 0),
            Extrude(
                    0.082f,
                    (0.022f, -0.095f),
                    (0.002f, -0.125f),
                    (-0.036f, -0.118f),
                    (-0.044f, -0.078f),
                    (-0.024f, -0.075f)
                )
                .Turned(yaw: 90),
            Tube(
                4,
                (V(-0.004f, -0.015f, 0.022f), 0.024f),
                (V(-0.022f, -0.055f, 0.054f), 0.018f),
                (V(-0.032f, -0.098f, 0.05f), 0.014f)
            ),
        };
        var wrist = HumanSkeleton.Bones["RightHand"].Position;
        // Hands follow the limbs by 0.6 of the difference: a burly 1.28 gives 1.168.
        var right = hand.Scaled(float.Lerp(1, physique.Limbs, 0.6f)).At(wrist).Painted(paint);
        return Skin.Rigid(right, "RightHand") + Skin.Rigid(right.Mirrored(), "LeftHand");
    }

    public Shape ShoulderPlates(Paint paint, params Side[] sides)
    {
        var plate = Stack(
            Slim,
            new(-0.09f, 0.08f, 0.088f, 0.088f),
            new(0.02f, 0.082f, 0.085f, 0.085f),
            new(0.075f, 0.04f, 0.05f, 0.05f)
        );
        // The tilt comes before the lift to 1.43, so the plate pivots at the shoulder and not at
        // the ground.
        return OnArms(
            plate
                .Scaled(physique.Limbs, 1, physique.Limbs)
                .Turned(roll: 8)
                .At(0, HumanSkeleton.Shoulder.Y, 0)
                .Painted(paint),
            sides
        );
    }

    /// <param name="hem">Above the boots, the shins show in <paramref name="shins"/>.</param>
    public Shape Trousers(Paint paint, float hem = 0.12f, Paint? shins = null)
    {
        var leg = Open(Limb(Slim, Leg, hem, Leg[^1].Y, 0.004f)).Painted(paint);
        // Shins are cut 0.01 slimmer than the trousers and end 0.01 inside them.
        if (shins is { } skin)
            leg.Add(Open(Limb(Slim, Leg, Leg[0].Y, hem + 0.01f, -0.006f)).Painted(skin));
        // The seat is cut from the trunk, starts below the legs' top at 0.97 and closes the gap
        // between them.
        return OnLegs(leg) + Wrap(paint, Trunk[0].Y, Waistline, 0);
    }

    /// <summary>
    /// A negative back reach keeps the whole pad in front of the leg's axis; its rear faces, hidden
    /// against the leg, are dropped.
    /// </summary>
    public Shape KneePads(Paint paint) =>
        OnLegs(
            Stack(
                    Slim,
                    new(0.43f, 0.05f, 0.072f, -0.03f),
                    new(0.51f, 0.068f, 0.092f, -0.03f),
                    new(0.59f, 0.06f, 0.088f, -0.03f)
                )
                .Without(face => face.Normal.Z < -0.2f)
                .Scaled(Girth, 1, Girth)
                .Painted(paint)
        );

    public Shape ThighPockets(Paint paint) =>
        OnLegs(Box(0.03f, 0.13f, 0.09f).At(0.078f * Girth, 0.72f, 0).Painted(paint));

    /// <param name="top">Height of the shaft; at 0.13 they are shoes.</param>
    public Shape Boots(Paint paint, float top = 0.3f)
    {
        Section[] sole = [new(0, 0.056f, 0.175f, 0.072f), new(0.028f, 0.058f, 0.18f, 0.074f)];
        Section[] upper = [sole[^1], new(0.072f, 0.052f, 0.158f, 0.068f), new(0.125f, 0.05f, 0.065f, 0.058f)];
        var foot =
            Stack(Round, sole).Without(face => face.Normal.Y > 0.9f).Painted(paint * 0.5f)
            + Open(Stack(Round, upper)).Painted(paint);
        // The shaft starts at 0.1, below the upper's end at 0.125, so the two overlap, and top
        // must stay above 0.1. Its bulk of 0.012 takes in the trousers' 0.004.
        var shaft = Stack(
                Round,
                upper[^1].Grown(0.003f) with
                {
                    Y = 0.1f,
                },
                Thickened(At(Leg, top), Girth).Grown(0.012f)
            )
            .Without(face => face.Normal.Y < -0.9f)
            .Painted(paint * 1.12f);
        return OnLegs(foot.Scaled(Girth, 1, 1) + shaft);
    }

    /// <summary>Legs vary less than arms, or a thick pair would grow together.</summary>
    private float Girth => float.Lerp(1, physique.Limbs, 0.55f);

    /// <summary>
    /// The stack is recognised by reference, so a copy of Leg would get the arms' factor. Bulk is
    /// added after thickening, which keeps cloth equally thick on each build: a burly 0.06 becomes
    /// 0.0768, then 0.0858 with a sleeve's 0.009.
    /// </summary>
    private Shape Limb(Vector2[] outline, Section[] stack, float low, float high, float bulk) =>
        Stack(
            outline,
            Between(stack, low, high)
                .Select(section => Thickened(section, stack == Leg ? Girth : physique.Limbs).Grown(bulk))
        );

    private static Section Thickened(Section section, float factor) =>
        new(section.Y, section.Side * factor, section.Front * factor, section.Back * factor);

    /// <summary>Takes a shape built round the y axis to each arm, or to the arms named.</summary>
    public static Shape OnArms(Shape arm, params Side[] sides) =>
        Shape.Join(
            (sides.Length > 0 ? sides : Sides.Both).Select(side =>
                Skin.Chain(
                    arm.At(HumanSkeleton.Shoulder.X, 0, 0).Scaled((int)side, 1, 1),
                    -Vector3.UnitY,
                    0.06f,
                    $"{side}UpperArm",
                    $"{side}Forearm"
                )
            )
        );

    private static Shape OnLegs(Shape leg) =>
        Shape.Join(
            Sides.Both.Select(side => Skin.By(leg.At(HumanSkeleton.HipJoint.X, 0, 0).Scaled((int)side, 1, 1), point =>
                {
                    // Each value runs from 0 at the first height to 1 at the second, so shin and
                    // foot grow downward. Hips is 0 before shin begins at 0.59, and shin is 1
                    // before foot begins at 0.16. That keeps the four weights below from going
                    // negative, and they add up to 1.
                    var (hips, shin, foot) = (
                        Turns.Ease(0.8f, 1.04f, point.Y),
                        Turns.Ease(0.59f, 0.43f, point.Y),
                        Turns.Ease(0.16f, 0.075f, point.Y)
                    );
                    return
                    [
                        ("Hips", hips),
                        ($"{side}Thigh", 1 - hips - shin),
                        ($"{side}Shin", shin - foot),
                        ($"{side}Foot", foot),
                    ];
                }))
        );
}
