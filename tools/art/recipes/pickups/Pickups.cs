/*
 * Builds the models of things to pick up and writes them under pickups/. Make calls one small
 * builder for each kind of thing and hands the result to its local Write, which applies the same
 * occlusion to them all. A builder joins painted primitives with the ground at y 0. Details are
 * made a few millimetres larger than the body they sit on, so that their faces stand clear of its
 * faces instead of sharing a plane.
 */
namespace Kestrun.Art;

/// <summary>Things to pick up, a little larger than life so that they are seen. Each stands on its origin.</summary>
public sealed class Pickups : Recipe
{
    public override void Make(Output output)
    {
        void Write(string name, Shape shape) => output.Model($"pickups/{name}", shape.Occluded(0.12f, 0.35f));

        // One builder serves the five kinds of ammunition, told apart by paint and size. Scaling
        // is about the origin, so the base stays on the ground while the 0.2 box becomes 0.15 or
        // 0.3 high.
        Write("PistolAmmo", AmmoBox(MarshOchre, Brass).Scaled(0.75f));
        Write("RifleAmmo", AmmoBox(Olive, Brass));
        Write("ShotgunAmmo", AmmoBox(Leather, SignalRed));
        Write("ScopedRifleAmmo", AmmoBox(Navy, Steel));
        Write("ExplosiveAmmo", AmmoBox(Rust, Olive).Scaled(1.5f));
        Write("HealthBag", HealthBag());
        Write("Food", Food());
        Write("Drugs", Drugs());
        Write("Armor", Armor());
        // The ring is built flat about its centre. It must be turned upright before it is lifted;
        // its outer radius is 0.27 + 0.085 = 0.355, so 0.36 just clears the ground.
        Write("Life", LifeRing().Turned(pitch: 90).At(0, 0.36f, 0));
        Write("FuelCan", FuelCan());
        Write("KeyCardRed", KeyCard(SignalRed));
        Write("KeyCardTeal", KeyCard(SeaTeal));
        Write("KeyCardOchre", KeyCard(MarshOchre));
        Write("Key", Key());
        Write("Money", Money());
        Write("Bag", Bag());
        Write("Radio", Radio());
        Write("Battery", Battery());
        Write("Logbook", Logbook());
        Write("Bomb", Bomb());
    }

    /// <summary>
    /// The red goes on after the chalk because it repaints only some of the faces.
    /// </summary>
    public static Shape LifeRing() =>
        Hoop(0.27f, 0.085f, 16, 6).Painted(Chalk).PaintedWhere(face => IsBand(face.Centre), SignalRed).Smooth();

    /// <summary>
    /// The factor 4 gives four red bands and four white gaps, each an eighth of a turn. At angle 0
    /// the cosine of 0.8 is about 0.7, so red; at 45 degrees it is about -0.7, so chalk.
    /// </summary>
    private static bool IsBand(Vector3 point) => MathF.Cos(4 * MathF.Atan2(point.X, point.Z) + 0.8f) > 0;

    /// <summary>
    /// Rises 0.06 above y, with its flat part 0.7 as wide as its feet. Callers pass a y about 0.01
    /// below the top of the body, so that the ends are buried in it.
    /// </summary>
    private static Shape Handle(float halfWidth, float y) =>
        Tube(
            4,
            0.014f,
            V(-halfWidth, y, 0),
            V(-halfWidth * 0.7f, y + 0.06f, 0),
            V(halfWidth * 0.7f, y + 0.06f, 0),
            V(halfWidth, y, 0)
        );

    /// <summary>
    /// The lid is moved by half its depth to bring its rear edge to the origin, turned by 105 about
    /// that edge, and only then set on the box's back rim. The five rounds stand 0.072 apart and
    /// reach 0.34, well above the 0.2 rim.
    /// </summary>
    private static Shape AmmoBox(Paint paint, Paint rounds) =>
        [
            Block(0.42f, 0.2f, 0.22f, 0.015f).Painted(paint),
            Box(0.43f, 0.03f, 0.22f).At(0, 0, 0.11f).Turned(pitch: -105).At(0, 0.2f, -0.11f).Painted(paint * 0.85f),
            Box(0.24f, 0.06f, 0.226f).At(0, 0.11f, 0).Painted(Chalk),
            Shape
                .Many(5, i => Lathe(6, (0.03f, 0.19f), (0.03f, 0.28f), (0.008f, 0.34f)).At((i - 2) * 0.072f, 0, 0.02f))
                .Painted(rounds),
        ];

    /// <summary>
    /// The two bars of the cross have different depths, 0.208 and 0.21, so that their faces do not
    /// coincide where they overlap.
    /// </summary>
    private static Shape HealthBag() =>
        [
            Block(0.48f, 0.32f, 0.2f, 0.045f).Painted(Chalk),
            (Box(0.21f, 0.07f, 0.208f) + Box(0.07f, 0.21f, 0.21f)).At(0, 0.16f, 0).Painted(Paint.Hex(0x2FA36B)),
            Box(0.035f, 0.33f, 0.21f).At(0.17f, 0.165f, 0).BothSides().Painted(Leather),
            Handle(0.09f, 0.31f).Painted(Leather),
        ];

    /// <summary>
    /// The loaf is 0.085 high from its centre but set at 0.08, so it sinks a little and looks as if
    /// it rests. The apple is sunk by 0.005 as well.
    /// </summary>
    private static Shape Food() =>
        [
            Ball(0.1f).Scaled(2, 0.85f, 1).At(0, 0.08f, 0.08f).Painted(MarshOchre),
            Shape.Many(3, i => Box(0.02f, 0.02f, 0.11f).Turned(20).At((i - 1) * 0.07f, 0.15f, 0.08f)).Painted(Sand),
            (Cylinder(0.07f, 0.18f).Painted(Steel) + Cylinder(0.073f, 0.12f).At(0, 0.03f, 0).Painted(SeaTeal)).At(
                -0.08f,
                0,
                -0.1f
            ),
            Ball(0.06f, 6).At(0.1f, 0.055f, -0.09f).Painted(SignalRed),
        ];

    /// <summary>
    /// The capsule is two rods that meet at one shared point, which has to be changed in both.
    /// Their height equals their radius, so they lie on the ground.
    /// </summary>
    private static Shape Drugs() =>
        [
            Lathe(8, (0.08f, 0), (0.08f, 0.2f), (0.05f, 0.23f)).Painted(Rust * 1.25f),
            (Cylinder(0.083f, 0.1f).At(0, 0.05f, 0) + Cylinder(0.065f, 0.05f).At(0, 0.23f, 0)).Painted(Chalk),
            Rod(V(0.11f, 0.02f, 0.04f), V(0.15f, 0.02f, 0.07f), 0.02f).Painted(SeaTeal),
            Rod(V(0.15f, 0.02f, 0.07f), V(0.19f, 0.02f, 0.1f), 0.02f).Painted(Chalk),
        ];

    /// <summary>
    /// Extrude runs along x, so the outline is turned by 90 to face forward. The plate and pouches
    /// are deeper than the 0.17 body and therefore show at front and back.
    /// </summary>
    private static Shape Armor() =>
        [
            Extrude(
                    0.17f,
                    (-0.2f, 0),
                    (0.2f, 0),
                    (0.23f, 0.28f),
                    (0.16f, 0.36f),
                    (0.18f, 0.54f),
                    (0.09f, 0.55f),
                    (0.05f, 0.45f),
                    (-0.05f, 0.45f),
                    (-0.09f, 0.55f),
                    (-0.18f, 0.54f),
                    (-0.16f, 0.36f),
                    (-0.23f, 0.28f)
                )
                .Turned(90)
                .Painted(Navy),
            Box(0.26f, 0.18f, 0.21f, 0.02f).At(0, 0.31f, 0).Painted(Slate),
            Shape.Many(3, i => Box(0.1f, 0.13f, 0.24f, 0.012f).At((i - 1) * 0.12f, 0.11f, 0)).Painted(Canvas),
        ];

    /// <summary>
    /// One bar rolled by 50 and mirrored makes the cross on the can. The handle is moved aside by
    /// 0.04 to leave room for the spout.
    /// </summary>
    private static Shape FuelCan() =>
        [
            Block(0.36f, 0.44f, 0.17f, 0.035f).Painted(SignalRed),
            Box(0.36f, 0.03f, 0.185f).Turned(roll: 50).BothSides().At(0, 0.21f, 0).Painted(SignalRed * 0.8f),
            Handle(0.09f, 0.43f).At(-0.04f, 0, 0).Painted(SignalRed),
            Rod(V(0.11f, 0.41f, 0), V(0.17f, 0.5f, 0), 0.033f).Painted(Brass),
        ];

    /// <summary>
    /// The stripe and the chip pass right through the card, so they show on both faces.
    /// </summary>
    private static Shape KeyCard(Paint paint) =>
        [
            Block(0.32f, 0.21f, 0.016f, 0.006f).Painted(paint),
            Box(0.322f, 0.04f, 0.018f).At(0, 0.16f, 0).Painted(Chalk),
            Box(0.06f, 0.05f, 0.02f).At(0.09f, 0.07f, 0).Painted(Brass),
        ];

    /// <summary>
    /// The ring's lower edge, 0.29 - 0.06, meets the top of the shaft at 0.23.
    /// </summary>
    private static Shape Key() =>
        Shape
            .Join([
                Hoop(0.06f, 0.02f, 8).Turned(pitch: 90).At(0, 0.29f, 0),
                Cylinder(0.017f, 0.23f, 6),
                Shape.Many(2, i => Box(0.07f, 0.028f, 0.016f).At(0.04f, 0.025f + i * 0.05f, 0)),
            ])
            .Painted(Brass);

    private static Shape Money()
    {
        var bundle =
            Block(0.3f, 0.05f, 0.14f).Painted(Moss.Mix(PaleTeal, 0.5f)) + Block(0.06f, 0.054f, 0.146f).Painted(Chalk);
        // Odd coins are shifted by 0.01 so that the stack looks uneven.
        var coins = Shape
            .Many(4, i => Cylinder(0.045f, 0.016f).At(0.2f + i % 2 * 0.01f, i * 0.018f, 0.12f))
            .Painted(Brass);
        // Two bundles lie side by side with a 0.01 gap. The third rests at 0.054, the height of
        // the paper band, which is slightly thicker than the notes.
        return bundle.At(0, 0, 0.075f).BothEnds() + bundle.Turned(55).At(0, 0.054f, 0) + coins;
    }

    /// <summary>
    /// The profile is turned about the vertical and then rolled to lie along x. Lifting it by 0.18
    /// with a radius of 0.2 sinks the underside by 0.02.
    /// </summary>
    private static Shape Bag() =>
        [
            Lathe(8, (0.12f, -0.36f), (0.19f, -0.3f), (0.2f, 0), (0.19f, 0.3f), (0.12f, 0.36f))
                .Turned(roll: 90)
                .At(0, 0.18f, 0)
                .Painted(Olive)
                .Smooth(),
            Rod(V(0.13f, 0.18f, 0), V(0.18f, 0.18f, 0), 0.205f, 8).BothSides().Painted(Leather),
            Handle(0.155f, 0.37f).Painted(Leather),
        ];

    /// <summary>
    /// The knobs are mirrored before they are moved, which puts them at -0.14 and -0.06. Moved
    /// first, they would land on opposite halves of the radio.
    /// </summary>
    private static Shape Radio() =>
        [
            Block(0.42f, 0.27f, 0.16f, 0.025f).Painted(DeepTeal),
            Rod(V(0.09f, 0.135f, 0), V(0.09f, 0.135f, 0.086f), 0.085f, 10).Painted(Canvas),
            Box(0.14f, 0.05f, 0.02f).At(-0.1f, 0.19f, 0.076f).Painted(Lamp),
            Rod(V(0.04f, 0.09f, 0), V(0.04f, 0.09f, 0.1f), 0.022f).BothSides().At(-0.1f, 0, 0).Painted(Brass),
            Rod(V(0.17f, 0.26f, 0), V(0.24f, 0.58f, 0), 0.007f, 4).Painted(Steel)
                + Handle(0.11f, 0.26f).Painted(Leather),
        ];

    private static Shape Battery() =>
        [
            Block(0.34f, 0.22f, 0.2f, 0.012f).Painted(Charcoal),
            Block(0.35f, 0.04f, 0.21f).At(0, 0.2f, 0).Painted(MarshOchre),
            Cylinder(0.028f, 0.05f).At(0.11f, 0.24f, 0).Painted(SignalRed),
            Cylinder(0.028f, 0.05f).At(-0.11f, 0.24f, 0).Painted(Steel),
        ];

    /// <summary>
    /// The pages run from 0.01 to 0.06 and the covers end at 0.012 and begin again at 0.058, so
    /// they overlap by 0.002 and leave no gap.
    /// </summary>
    private static Shape Logbook() =>
        [
            Block(0.25f, 0.05f, 0.33f).At(0, 0.01f, 0).Painted(Chalk),
            Shape.Many(2, i => Block(0.27f, 0.012f, 0.35f).At(0, i * 0.058f, 0)).Painted(Rust),
            Block(0.02f, 0.07f, 0.35f).At(-0.13f, 0, 0).Painted(Leather),
            Block(0.13f, 0.073f, 0.07f).At(0, 0, 0.06f).Painted(Brass),
        ];

    /// <summary>
    /// The sticks are 0.095 apart and 0.1 thick, so they touch. Only the small display on top gets
    /// the glowing finish.
    /// </summary>
    private static Shape Bomb() =>
        [
            Shape
                .Many(3, i => Rod(V(-0.2f, 0.05f, 0), V(0.2f, 0.05f, 0), 0.05f, 8).At(0, 0, (i - 1) * 0.095f))
                .Painted(SignalRed),
            Block(0.04f, 0.105f, 0.3f).At(0.13f, 0, 0).BothSides().Painted(Charcoal),
            Block(0.17f, 0.05f, 0.13f, 0.01f).At(0, 0.095f, 0).Painted(Iron),
            Block(0.12f, 0.01f, 0.06f).At(0, 0.14f, 0).Painted(Lamp).Made(Finish.Glow),
        ];
}
