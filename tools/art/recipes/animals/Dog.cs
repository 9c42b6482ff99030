/*
 * Builds three dogs on one shared skeleton. Guard, Collie and Infected each call Coated for trunk,
 * neck, tail, legs and head, then add their own eyes, collar, ruff or growths. Pieces come back
 * already bound to Frame, so a build is just a sum of them. Paired parts are modelled at positive
 * X, the right side, and mirrored or bound to both legs. Most of the mesh has its own coordinates,
 * so a change to a joint must be matched by hand in the shapes around it.
 */
using static Kestrun.Art.Anatomy;

namespace Kestrun.Art;

/// <summary>
/// One frame of dog in three builds: the raiders' guard dog, the island's collie with its plumed tail, ruff and tipped
/// ears, and the infected stray with its growths.
/// </summary>
public static class Dog
{
    /// <summary>
    /// At a run the front pair lands 0.48 of a cycle after the hind one, whose run lag stays 0; at
    /// a walk the roles swap and the hind pair lags.
    /// </summary>
    private static readonly Leg Fore = new(
        "Front",
        "Chest",
        V(0.08f, 0.56f, 0.24f),
        V(0.09f, 0.3f, 0.16f),
        V(0.085f, 0.07f, 0.23f)
    )
    {
        RunLag = 0.48f,
    };
    private static readonly Leg Hind = new(
        "Hind",
        "Hips",
        V(0.075f, 0.55f, -0.29f),
        V(0.1f, 0.35f, -0.19f),
        V(0.09f, 0.17f, -0.37f)
    )
    {
        WalkLag = 0.5f,
    };

    /// <summary>
    /// Must stay below Fore and Hind: static fields are set in the order they are written, so above
    /// them Legs would hold nulls. A cycle covers speed times period, 1.2 m at a walk and 2.24 m at
    /// a run.
    /// </summary>
    public static readonly Anatomy Frame = new()
    {
        Hips = V(0, 0.55f, -0.27f),
        Chest = V(0, 0.55f, 0.17f),
        Neck = V(0, 0.57f, 0.28f),
        Head = V(0, 0.75f, 0.44f),
        Jaw = V(0, 0.715f, 0.5f),
        Mouth = V(0, 0.72f, 0.66f),
        Tail = V(0, 0.6f, -0.38f),
        Legs = [Fore, Hind],
        Walk = new(Speed: 2.5f, Period: 0.48f, Duty: 0.36f, Lift: 0.09f),
        Run = new(Speed: 5.6f, Period: 0.4f, Duty: 0.21f, Lift: 0.15f) { Bounds = true },
        Lunge = 0.18f,
    };

    public static Shape Guard() =>
        Coated(Timber.Mix(Rust, 0.3f), back: Charcoal * 1.2f, front: Timber, muzzle: Charcoal * 1.2f)
        + Eyes(Lamp)
        + Collar(SignalRed);

    /// <summary>
    /// The rough flag gives both the plumed tail and the folded ears; the ruff is a separate piece
    /// laid over the neck.
    /// </summary>
    public static Shape Collie() =>
        Coated(Charcoal * 1.4f, back: Charcoal * 1.3f, front: Chalk, muzzle: Chalk, rough: true)
        + Ruff(Chalk)
        + Eyes(Timber)
        + Collar(SeaTeal);

    /// <summary>
    /// The four clumps step back along the spine by 0.15 and shrink from 0.24 to 0.135, so the
    /// growth is heaviest at the shoulders. The glow is set on the finished eyes, pupils included.
    /// </summary>
    public static Shape Infected() =>
        [
            Coated(Complexion.Sickly * 0.75f, back: Slate * 0.8f, front: Complexion.Sickly, muzzle: Slate)
                .Mottled(0.12f),
            Eyes(Complexion.Bloom).Made(Finish.Glow),
            Frame.OnBody(
                Shape.Many(4, i =>
                    Coral.Clump(V(0, 0.64f - 0.012f * i, 0.2f - 0.15f * i), V(0, 1, -0.4f), 0.24f - 0.035f * i, i)
                )
            ),
        ];

    /// <summary>
    /// The body common to the three builds. Back and front are marking colours, laid over coat by
    /// the direction or place of a face, so a new build needs only new paints.
    /// </summary>
    private static Shape Coated(Paint coat, Paint back, Paint front, Paint muzzle, bool rough = false)
    {
        var trunk = Lengthwise(
            Slice(-0.41f, 0.59f, 0.48f, 0.055f),
            Slice(-0.3f, 0.635f, 0.42f, 0.105f),
            Slice(-0.12f, 0.635f, 0.44f, 0.09f),
            Slice(0.05f, 0.65f, 0.35f, 0.12f),
            Slice(0.22f, 0.675f, 0.33f, 0.125f),
            Slice(0.35f, 0.62f, 0.42f, 0.075f)
        );
        // The narrowing acts on X alone, and the neck is centred on x 0, so it gets slimmer
        // without shifting.
        var neck = Tube(8, (V(0, 0.53f, 0.24f), 0.13f), (V(0, 0.65f, 0.36f), 0.112f), (V(0, 0.77f, 0.46f), 0.075f))
            .Scaled(0.9f, 1, 1);
        var tail = rough
            ? Plume()
            : Tube(
                5,
                (V(0, 0.6f, -0.36f), 0.028f),
                (V(0, 0.54f, -0.5f), 0.045f),
                (V(0, 0.43f, -0.61f), 0.048f),
                (V(0, 0.38f, -0.76f), 0.004f)
            );
        // Only the knee is read from the joint; the other points are literals and won't follow a
        // change to Fore.
        var fore = Tube(
            6,
            (V(0.075f, 0.58f, 0.24f), 0.05f),
            (V(0.088f, 0.45f, 0.21f), 0.066f),
            (Fore.Knee, 0.042f),
            (V(0.085f, 0.11f, 0.22f), 0.026f),
            (V(0.085f, 0.03f, 0.235f), 0.027f)
        );
        // These points are all literals. They keep the backward bend of the hock near Hind's ankle
        // at y 0.17, so edit the two together or the leg will fold in the wrong place.
        var hind = Tube(
            6,
            (V(0.065f, 0.6f, -0.29f), 0.05f),
            (V(0.085f, 0.48f, -0.27f), 0.085f),
            (V(0.1f, 0.35f, -0.23f), 0.058f),
            (V(0.09f, 0.19f, -0.36f), 0.028f),
            (V(0.09f, 0.03f, -0.35f), 0.026f)
        );
        // The sock is chosen by height at each vertex, after the paw is joined on, so paw and
        // lower leg share one edge at y 0.22.
        Shape Socked(Shape leg, float z) => (leg + Paw(z)).Painted(vertex => vertex.Position.Y < 0.22f ? front : coat);

        // The order of repainting matters. On the trunk front comes last, so the chest beyond z
        // 0.3 takes it even on upward faces; on the neck back comes last and keeps the nape dark.
        // The tail's tip past z -0.63 takes front as well.
        return
        [
            Frame.OnBody(
                trunk
                    .Painted(coat)
                    .PaintedWhere(face => face.Normal.Y > 0.3f, back)
                    .PaintedWhere(face => face.Normal.Y < -0.3f || face.Centre.Z > 0.3f, front)
            ),
            Frame.OnNeck(
                neck.Painted(coat)
                    .PaintedWhere(face => face.Normal.Z > 0.25f, front)
                    .PaintedWhere(face => face.Normal.Y > 0.6f, back)
            ),
            Frame.Skin.Rigid(tail.Painted(back).PaintedWhere(face => face.Centre.Z < -0.63f, front), "Tail"),
            Frame.OnLegs(Fore, Socked(fore, 0.24f)),
            Frame.OnLegs(Hind, Socked(hind, -0.345f)),
            Head(coat, back, muzzle, rough),
        ];
    }

    /// <summary>A full brush carried low, with the tip turned up.</summary>
    private static Shape Plume() =>
        Tube(
            7,
            (V(0, 0.6f, -0.36f), 0.035f),
            (V(0, 0.52f, -0.47f), 0.07f),
            (V(0, 0.4f, -0.55f), 0.085f),
            (V(0, 0.29f, -0.62f), 0.075f),
            (V(0, 0.25f, -0.72f), 0.05f),
            (V(0, 0.29f, -0.81f), 0.008f)
        );

    /// <summary>The mane of long hair over the throat and chest.</summary>
    private static Shape Ruff(Paint paint) =>
        Frame.OnNeck(
            Tube(8, (V(0, 0.5f, 0.26f), 0.11f), (V(0, 0.58f, 0.31f), 0.16f), (V(0, 0.68f, 0.37f), 0.12f))
                .Scaled(1.05f, 1, 1)
                .Painted(paint)
        );

    /// <summary>
    /// Stands on the ground at x 0.087, between the two legs' ankle offsets, so one shape serves
    /// both and only z differs.
    /// </summary>
    private static Shape Paw(float z) =>
        Section.Stack(Section.Slim, new(0, 0.036f, 0.065f, 0.03f), new(0.045f, 0.03f, 0.045f, 0.028f)).At(0.087f, 0, z);

    /// <summary>
    /// Skull and jaw are returned on separate bones so that the mouth can open.
    /// </summary>
    private static Shape Head(Paint coat, Paint ears, Paint muzzle, bool tipped)
    {
        var skull = Lengthwise(
            Slice(0.39f, 0.82f, 0.72f, 0.05f),
            Slice(0.46f, 0.855f, 0.68f, 0.086f),
            Slice(0.55f, 0.835f, 0.71f, 0.066f),
            Slice(0.585f, 0.79f, 0.72f, 0.043f),
            Slice(0.69f, 0.772f, 0.722f, 0.03f)
        );
        // The folded ear is a cut cone with a second cone pitched forward from its top. Leaning 24
        // degrees over a height of 0.06 moves that top about 0.024 out and 0.055 up, which is
        // where the tip is placed; change the lean or height and the tip comes loose. The plain
        // ear is one cone running to a point at 0.14.
        var ear = tipped
            ? Lathe(4, (0.043f, 0), (0.036f, 0.06f))
                .Scaled(1.1f, 1, 0.55f)
                .Turned(yaw: 20, roll: -24)
                .At(0.05f, 0.82f, 0.445f)
                + Lathe(4, (0.036f, 0), (0, 0.07f))
                    .Scaled(1.1f, 1, 0.55f)
                    .Turned(pitch: 80, roll: -30)
                    .At(0.075f, 0.875f, 0.445f)
            : Lathe(4, (0.043f, 0), (0.034f, 0.06f), (0, 0.14f))
                .Scaled(1.1f, 1, 0.55f)
                .Turned(yaw: 20, roll: -14)
                .At(0.05f, 0.82f, 0.445f);
        // The zero radius is at the lower end, so the tooth hangs point down from y 0.726.
        var fang = Lathe(3, (0, -0.024f), (0.008f, 0)).At(0.023f, 0.726f, 0.665f).Painted(Chalk);
        var jaw = Lengthwise(Slice(0.48f, 0.725f, 0.675f, 0.05f), Slice(0.67f, 0.72f, 0.696f, 0.022f));
        // Ear and fang are mirrored together, while the nose lies on the midline and stays outside
        // the mirroring, or it would be doubled.
        Shape head =
        [
            skull.Painted(coat).PaintedWhere(face => face.Centre.Z > 0.575f, muzzle),
            (ear.Painted(ears) + fang).BothSides(),
            Box(0.04f, 0.03f, 0.026f).At(0, 0.765f, 0.692f).Painted(Complexion.Black),
        ];
        // The jaw's upward faces become the red floor of the mouth. They lie a few millimetres
        // inside the skull's underside, so they are hidden until the jaw drops.
        return Frame.Skin.Rigid(head, "Head")
            + Frame.Skin.Rigid(jaw.Painted(muzzle).PaintedWhere(face => face.Normal.Y > 0.9f, Brick), "Jaw");
    }

    /// <summary>
    /// The pupil's centre is about 0.012 from the eyeball's, and with its own radius of 0.009 it
    /// stands clear of the 0.016 ball instead of being buried in it.
    /// </summary>
    private static Shape Eyes(Paint paint) =>
        Frame.Skin.Rigid(
            (
                Ball(0.016f, 5).At(0.043f, 0.803f, 0.555f).Painted(paint)
                + Ball(0.009f, 4).At(0.048f, 0.804f, 0.566f).Painted(Charcoal)
            ).BothSides(),
            "Head"
        );

    /// <summary>
    /// Follows the neck's slope and shares its 0.9 narrowing. Its radius of 0.118 is just over the
    /// neck's 0.112 there, so a thicker neck would swallow it.
    /// </summary>
    private static Shape Collar(Paint paint) =>
        Frame.OnNeck(Rod(V(0, 0.652f, 0.36f), V(0, 0.68f, 0.386f), 0.118f, 8).Scaled(0.9f, 1, 1).Painted(paint));
}
