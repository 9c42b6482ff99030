namespace Kestrun.Art;

/// <summary>How an animal is jointed and how it goes. Its skeleton and all its clips follow from this.</summary>
public sealed class Anatomy
{
    public required Vector3 Hips { get; init; }
    public required Vector3 Chest { get; init; }
    public required Vector3 Neck { get; init; }
    public required Vector3 Head { get; init; }
    public required Vector3 Jaw { get; init; }
    public required Vector3 Mouth { get; init; }
    public required Vector3 Tail { get; init; }

    /// <summary>Front pair first: that is the one that strikes.</summary>
    public required Leg[] Legs { get; init; }
    public required Pace Walk { get; init; }
    public required Pace Run { get; init; }

    /// <summary>Its legs stick out sideways, so it dies on its belly where others roll over.</summary>
    public bool Sprawls { get; init; }

    /// <summary>
    /// How far the body comes forward in a bite and in the landing of a maul, as a share of the full lunge. An animal that
    /// stops with its nose a little short of its prey snaps only its muzzle that little way further.
    /// </summary>
    public float Lunge { get; init; } = 1;

    /// <summary>Stretches the time of everything but the gaits, for a heavy beast.</summary>
    public float Slowness { get; init; } = 1;

    /// <summary>The measure of its movements: the height of its hips.</summary>
    public float Size => Hips.Y;

    public Skeleton Bones => field ??= Build();

    public Skinner Skin => new(Bones);

    /// <summary>A slice across the body, for <see cref="Lengthwise"/>.</summary>
    public static Section Slice(float z, float top, float bottom, float halfWidth) => new(z, halfWidth, -bottom, top);

    public static Shape Lengthwise(params Section[] slices) => Section.Stack(Section.Round, slices).Turned(pitch: 90);

    public Shape OnBody(Shape shape) => Skin.Chain(shape, Vector3.UnitZ, Size * 0.25f, "Hips", "Spine", "Chest");

    public Shape OnNeck(Shape shape) =>
        Skin.Chain(shape, Vector3.Normalize(Head - Neck), Size * 0.15f, "Chest", "Neck", "Head");

    /// <summary>Ties a right leg and its mirror image to a pair, sharing it softly at the joints.</summary>
    public Shape OnLegs(Leg leg, Shape right) =>
        Shape.Join(
            Sides.Both.Select(side =>
                Skin.Chain(right.Scaled((int)side, 1, 1), -Vector3.UnitY, Size * 0.07f, leg.Bones(side))
            )
        );

    /// <summary>Ties one stiff piece to each of a leg's three bones, as in a shell.</summary>
    public Shape OnJoints(Leg leg, params Shape[] pieces) =>
        Shape.Join(
            Sides.Both.SelectMany(side =>
                pieces.Zip(leg.Bones(side), (piece, bone) => Skin.Rigid(piece.Scaled((int)side, 1, 1), bone))
            )
        );

    private Skeleton Build()
    {
        var skeleton = new Skeleton()
            .Add("Hips", Skeleton.Root, Hips)
            .Add("Spine", "Hips", (Hips + Chest) / 2)
            .Add("Chest", "Spine", Chest)
            .Add("Neck", "Chest", Neck)
            .Add("Head", "Neck", Head)
            .Add("Jaw", "Head", Jaw)
            .AddSocket("Mouth", "Head", Mouth)
            .Add("Tail", "Hips", Tail);
        foreach (var (leg, side) in Legs.SelectMany(_ => Sides.Both, (leg, side) => (leg, side)))
        {
            var names = leg.Bones(side);
            skeleton
                .Add(names[0], leg.Trunk, side.At(leg.Top))
                .Add(names[1], names[0], side.At(leg.Knee))
                .Add(names[2], names[1], side.At(leg.Ankle));
        }
        return skeleton;
    }
}
