using static Kestrun.Art.Section;

namespace Kestrun.Art;

/// <summary>Cuts clothes for a physique and ties them to the skeleton. Limbs are made on the right and mirrored.</summary>
public sealed partial class Tailor(Physique physique)
{
    private const float Waistline = 1.02f;

    private static readonly Skinner Skin = new(HumanSkeleton.Bones);

    private Section[] Trunk => physique.Trunk;

    private float ShoulderLine => Trunk[^2].Y;

    /// <summary>Cloth round the trunk between two heights, standing off the skin by <paramref name="bulk"/>.</summary>
    public Shape Wrap(Paint paint, float low, float high, float bulk) =>
        OnTrunk(Stack(Broad, Between(Trunk, low, high).Select(section => section.Grown(bulk))).Painted(paint));

    /// <summary>A stripe or strap too thin to show its edges.</summary>
    public Shape Band(Paint paint, float low, float high, float bulk) => Open(Wrap(paint, low, high, bulk));

    public Shape Shirt(Paint paint, float hem = 0.98f, float bulk = 0.008f) => Wrap(paint, hem, Trunk[^1].Y, bulk);

    /// <summary>A strip that lies down the front, such as a zip, a bib or the shirt in an open coat.</summary>
    public Shape Front(Paint paint, float low, float high, float lowWidth, float highWidth, float bulk, float x = 0) =>
        Strip(paint, low, high, bulk, share => (x, float.Lerp(lowWidth, highWidth, share)));

    public Shape Rear(Paint paint, float low, float high, float width, float bulk, float x = 0) =>
        Strip(paint, low, high, bulk, _ => (x, width), behind: true);

    /// <summary>A strap from the right shoulder to the left hip, before and behind.</summary>
    public Shape Sash(Paint paint, float bulk) =>
        Strip(paint, 1.03f, ShoulderLine, bulk, Slant)
        + Strip(paint, 1.03f, ShoulderLine, bulk, Slant, behind: true)
        + OverShoulder(paint, Slant(1).X, Slant(1).Width, bulk);

    public Shape Braces(Paint paint, float low, float bulk) =>
        Shape.Join(
            Sides.Both.Select(side =>
                Front(paint, low, ShoulderLine, 0.036f, 0.036f, bulk, (int)side * 0.085f)
                + Rear(paint, Math.Min(low, 1.3f), ShoulderLine, 0.036f, bulk, (int)side * 0.085f)
                + OverShoulder(paint, (int)side * 0.085f, 0.036f, bulk)
            )
        );

    /// <summary>Sets a thing on the front of the trunk.</summary>
    public Shape Pinned(Shape thing, float x, float y, float bulk) =>
        OnTrunk(thing.At(x, y, At(Trunk, y).Front + bulk));

    public Shape Pockets(Paint paint, float y, float bulk) =>
        Pinned(Box(0.066f, 0.07f, 0.03f).At(0.068f, 0, 0).BothSides().Painted(paint), 0, y, bulk);

    public Shape Belt(Paint paint, float bulk = 0.016f) =>
        Band(paint, Waistline - 0.035f, Waistline + 0.015f, bulk)
        + Pinned(Box(0.055f, 0.045f, 0.014f).Painted(Brass), 0, Waistline - 0.01f, bulk);

    public Shape Pouch(Paint paint, Side side)
    {
        var pouch =
            Box(0.06f, 0.12f, 0.11f).Painted(paint)
            + Box(0.068f, 0.045f, 0.118f).At(0, 0.042f, 0).Painted(paint * 0.8f);
        return Skin.Rigid(pouch.At(side.At(At(Trunk, 0.96f).Side + 0.025f, 0.96f, -0.05f)), "Hips");
    }

    public Shape Collar(Paint paint, float flare = 0.012f)
    {
        var neck = Trunk[^1].Grown(0.018f);
        var rings = new[]
        {
            neck.Grown(0.008f) with
            {
                Y = neck.Y - 0.03f,
            },
            neck.Grown(flare) with
            {
                Y = neck.Y + 0.035f,
            },
        }.Select(section => section.Ring(Round).Select(point => point with { Y = point.Y - point.Z * 0.3f }).ToArray());
        return Skin.Rigid(Loft([.. rings]).Painted(paint), "Chest");
    }

    /// <summary>A hood that lies folded between the shoulders.</summary>
    public Shape FoldedHood(Paint paint) =>
        Skin.Rigid(
            Stack(
                    Round,
                    new(1.38f, 0.04f, -0.1f, 0.15f),
                    new(1.46f, 0.11f, -0.04f, 0.175f),
                    new(1.545f, 0.1f, -0.02f, 0.14f)
                )
                .Painted(paint),
            "Chest"
        );

    public Shape Pack(Paint paint, Paint roll) =>
        Skin.Rigid(
            new Shape
            {
                Box(0.29f, 0.34f, 0.17f, 0.035f).At(0, 1.25f, -0.07f).Painted(paint),
                Box(0.18f, 0.13f, 0.05f).At(0, 1.19f, -0.17f).Painted(paint * 0.8f),
                Rod(V(-0.19f, 1.47f, -0.08f), V(0.19f, 1.47f, -0.08f), 0.065f).Painted(roll),
            }.At(0, 0, -At(Trunk, 1.3f).Back),
            "Chest"
        );

    /// <summary>The skirts of a coat, an apron or a dress, which the thighs carry along.</summary>
    /// <param name="open">A coat hangs open in front.</param>
    public Shape Skirts(Paint paint, float hem, bool open = false, float bulk = 0.014f)
    {
        var hips = At(Trunk, 0.96f).Grown(bulk);
        Section[] cut =
        [
            hips.Grown(0.012f + (0.96f - hem) * 0.09f) with
            {
                Y = hem,
            },
            hips.Grown(0.022f) with
            {
                Y = 0.86f,
            },
            hips,
            At(Trunk, 1.05f).Grown(bulk),
        ];
        var outside = Open(Stack(Broad, cut)).Without(face => open && face.Normal.Z > 0.9f && face.Centre.Y < 0.96f);
        var cloth =
            outside.Painted(paint) + outside.Without(face => face.Centre.Y > 0.86f).Inverted().Painted(paint * 0.55f);
        return Skin.By(cloth, point =>
        {
            var (legs, right) = (0.85f * Turns.Ease(1.02f, 0.72f, point.Y), Turns.Ease(-0.09f, 0.09f, point.X));
            return [("Hips", 1 - legs), ("LeftThigh", legs * (1 - right)), ("RightThigh", legs * right)];
        });
    }

    /// <summary>The weights run straight from one ring of the trunk to the next, so that layers bend alike.</summary>
    public static Shape OnTrunk(Shape shape) => Skin.By(shape, point =>
        {
            var (waist, chest) = (Scalar.Fraction(0.96f, 1.22f, point.Y), Scalar.Fraction(1.09f, 1.35f, point.Y));
            return [("Hips", 1 - waist), ("Spine", waist - chest), ("Chest", chest)];
        });

    /// <summary>Leaves out the level ends of a piece that other clothes cover.</summary>
    private static Shape Open(Shape piece) => piece.Without(face => MathF.Abs(face.Normal.Y) > 0.999f);

    private Shape OverShoulder(Paint paint, float x, float width, float bulk)
    {
        var (shoulder, neck) = (Trunk[^2].Grown(bulk), Trunk[^1].Grown(bulk));
        var strap = Extrude(
            width,
            (shoulder.Front, shoulder.Y),
            (neck.Front, neck.Y - 0.008f),
            (-neck.Back, neck.Y - 0.008f),
            (-shoulder.Back, shoulder.Y)
        );
        return OnTrunk(strap.At(x, 0, 0).Painted(paint));
    }

    private static (float X, float Width) Slant(float share) => (float.Lerp(-0.075f, 0.095f, share), 0.05f);

    private Shape Strip(
        Paint paint,
        float low,
        float high,
        float bulk,
        Func<float, (float X, float Width)> edges,
        bool behind = false
    )
    {
        var rings = Between(Trunk, low, high)
            .Select(section =>
            {
                var (x, width) = edges((section.Y - low) / (high - low));
                var (outer, inner) = behind
                    ? (-section.Back - bulk, -section.Back + 0.03f)
                    : (section.Front + bulk, section.Front - 0.03f);
                var (left, right, y) = (x - width / 2, x + width / 2, section.Y);
                return new[] { V(left, y, inner), V(left, y, outer), V(right, y, outer), V(right, y, inner) };
            });
        var strip = Loft([.. rings]).Without(face => face.Normal.Z * (behind ? -1 : 1) < 0.2f);
        return OnTrunk(strip.Painted(paint));
    }
}
