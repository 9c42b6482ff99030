/*
 * Models a head in the place it has on the standing figure, and supplies the tools that fit hair
 * and hats to it. Head joins a neck, the skull, mirrored ears, eyes and nose halves, and a mouth.
 * Mark and Shell both look up Skull at the height they need, so flat features and close-fitting
 * layers follow the narrower jaw when Fine is set. Worn ties a finished piece rigidly to the head
 * bone; the neck alone is shared among several bones, so that it can bend.
 */
using static Kestrun.Art.Section;

namespace Kestrun.Art;

/// <summary>A head with its face, and the hair and hats that fit it.</summary>
public sealed partial record Visage(Paint Skin, Paint Hair)
{
    /// <summary>
    /// Eyes, brows, goggles and spectacles hang on this height. Nose, mouth and ears have heights
    /// of their own and must be moved separately.
    /// </summary>
    private const float EyeLevel = 1.682f;

    private static readonly Skinner Skinner = new(HumanSkeleton.Bones);

    /// <summary>Broad and flat in front, which leaves room for the features.</summary>
    private static readonly Vector2[] Outline =
    [
        new(0.64f, 1),
        new(0.96f, 0.55f),
        new(1, -0.1f),
        new(0.84f, -0.68f),
        new(0.4f, -1),
    ];

    /// <summary>A narrow jaw, a small nose and coloured lips.</summary>
    public bool Fine { get; init; }

    /// <summary>Degrees by which the brows dip toward the nose; below 0 they look worried.</summary>
    public float Frown { get; init; } = 3;
    /// <summary>
    /// Changes the eyes and mouth only; the skin colour still comes from the caller. Frown then
    /// moves just the brows, because Mouth returns before it reads it.
    /// </summary>
    public bool Infected { get; init; }

    /// <summary>
    /// Rings run upward from the chin, each with its height, half width, front and back. The
    /// negative back of the lowest ring puts its rear edge at Z 0.035, so the chin juts ahead of
    /// the neck. Fine alters only the three lowest rings, which lets hats fit both kinds of head.
    /// </summary>
    private Section[] Skull =>
        [
            new(Fine ? 1.562f : 1.55f, Fine ? 0.026f : 0.04f, 0.09f, -0.035f),
            new(1.59f, Fine ? 0.056f : 0.07f, 0.1f, 0.025f),
            new(1.64f, Fine ? 0.08f : 0.084f, 0.103f, 0.075f),
            new(1.71f, 0.088f, 0.103f, 0.104f),
            new(1.765f, 0.079f, 0.09f, 0.094f),
            new(1.798f, 0.045f, 0.048f, 0.058f),
        ];

    public Shape Head()
    {
        var girth = Fine ? 0.041f : 0.052f;
        // The neck ends at 1.63, above the chin, so its open join is buried inside the skull and
        // stays hidden as the head turns.
        var neck = Stack(Slim, new(1.47f, girth * 1.1f, girth, girth * 1.2f), new(1.63f, girth, girth, girth * 1.1f));
        var ear = Box(0.016f, 0.042f, 0.024f).Turned(yaw: -20, roll: -12).At(0.089f, 1.672f, -0.005f);
        return Skinner.Chain(neck.Painted(Skin * 0.92f), Vector3.UnitY, 0.05f, "Chest", "Neck", "Head")
            + Worn(
                Stack(Outline, Skull).Painted(Skin)
                    + (ear.Painted(Skin * 0.95f) + Eye() + HalfNose()).BothSides()
                    + Mouth()
            );
    }

    public static Shape Worn(Shape shape) => Skinner.Rigid(shape, "Head");

    private Shape Eye()
    {
        (float, float)[] almond =
        [
            (-0.016f, -0.002f),
            (-0.008f, -0.008f),
            (0.009f, -0.008f),
            (0.017f, 0.001f),
            (0.009f, 0.008f),
            (-0.008f, 0.008f),
        ];
        const float X = 0.037f;
        // A frown both tilts the brow and lowers it: the usual 3 degrees take it down by 0.0009,
        // and a negative value raises it.
        var brow = Box(0.042f, Fine ? 0.006f : 0.011f, 0.012f)
            .Turned(roll: Frown)
            .At(X, EyeLevel + 0.024f - Frown * 0.0003f, 0.103f)
            .Painted(Hair * 0.85f);
        if (Infected)
            return brow
                + Mark(X, EyeLevel - 0.003f, 1, [.. almond.Select(at => (at.Item1 * 1.2f, at.Item2 * 2.2f))])
                    .Painted(DeepTeal * 0.7f)
                + Mark(X, EyeLevel, 2, almond).Painted(Complexion.Bloom).Made(Finish.Glow);

        // White, pupil and lid take layers 1, 2 and 3, which stand 0.0015, 0.0025 and 0.0035 off
        // the skull. Sharing a layer would put overlapping marks in one plane. Corners run
        // anticlockwise with X to the right and Y up, so that the marks face forward.
        return new Shape
        {
            brow,
            Mark(X, EyeLevel, 1, almond).Painted(Chalk),
            Mark(
                    X - 0.001f,
                    EyeLevel,
                    2,
                    (-0.007f, -0.004f),
                    (0, -0.008f),
                    (0.007f, -0.004f),
                    (0.007f, 0.008f),
                    (-0.007f, 0.008f)
                )
                .Painted(Charcoal),
            Mark(
                    X,
                    EyeLevel + 0.007f,
                    3,
                    (-0.015f, -0.002f),
                    (0.019f, -0.002f),
                    (Fine ? 0.021f : 0.012f, 0.003f),
                    (-0.009f, 0.003f)
                )
                .Painted(Complexion.Black),
        };
    }

    private Shape HalfNose()
    {
        var size = Fine ? 0.75f : 1;
        // Bridge and tip lie at X 0, where the mirrored halves meet. A fine nose shrinks its tip's
        // reach from 0.027 to about 0.02 and its wing from 0.018 to 0.0135.
        Vector3 bridge = V(0, 1.697f, 0.104f),
            tip = V(0, 1.647f, 0.103f + 0.027f * size),
            wing = V(0.018f * size, 1.641f, 0.102f);
        return Polygon(bridge, tip, wing).Painted(Skin.Mix(Brick, 0.14f))
            + Polygon(wing, tip, V(0, 1.634f, 0.102f)).Painted(Skin * 0.8f);
    }

    private Shape Mouth()
    {
        if (Infected)
            return Mark(0, 1.603f, 1, (-0.026f, -0.014f), (0.022f, -0.017f), (0.02f, 0.012f), (-0.018f, 0.014f))
                    .Painted(Charcoal)
                + Mark(0, 1.611f, 2, (-0.016f, -0.003f), (0.016f, -0.004f), (0.016f, 0.003f), (-0.016f, 0.004f))
                    .Painted(Canvas);

        // The usual frown of 3 puts the corners at 0.0028, 10 brings them to 0, and more pulls
        // them below that; a negative frown lifts them.
        var corner = 0.004f - Frown * 0.0004f;
        var lips = Fine ? Skin.Mix(SignalRed, 0.55f) * 0.85f : Skin.Mix(DarkTimber, 0.7f);
        return Mark(
                0,
                1.612f,
                1,
                (-0.023f, corner),
                (-0.01f, Fine ? -0.007f : -0.004f),
                (0.01f, Fine ? -0.007f : -0.004f),
                (0.023f, corner),
                (0, 0.003f)
            )
            .Painted(lips);
    }

    /// <summary>A flat mark on the face; a higher layer lies over a lower one.</summary>
    private Shape Mark(float x, float y, int layer, params (float X, float Y)[] corners) =>
        Polygon([.. corners.Select(at => V(x + at.X, y + at.Y, At(Skull, y + at.Y).Front + 0.001f * (layer + 0.5f)))]);

    /// <summary>A layer over the skull between two lines, each given as its heights from the front round to the back.</summary>
    private Shape Shell(float[] low, float[] high, float thickness, int bands = 3)
    {
        Vector3[] Line(float share, float grown) =>
            [
                .. Enumerable
                    .Range(0, Outline.Length * 2)
                    .Select(i =>
                    {
                        // Folds the ten ring points onto five heights, so both sides match: points
                        // 0 and 9 use the first height, points 4 and 5 the last.
                        var round = Math.Min(i, Outline.Length * 2 - 1 - i);
                        var y = float.Lerp(low[round], high[round], share);
                        // Growing a ring only widens it, so a layer needs this rise as well to
                        // clear the top of the skull. It sets in above 1.72 and nearly equals the
                        // full thickness at the crown.
                        var lift = grown * Turns.Ease(1.72f, 1.8f, y);
                        return At(Skull, y).Grown(grown).Ring(Outline)[i] + Vector3.UnitY * lift;
                    }),
            ];

        // The rings crowd toward the crown, where the skull curves most.
        var rings = Enumerable
            .Range(0, bands + 1)
            .Select(band => Line(MathF.Pow((float)band / bands, 0.75f), thickness));
        // The extra first ring lies 0.004 inside the skull along the lower line, which gives the
        // layer a visible rim and leaves no gap beneath it.
        return Loft([Line(0, -0.004f), .. rings]);
    }
}
