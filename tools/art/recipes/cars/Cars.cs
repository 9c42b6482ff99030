/*
 * Builds the car models and writes each through the Output it is handed. Make pairs a Coachwork,
 * which holds a car's measurements and paints, with extra shapes and nodes, and Write turns them
 * into one list of named parts placed by those measurements. Wheels, steering wheel and beacons
 * are modelled here, while body, glass and lamps come from Coachwork. The wreck and the marker
 * skip Write and go out as single shapes.
 */
namespace Kestrun.Art;

/// <summary>The island's vehicles, all with the same named nodes, and what is left of one.</summary>
public sealed class Cars : Recipe
{
    /// <summary>
    /// Half the distance between left and right wheels, since Write places them at plus and minus
    /// this x.
    /// </summary>
    private const float Track = 0.82f;
    /// <summary>
    /// Glowing lamps are built this much larger than the unlit ones painted on the body, so that
    /// they cover them instead of sharing their surfaces and flickering.
    /// </summary>
    private const float LampGlowGap = 0.012f;

    private static readonly Coachwork Saloon = new(MarshOchre) { RoofPaint = Chalk };

    private static readonly Coachwork Pickup = new(SeaTeal)
    {
        HalfLength = 2.4f,
        Axle = 1.5f,
        Waist = 1.2f,
        Roof = 1.84f,
        Floor = 0.52f,
        CabinFront = 0.95f,
        CabinBack = -0.45f,
        BackRake = 0.08f,
        Bed = 0.92f,
        RoofPaint = Chalk,
        Stripe = Chalk,
    };

    public override void Make(Output output)
    {
        // The extra wheel is rolled so that its axle stands upright and it lies flat in the load
        // bed.
        Write(output, "Pickup", Pickup, Wheel().Turned(roll: 90).At(-0.3f, 1.06f, -1).Scaled(0.95f));
        Write(output, "Saloon", Saloon, []);
        // RoofPaint is not set here, so the copy keeps the saloon's Chalk roof. Stripe must be
        // set, or it would stay MarshOchre.
        Write(
            output,
            "PoliceCar",
            Saloon with
            {
                Paint = Chalk,
                Stripe = Navy,
            },
            LightBar(),
            new("RedBeacon", Beacon(LampGlowGap).Painted(SignalRed * 1.3f).Made(Finish.Glow), V(-0.33f, 1.82f, 0)),
            new("BlueBeacon", Beacon(LampGlowGap).Painted(Paint.Hex(0x4C8DFF)).Made(Finish.Glow), V(0.33f, 1.82f, 0))
        );
        Write(output, "RaiderTruck", Pickup with { Paint = Rust, RoofPaint = Charcoal, Stripe = Iron }, RaiderArmour());
        output.Model("cars/Wreck", Wreck());
        output.Model("cars/Marker", Marker());
    }

    /// <summary>
    /// Nodes follow the car's own measurements, so a longer or higher car moves them too. Some must
    /// agree with Coachwork.Trim: the tail lamps' x and width (0.68 and 0.24, 0.5 and 0.1) repeat
    /// the unlit lamps there, and Exhaust lies at the open end of its pipe.
    /// </summary>
    private static void Write(Output output, string name, Coachwork car, Shape extras, params Part[] more)
    {
        // One shape serves all four nodes, because a wheel is mirrored about its own middle and
        // looks alike from left and right.
        var wheel = Wheel();
        Part Lit(string node, Shape lamps, Paint paint) => new(node, lamps.Painted(paint).Made(Finish.Glow));
        output.Model(
            $"cars/{name}",
            [
                new("Body", (car.Body() + extras).Occluded(0.35f, 0.4f).Made(Finish.Glossy)),
                new("Body_Far", car.Far().Made(Finish.Glossy)),
                new("Windows", car.Windows()),
                new("WheelFrontLeft", wheel, V(-Track, Coachwork.WheelRadius, car.Axle)),
                new("WheelFrontRight", wheel, V(Track, Coachwork.WheelRadius, car.Axle)),
                new("WheelBackLeft", wheel, V(-Track, Coachwork.WheelRadius, -car.Axle)),
                new("WheelBackRight", wheel, V(Track, Coachwork.WheelRadius, -car.Axle)),
                new("SteeringWheel", SteeringWheel(), car.Hip + V(0, 0.33f, 0.45f)),
                Lit("HeadLamps", car.HeadLamps(LampGlowGap), Lamp.Mix(White, 0.6f)),
                Lit("BrakeLamps", car.TailLamps(0.68f, 0.24f, LampGlowGap), SignalRed * 1.3f),
                Lit("ReverseLamps", car.TailLamps(0.5f, 0.1f, LampGlowGap), White),
                new("DriverSeat", null, car.Hip),
                new("PassengerSeat", null, car.Hip with { X = -car.Hip.X }),
                new("DriverView", null, car.Hip + V(0, 0.76f, 0)),
                Part.Point("BonnetView", 0, car.Waist + 0.3f, car.CabinFront + 0.3f),
                Part.Point("ExitLeft", -2.2f, 0.1f, car.Hip.Z),
                Part.Point("ExitRight", 2.2f, 0.1f, car.Hip.Z),
                Part.Point("Exhaust", 0.5f, 0.3f, -0.1f - car.HalfLength),
                Part.Point("RoofMount", 0, car.Roof + 0.07f, 0),
                .. more,
            ]
        );
    }

    /// <summary>A wheel about its hub, with the axle along x.</summary>
    public static Shape Wheel()
    {
        const float Radius = Coachwork.WheelRadius;
        // Only the outer half is modelled here, lying flat with the axle along y. The tyre is open
        // inside 0.25 and the disc reaches 0.255, so no gap shows between them. The disc loses the
        // faces lying wholly at height 0.14, which would close its dish like a lid.
        Shape face =
        [
            Loft(
                    [Ring(14, Radius, 0), Ring(14, Radius, 0.09f), Ring(14, 0.35f, 0.135f), Ring(14, 0.25f, 0.135f)],
                    capped: false
                )
                .Painted(Charcoal)
                .Mottled(0.08f),
            Lathe(14, (0.255f, 0.14f), (0.21f, 0.1f), (0, 0.12f))
                .Without(f => f.Corners.All(c => c.Position.Y > 0.139f))
                .Painted(Canvas),
            Lathe(5, (0.11f, 0.1f), (0.07f, 0.155f)).Painted(Iron),
        ];
        // The test on Normal.Y needs the axle still along y, so faces are rewound before the roll.
        // BothSides comes last, as only then does its mirror plane, x = 0, run through the tyre's
        // middle.
        return face.MapFaces(f => f.Normal.Y < -0.5f ? f.Rewound().Flat() : f).Turned(roll: 90).BothSides();
    }

    /// <summary>Turns about its own z axis.</summary>
    private static Shape SteeringWheel() =>
        (Hoop(0.18f, 0.022f) + Box(0.035f, 0.02f, 0.17f).At(0, 0, 0.09f).Around(3) + Cylinder(0.04f, 0.2f, 6))
            .Turned(pitch: 90)
            .Painted(Charcoal);

    /// <summary>The sign over a car that can be entered: an arrowhead that reads alike from every side.</summary>
    private static Shape Marker() => Lathe(4, (0, -0.22f), (0.2f, 0.08f), (0, 0.18f)).Painted(White);

    private static Shape Beacon(float proud = 0) => Box(0.42f + proud, 0.13f + proud, 0.22f + proud, 0.04f);

    /// <summary>
    /// The heights are absolute and fit the saloon's Roof of 1.66. The dark beacons lie where Make
    /// puts the RedBeacon and BlueBeacon nodes, so move both together.
    /// </summary>
    private static Shape LightBar() =>
        [
            Box(1.2f, 0.05f, 0.26f).At(0, 1.745f, 0).Painted(Iron),
            Beacon().At(-0.33f, 1.82f, 0).Painted(SignalRed * 0.7f),
            Beacon().At(0.33f, 1.82f, 0).Painted(Navy * 1.4f),
        ];

    /// <summary>
    /// These places are absolute and fit the pickup: the front bars stand ahead of its nose at z =
    /// 2.4 and the lamps above its Roof of 1.84. They do not follow if its measurements change.
    /// </summary>
    private static Shape RaiderArmour() =>
        [
            Shape
                .Many(6, i =>
                    Tube(4, 0.05f, V(0, 0.22f, 2.8f), V(0, 0.7f, 2.58f), V(0, 1.12f, 2.5f)).At((i - 2.5f) * 0.33f, 0, 0)
                )
                .Painted(Iron),
            Box(1.9f, 0.1f, 0.1f).At(0, 0.62f, 2.56f).Painted(MarshOchre),
            Tube(6, 0.045f, V(0.82f, 1.2f, -0.62f), V(0.72f, 1.95f, -0.62f), V(0, 1.97f, -0.62f))
                .BothSides()
                .Painted(Charcoal),
            Rod(V(0.72f, 1.92f, -0.62f), V(0.84f, 1.2f, -1.8f), 0.04f).BothSides().Painted(Charcoal),
            Shape
                .Many(4, i => Rod(V(0, 0, 0), V(0, 0, 0.1f), 0.09f).At((i - 1.5f) * 0.34f, 2.07f, -0.65f))
                .Painted(Straw),
            Shape
                .Many(3, i =>
                    Box(0.04f, 0.5f, 0.56f)
                        .Turned(pitch: i * 5 - 4)
                        .At(0.97f, 1.22f, -0.9f - i * 0.54f)
                        .Painted(i == 1 ? Olive : Slate)
                )
                .BothSides(),
            Box(0.5f, 0.16f, 0.6f, 0.04f).At(0, 1.27f, 1.55f).Painted(Charcoal),
            Cylinder(0.27f, 0.75f).At(0.35f, 0.92f, -1.85f).Painted(SignalRed),
        ];

    private static Shape Wreck()
    {
        var burnt = Saloon with { Paint = Iron, RoofPaint = Iron, Stripe = Iron };
        // Whatever is higher than 1.1 sinks by a share of its excess that grows towards +x and the
        // nose. At y = 1.66 and z = 0, the share is 0.48 at x = 0.72, giving about 1.39, but 0.12
        // at x = -0.72, giving about 1.59, so the roof slumps to one side.
        var hulk = burnt
            .Body()
            .Warped(p => p with { Y = p.Y - Math.Max(0, p.Y - 1.1f) * (0.3f + 0.25f * p.X + 0.15f * p.Z) })
            .Jittered(0.03f)
            .Painted(v =>
                (v.Paint * 0.6f).Mix(
                    Rust * 0.8f,
                    0.35f + Noise.Smooth(v.Position.Z * 1.6f, v.Position.X + v.Position.Y * 2)
                )
            );
        // Bare rims at the saloon's axles, 1.45 ahead and behind. Their centre is as high as their
        // radius, so they rest on the ground.
        var rims = Rod(V(0.7f, 0.27f, 1.45f), V(0.9f, 0.27f, 1.45f), 0.27f, 8).BothSides().BothEnds().Painted(Charcoal);
        // The rims join after the hulk is tilted and lowered, which keeps them level on the
        // ground.
        return (hulk.Turned(roll: 2, pitch: 1.5f).At(0, -0.2f, 0) + rims).Occluded();
    }
}
