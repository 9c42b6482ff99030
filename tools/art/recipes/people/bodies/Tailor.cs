using static Kestrun.Art.Section;

namespace Kestrun.Art;

/// <summary>Cuts clothes for a physique and ties them to the skeleton. Limbs are made on the right and mirrored.</summary>
public sealed partial class Tailor(Physique physique)
{
    private const float Waistline = 1.02f;

    private static readonly Skinner Skin = new(HumanSkeleton.Bones);

    private Section[] Trunk => physique.Trunk;

    /// <summary>Cloth round the trunk between two heights, standing off the skin by <paramref name="bulk"/>.</summary>
    public Shape Wrap(Paint paint, float low, float high, float bulk) =>
        OnTrunk(Stack(Broad, Between(Trunk, low, high).Select(section => section.Grown(bulk))).Painted(paint));

    public Shape Shirt(Paint paint, float hem = 0.98f, float bulk = 0.008f) => Wrap(paint, hem, Trunk[^1].Y, bulk);

    /// <summary>A strip that lies down the front, such as a zip, a bib or the shirt in an open coat.</summary>
    public Shape Front(Paint paint, float low, float high, float lowWidth, float highWidth, float bulk, float x = 0) =>
        Strip(paint, low, high, bulk, share => (x, float.Lerp(lowWidth, highWidth, share)));

    public Shape Rear(Paint paint, float low, float high, float width, float bulk, float x = 0) =>
        Strip(paint, low, high, bulk, _ => (x, width), behind: true);

    /// <summary>A strap from the right shoulder to the left hip, before and behind.</summary>
    public Shape Sash(Paint paint, float bulk) =>
        Strip(paint, 1.03f, 1.515f, bulk, Slant) + Strip(paint, 1.03f, 1.515f, bulk, Slant, behind: true);

    public Shape Braces(Paint paint, float low, float bulk) =>
        Shape.Join(
            Sides.Both.Select(side =>
                Front(paint, low, 1.515f, 0.036f, 0.036f, bulk, (int)side * 0.078f)
                + Rear(paint, Waistline, 1.515f, 0.036f, bulk, (int)side * 0.062f)
            )
        );

    /// <summary>Sets a thing on the front of the trunk.</summary>
    public Shape Pinned(Shape thing, float x, float y, float bulk) =>
        OnTrunk(thing.At(x, y, At(Trunk, y).Front + bulk));

    public Shape Pockets(Paint paint, float y, float bulk) =>
        Pinned(Box(0.066f, 0.07f, 0.03f).At(0.068f, 0, 0).BothSides().Painted(paint), 0, y, bulk);

    public Shape Belt(Paint paint, float bulk = 0.016f) =>
        Wrap(paint, Waistline - 0.035f, Waistline + 0.015f, bulk)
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
    public Shape Skirts(Paint paint, float hem, float bulk = 0.014f)
    {
        var hips = At(Trunk, 0.96f).Grown(bulk);
        Section[] cut =
        [
            hips.Grown((0.96f - hem) * 0.16f) with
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
        var cloth = Stack(Broad, cut).Painted(paint).PaintedWhere(face => face.Normal.Y < -0.9f, paint * 0.4f);
        return Skin.By(cloth, point =>
        {
            var (legs, right) = (0.85f * Turns.Ease(1.02f, 0.72f, point.Y), Turns.Ease(-0.09f, 0.09f, point.X));
            return [("Hips", 1 - legs), ("LeftThigh", legs * (1 - right)), ("RightThigh", legs * right)];
        });
    }

    public static Shape OnTrunk(Shape shape) => Skin.Chain(shape, Vector3.UnitY, 0.09f, "Hips", "Spine", "Chest");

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
        var strip = Loft([.. rings]).Without(face => face.Normal.Z * (behind ? 1 : -1) > 0.5f);
        return OnTrunk(strip.Painted(paint));
    }
}
