/*
 * Builds weapons, hazards and small pickups and writes them with output.Model, either as a single
 * shape or as named parts. The turret is a fixed stand and a yoke that carries the barrel as its
 * child, so turning the yoke takes the barrel along. Each moving part is modelled about its own
 * origin, and the height constants place it on the part below.
 */
namespace Kestrun.Art;

/// <summary>Turrets, traps and the other hardware of a fight. A part that turns has its origin on its axis.</summary>
public sealed class Emplacements : Recipe
{
    private const float YokeHeight = 0.75f;
    /// <summary>
    /// Measured from the yoke's origin, which puts the barrel's axis 0.75 + 0.42 = 1.17 above the
    /// stand's foot. It must stay below the top of the yoke's cheeks at 0.52.
    /// </summary>
    private const float TrunnionHeight = 0.42f;

    public override void Make(Output output)
    {
        // The barrel is made first because the yoke takes it as a child.
        var barrel = new Part("Barrel", Shaded(TurretBarrel()), V(0, TrunnionHeight, 0));
        var yoke = new Part("Yoke", Shaded(TurretYoke()), V(0, YokeHeight, 0)) { Children = [barrel] };
        output.Model("weapons/Turret", new Part("Stand", TurretStand().Occluded()), yoke);
        output.Model("weapons/Searchlight", new Part("Housing", LampHousing()), new Part("Lamp", LampHood()));
        // The fade runs along y, from opaque at the narrow end to clear at 45, so it is applied
        // before the pitch lays the cone along +z.
        output.Model(
            "weapons/LightCone",
            Lathe(14, (0.4f, 0), (4.5f, 45)).Graded(White, White with { A = 0 }).Turned(pitch: 90)
        );
        output.Model("weapons/LaserPost", LaserPost().Occluded());
        output.Model("weapons/Cracks", Cracks());
        output.Model("weapons/TinSoldier", Shaded(TinSoldier()));
        output.Model("weapons/DrumShard", DrumShard());
        output.Model("pickups/Dressings", Shaded(Dressings()));
    }

    /// <summary>
    /// Leaves the ground out of the shading, as a turning part has its origin on an axis and not on
    /// a floor.
    /// </summary>
    private static Shape Shaded(Shape shape) => shape.Occluded(0.15f, 0.4f, onGround: false);

    /// <summary>
    /// The column stops at YokeHeight with a radius of 0.3, just wider than the yoke's disc of 0.28
    /// that turns on it.
    /// </summary>
    private static Shape TurretStand() =>
        [
            (Beam(V(0, 0.55f, 0.1f), V(0, 0.04f, 0.72f), 0.1f, 0.1f) + Block(0.22f, 0.05f, 0.26f).At(0, 0, 0.72f))
                .Around(3)
                .Painted(Iron),
            Lathe(8, (0.14f, 0.25f), (0.17f, 0.62f), (0.3f, 0.68f), (0.3f, YokeHeight)).Painted(Charcoal),
        ];

    /// <summary>
    /// The cheeks' inner faces are 0.21 from the middle, which leaves 0.03 on each side of the gun
    /// body. The box hangs on the +x side only.
    /// </summary>
    private static Shape TurretYoke() =>
        [
            Cylinder(0.28f, 0.08f).Painted(MarshOchre),
            Extrude(0.06f, (-0.2f, 0.06f), (0.2f, 0.06f), (0.11f, 0.52f), (-0.11f, 0.52f))
                .At(0.24f, 0, 0)
                .BothSides()
                .Painted(Iron),
            Box(0.2f, 0.3f, 0.38f, 0.02f).At(0.38f, 0.32f, 0).Painted(Olive),
        ];

    /// <summary>
    /// Modelled about the trunnion with the muzzle towards +z. The shield plate is turned, placed
    /// and only then mirrored, so the halves slant symmetrically and leave a slot for the barrel
    /// between them.
    /// </summary>
    private static Shape TurretBarrel() =>
        [
            Box(0.36f, 0.3f, 0.7f, 0.05f).At(0, 0, -0.05f).Painted(Rust),
            Box(0.34f, 0.56f, 0.04f, 0.01f)
                .Turned(yaw: 18, pitch: -8)
                .At(0.27f, 0.04f, 0.32f)
                .BothSides()
                .Painted(Rust),
            Rod(V(0, 0, 0.3f), V(0, 0, 0.72f), 0.07f, 8).Painted(Iron),
            (Rod(V(0, 0, 0.7f), V(0, 0, 1), 0.03f) + Rod(V(0, 0, 0.96f), V(0, 0, 1.08f), 0.05f)).Painted(Charcoal),
            Box(0.14f, 0.11f, 0.24f, 0.02f).At(0, 0.2f, 0.14f).Painted(Charcoal),
            Ball(0.045f).At(0, 0.2f, 0.26f).Painted(SignalRed).Made(Finish.Glow),
        ];

    private static Shape LampHousing() => (Ball(0.42f, 10) + Cylinder(0.12f, 0.6f).At(0, -0.9f, 0)).Painted(Iron);

    /// <summary>
    /// The glowing disc ends 0.02 in front of the hood, or the hood's own face would cover it.
    /// </summary>
    private static Shape LampHood() =>
        Rod(V(0, 0, 0.1f), V(0, 0, 0.55f), 0.38f, 10).Painted(Charcoal)
        + Rod(V(0, 0, 0.54f), V(0, 0, 0.57f), 0.33f, 10).Painted(Chalk).Made(Finish.Glow);

    private static Shape LaserPost() =>
        [
            Block(0.4f, 0.12f, 0.4f, 0.03f).Painted(Charcoal),
            Block(0.06f, 2.7f, 0.12f).At(0.09f, 0, 0).BothSides().Painted(Steel),
            Block(0.3f, 0.14f, 0.2f, 0.02f).At(0, 2.7f, 0).Painted(MarshOchre),
            Ball(0.06f).At(0, 2.89f, 0).Painted(SignalRed).Made(Finish.Glow),
        ];

    /// <summary>
    /// Lengths vary by a fixed pattern, not by dice: i * 5 % 7 runs 0, 5, 3, 1, 6 and so on, for
    /// reaches of 0.05, 0.12, 0.092. Steps of 41 degrees spread the nine slivers round nearly a
    /// full circle, and the small lift keeps them off the surface they lie on.
    /// </summary>
    private static Shape Cracks() =>
        Shape
            .Many(9, i =>
                Polygon(V(-0.004f, 0, 0.01f), V(0, 0, 0.05f + i * 5 % 7 * 0.014f), V(0.004f, 0, 0.01f))
                    .Turned(yaw: i * 41)
            )
            .TwoSided()
            .At(0, 0.003f, 0)
            .Painted(White);

    /// <summary>
    /// The origin is near the figure's middle, with the base at -0.14 and the hat's top at 0.16.
    /// </summary>
    private static Shape TinSoldier() =>
        [
            Cylinder(0.07f, 0.015f).At(0, -0.14f, 0).Painted(Moss),
            Block(0.035f, 0.11f, 0.04f).At(0.022f, -0.13f, 0).BothSides().Painted(Navy),
            Block(0.11f, 0.09f, 0.055f, 0.012f).At(0, -0.02f, 0).Painted(SignalRed),
            Ball(0.03f).At(0, 0.095f, 0).Painted(Sand) + Cylinder(0.03f, 0.05f).At(0, 0.11f, 0).Painted(Charcoal),
            Rod(V(0.065f, -0.04f, 0.02f), V(0.065f, 0.15f, 0), 0.007f).Painted(Steel),
        ];

    private static Shape DrumShard() =>
        Lathe(9, (0.3f, 0), (0.34f, 0.03f), (0.33f, 0.25f), (0.4f, 0.42f))
            .Jittered(0.05f)
            .Graded(Rust * 0.7f, Charcoal)
            .Mottled(0.25f);

    /// <summary>
    /// The cross is 0.01 deeper than the box, so it shows at front and back.
    /// </summary>
    private static Shape Dressings() =>
        [
            Block(0.36f, 0.28f, 0.14f, 0.025f).Painted(Chalk),
            (Box(0.2f, 0.06f, 0.15f) + Box(0.06f, 0.2f, 0.15f)).At(0, 0.14f, 0).Painted(SeaTeal),
        ];
}
