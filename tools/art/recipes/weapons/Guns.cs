/*
 * Models the hand weapons, their missile and grenade, and the spent cases from simple solids, and
 * writes each under "weapons/". Make pairs each gun's shape with the point where its barrel ends,
 * and Write adds the empty nodes for muzzle and ejector. The guns are put together from shared
 * pieces, Grip, Stock, Sight and Barrel, which are placed relative to the fist at the origin. The
 * attachment points are typed apart from the shapes, so a barrel that changes length needs its
 * number in Make changed too.
 */
namespace Kestrun.Art;

/// <summary>Hand weapons. The origin is the middle of the right fist, and the barrel runs along +z.</summary>
public sealed class Guns : Recipe
{
    /// <summary>The barrel's height above the fist.</summary>
    private const float Bore = 0.07f;
    /// <summary>
    /// Higher than Bore because the tube is thick: with a radius of 0.056 its underside lies at
    /// 0.094, above the fist. The tube, its flared ends and the muzzle point all use it.
    /// </summary>
    private const float LauncherAxis = 0.15f;

    public override void Make(Output output)
    {
        // The muzzle's z repeats the far end of the front barrel, here the 0.19 in Pistol.
        Write(output, "Pistol", Pistol(), muzzle: V(0, Bore, 0.19f));
        // LauncherMuzzle sits at the mouth of the tube under the barrel: height 0.012 and z 0.47
        // are those of the last ring in Rifle.
        Write(output, "Rifle", Rifle(), muzzle: V(0, Bore, 0.62f), Part.Point("LauncherMuzzle", 0, 0.012f, 0.47f));
        Write(output, "Shotgun", Shotgun(), muzzle: V(0, Bore, 0.66f));
        Write(output, "ScopedRifle", ScopedRifle(), muzzle: V(0, Bore, 0.85f));
        // The flare ends at 0.55, so this point lies 0.01 in front of it.
        Write(output, "RocketLauncher", RocketLauncher(), muzzle: V(0, LauncherAxis, 0.56f));
        // Goes straight to Model, since a wrench has no muzzle or ejector. Tip lies just under the
        // upper jaw, whose lower edge is at 0.455.
        output.Model("weapons/Wrench", new Part("Wrench", Shaded(Wrench())), Part.Point("Tip", 0, 0.45f, 0.04f));
        // The exhaust is at the tail of the body, 0.3 behind the middle.
        output.Model("weapons/Missile", new Part("Missile", Shaded(Missile())), Part.Point("Exhaust", 0, 0, -0.3f));
        output.Model("weapons/Grenade", Shaded(Grenade()));
        // The shell and the two cases are written without the occlusion that Shaded gives the
        // other models. They lie around the origin, not at Bore.
        output.Model("weapons/LauncherShell", Round(0.022f, 0.09f, Olive));
        output.Model("weapons/Case", Barrel(-0.02f, 0.02f, 0.007f, 0).Painted(Brass));
        output.Model("weapons/ShotgunCase", Round(0.011f, 0.06f, SignalRed));
    }

    /// <summary>
    /// The first node takes the file's name and holds the shape. Muzzle has no shape, just a
    /// position. The ejector takes its height from the muzzle, so it sits at 0.07 on most guns but
    /// at 0.15 on the rocket launcher.
    /// </summary>
    private static void Write(Output output, string name, Shape gun, Vector3 muzzle, params Part[] more) =>
        output.Model(
            $"weapons/{name}",
            [
                new(name, Shaded(gun)),
                new("Muzzle", null, muzzle),
                Part.Point("Ejector", 0.025f, muzzle.Y, 0.08f),
                .. more,
            ]
        );

    /// <summary>
    /// Gives the guns, wrench, missile and grenade the same occlusion. They are held or in flight,
    /// so onGround is false.
    /// </summary>
    private static Shape Shaded(Shape shape) => shape.Occluded(0.05f, 0.35f, onGround: false);

    /// <summary>
    /// A rod along z between two depths. Leaving out the height puts it on the gun's bore; pass 0
    /// for a piece that stands alone around the origin.
    /// </summary>
    private static Shape Barrel(float from, float to, float radius, float height = Bore) =>
        Rod(V(0, height, from), V(0, height, to), radius, 8);

    /// <summary>
    /// The rear quarter is the brass base, a tenth wider than the body. A length of 0.06 gives
    /// brass from -0.03 to -0.015 and body from there to 0.03, so the whole is centred on the
    /// origin.
    /// </summary>
    private static Shape Round(float radius, float length, Paint paint) =>
        Barrel(-length / 4, length / 2, radius, 0).Painted(paint)
        + Barrel(-length / 2, -length / 4, radius * 1.1f, 0).Painted(Brass);

    /// <summary>
    /// Brings the trigger along, so a gun that calls this must not add one. The paint is applied
    /// before the sum, which leaves the trigger its own colours.
    /// </summary>
    private static Shape Grip(Paint paint) =>
        Box(0.032f, 0.115f, 0.046f, 0.007f).Turned(pitch: 14).At(0, -0.005f, 0).Painted(paint) + Trigger();

    /// <summary>
    /// The tube is the guard, bent from the grip forward and up to the receiver; the beam is the
    /// trigger within it. Each Painted call binds to the piece before it, not to the sum.
    /// </summary>
    private static Shape Trigger() =>
        Tube(4, 0.005f, V(0, 0.008f, 0.02f), V(0, 0.004f, 0.06f), V(0, 0.018f, 0.075f), V(0, 0.045f, 0.078f))
            .Painted(Charcoal) + Beam(V(0, 0.045f, 0.04f), V(0, 0.018f, 0.048f), 0.006f, 0.006f).Painted(Steel);

    /// <summary>
    /// Also serves as a post: ScopedRifle puts two under its scope.
    /// </summary>
    private static Shape Sight(float z, float height) => Block(0.008f, height, 0.014f).At(0, Bore, z).Painted(Charcoal);

    /// <summary>
    /// The outline's pairs are z and then y, so the butt is at z -0.25. The pad reaches from -0.263
    /// to -0.245 and so overlaps the wood, leaving no gap.
    /// </summary>
    private static Shape Stock(Paint paint) =>
        Extrude(
                0.04f,
                (-0.03f, 0.085f),
                (-0.1f, 0.062f),
                (-0.14f, 0.07f),
                (-0.25f, 0.066f),
                (-0.25f, -0.055f),
                (-0.1f, 0.008f),
                (-0.03f, 0.035f)
            )
            .Painted(paint) + Box(0.045f, 0.13f, 0.018f, 0.005f).At(0, 0.006f, -0.254f).Painted(Charcoal);

    /// <summary>
    /// The list's pieces join into one shape, each painted beforehand. Pieces overlap to hide
    /// seams: the slide ends at z 0.175 and the barrel starts at 0.17. The three ribs are 0.036
    /// wide on a slide of 0.034, so they stand out 0.001 on each side.
    /// </summary>
    private static Shape Pistol() =>
        [
            Grip(Leather),
            Box(0.03f, 0.024f, 0.18f).At(0, 0.047f, 0.06f).Painted(Charcoal),
            Box(0.034f, 0.036f, 0.21f, 0.006f).At(0, Bore + 0.002f, 0.07f).Painted(Steel),
            Shape.Many(3, i => Box(0.036f, 0.022f, 0.005f).At(0, Bore, -0.02f + i * 0.011f)).Painted(Iron),
            Barrel(0.17f, 0.19f, 0.009f).Painted(Charcoal),
            Box(0.036f, 0.01f, 0.054f).At(0, -0.063f, -0.013f).Painted(Iron),
            Sight(0.16f, 0.028f) + Sight(-0.022f, 0.028f),
        ];

    /// <summary>
    /// The four dark slots sit at z 0.245 to 0.383 on the handguard, which runs from 0.205 to
    /// 0.425, and are slightly wider than it so that they show. The second tube hangs 0.058 below
    /// the bore.
    /// </summary>
    private static Shape Rifle() =>
        [
            Grip(Charcoal) + Stock(Olive),
            Box(0.046f, 0.068f, 0.25f, 0.008f).At(0, Bore - 0.004f, 0.085f).Painted(Iron),
            Box(0.052f, 0.056f, 0.22f, 0.012f).At(0, Bore, 0.315f).Painted(Olive),
            Shape.Many(4, i => Box(0.054f, 0.012f, 0.026f).At(0, Bore + 0.003f, 0.245f + i * 0.046f)).Painted(Charcoal),
            (Barrel(0.42f, 0.58f, 0.011f) + Barrel(0.57f, 0.62f, 0.017f)).Painted(Charcoal),
            Extrude(
                    0.028f,
                    (0.09f, 0.04f),
                    (0.155f, 0.04f),
                    (0.165f, -0.04f),
                    (0.195f, -0.105f),
                    (0.135f, -0.13f),
                    (0.1f, -0.05f)
                )
                .Painted(Rust),
            Barrel(0.29f, 0.46f, 0.027f, 0.012f).Painted(Iron) + Barrel(0.45f, 0.47f, 0.03f, 0.012f).Painted(Charcoal),
            Box(0.02f, 0.012f, 0.3f).At(0, 0.105f, 0.14f).Painted(Charcoal),
            Sight(0.49f, 0.06f) + Sight(0.02f, 0.06f),
        ];

    /// <summary>
    /// The four rings run from z 0.225 to 0.355, inside the pump's 0.2 to 0.39, and are 0.002
    /// larger in radius. The spare shells are turned to stand with their brass down, on the -x
    /// side, away from the ejector.
    /// </summary>
    private static Shape Shotgun() =>
        [
            Grip(Leather) + Stock(Leather),
            Box(0.044f, 0.066f, 0.21f, 0.009f).At(0, Bore - 0.008f, 0.065f).Painted(Steel),
            Barrel(0.16f, 0.66f, 0.016f).Painted(Iron) + Barrel(0.16f, 0.58f, 0.013f, 0.04f).Painted(Charcoal),
            Barrel(0.2f, 0.39f, 0.028f, 0.042f).Painted(Timber),
            Shape.Many(4, i => Barrel(0.225f + i * 0.04f, 0.235f + i * 0.04f, 0.03f, 0.042f)).Painted(DarkTimber),
            Shape.Many(3, i =>
                Round(0.009f, 0.055f, SignalRed).Turned(pitch: -90).At(-0.028f, 0.06f, 0.02f + i * 0.022f)
            ),
            Box(0.03f, 0.055f, 0.014f).At(0, 0.055f, 0.55f).Painted(Steel) + Sight(0.64f, 0.024f),
        ];

    /// <summary>
    /// The scope is a lathe of radius and height pairs, made upright and pitched to lie along z. It
    /// is turned before it is lifted to 0.125, so the lift itself isn't turned. The panes begin
    /// where the tube ends, at -0.04 and 0.25, and are narrower than it.
    /// </summary>
    private static Shape ScopedRifle() =>
        [
            Grip(Timber) + Stock(Timber),
            Extrude(0.044f, (-0.04f, 0.07f), (0.48f, 0.066f), (0.47f, 0.04f), (0.15f, 0.022f), (-0.04f, 0.03f))
                .Painted(Timber),
            (Barrel(-0.03f, 0.2f, 0.019f) + Barrel(0.2f, 0.8f, 0.011f) + Barrel(0.79f, 0.85f, 0.017f)).Painted(Iron),
            Lathe(
                    8,
                    (0.022f, -0.04f),
                    (0.022f, 0.01f),
                    (0.014f, 0.03f),
                    (0.014f, 0.15f),
                    (0.028f, 0.19f),
                    (0.028f, 0.25f)
                )
                .Turned(pitch: 90)
                .At(0, 0.125f, 0)
                .Painted(Charcoal),
            Barrel(-0.042f, -0.04f, 0.017f, 0.125f).Painted(Pane) + Barrel(0.25f, 0.252f, 0.023f, 0.125f).Painted(Pane),
            Sight(0.04f, 0.05f) + Sight(0.14f, 0.05f),
            (Rod(V(0, 0.08f, 0.01f), V(0.05f, 0.06f, 0), 0.005f) + Ball(0.011f, 6).At(0.052f, 0.06f, 0)).Painted(Steel),
            Box(0.028f, 0.05f, 0.07f).At(0, 0.01f, 0.125f).Painted(Charcoal),
        ];

    /// <summary>
    /// The flare's outline folds back inward to 0.485, just past the tube's end at 0.48, which
    /// makes a hollow mouth. BothEnds comes before At, while the piece still lies around the
    /// origin, and gives the rear its flare. The second grip is a plain box, so there is one
    /// trigger.
    /// </summary>
    private static Shape RocketLauncher() =>
        [
            Grip(Charcoal) + Box(0.03f, 0.13f, 0.04f, 0.007f).At(0, 0.02f, 0.24f).Painted(Charcoal),
            Box(0.036f, 0.06f, 0.34f).At(0, 0.075f, 0.11f).Painted(Iron),
            Barrel(-0.45f, 0.48f, 0.056f, LauncherAxis).Painted(Olive),
            Lathe(8, (0.058f, 0.43f), (0.078f, 0.49f), (0.078f, 0.55f), (0.06f, 0.55f), (0.04f, 0.485f))
                .Turned(pitch: 90)
                .BothEnds()
                .At(0, LauncherAxis, 0)
                .Painted(Charcoal),
            Barrel(0.34f, 0.38f, 0.059f, LauncherAxis).Painted(MarshOchre),
            Barrel(-0.28f, -0.06f, 0.064f, LauncherAxis).Painted(Leather),
            Box(0.04f, 0.06f, 0.12f, 0.008f).At(-0.07f, 0.2f, 0.14f).Painted(Iron),
        ];

    /// <summary>
    /// Built upright with the nose at y 0.3, then turned once as a whole to point along +z. The
    /// white and red parts meet at 0.06 with the same radius of 0.032. The fins start 0.02 from the
    /// axis, inside the body, so they leave no gap.
    /// </summary>
    private static Shape Missile() =>
        Shape
            .Join([
                Lathe(8, (0.022f, -0.3f), (0.032f, -0.24f), (0.032f, 0.06f)).Painted(Chalk),
                Lathe(8, (0.032f, 0.06f), (0.05f, 0.11f), (0.048f, 0.17f), (0, 0.3f)).Painted(SignalRed),
                Extrude(0.005f, (0.02f, -0.15f), (0.085f, -0.25f), (0.085f, -0.31f), (0.02f, -0.28f))
                    .Around(4)
                    .Painted(Iron),
            ])
            .Turned(pitch: 90);

    /// <summary>
    /// Stretching the ball upward leaves its radius at 0.04, so the band of 0.041 stands just proud
    /// of it. The neck starts at 0.042, below the ball's top at 0.048, and the lever starts at the
    /// neck's top.
    /// </summary>
    private static Shape Grenade() =>
        [
            Ball(0.04f).Scaled(1, 1.2f, 1).Painted(Olive).Mottled(0.15f),
            Cylinder(0.041f, 0.012f).At(0, -0.006f, 0).Painted(MarshOchre),
            Cylinder(0.014f, 0.028f, 6).At(0, 0.042f, 0).Painted(Iron),
            Tube(4, 0.006f, V(0, 0.07f, -0.01f), V(0, 0.064f, 0.028f), V(0, 0.02f, 0.048f), V(0, -0.02f, 0.047f))
                .Painted(Steel),
            Hoop(0.014f, 0.003f, 6, 3).Turned(pitch: 90).At(0.026f, 0.056f, 0).Painted(Brass),
        ];

    /// <summary>
    /// Stands along +y, unlike the guns. The dark handle is centred on the fist and thicker than
    /// the shaft it covers. The jaws leave a gap from 0.41 to 0.455; Tip in Make depends on these
    /// heights.
    /// </summary>
    private static Shape Wrench() =>
        [
            Box(0.022f, 0.5f, 0.036f, 0.006f).At(0, 0.14f, 0).Painted(SignalRed),
            Box(0.03f, 0.16f, 0.043f, 0.008f).Painted(Charcoal),
            Extrude(0.034f, (-0.035f, 0.33f), (0.03f, 0.33f), (0.085f, 0.385f), (0.085f, 0.41f), (-0.035f, 0.41f))
                .Painted(SignalRed),
            Extrude(
                    0.026f,
                    (-0.045f, 0.29f),
                    (-0.015f, 0.29f),
                    (-0.015f, 0.455f),
                    (0.09f, 0.455f),
                    (0.085f, 0.48f),
                    (0, 0.505f),
                    (-0.045f, 0.485f)
                )
                .Painted(Steel),
            Cylinder(0.027f, 0.028f).At(0, 0.35f, -0.032f).Painted(Brass),
        ];
}
