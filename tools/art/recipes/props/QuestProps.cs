/*
 * Builds the small models that a level's scripts point at and writes them under quests/. Make is
 * the single entry: it calls one shape builder per model and passes the results, as named parts,
 * to its local Write. Three readers and the switch share Post and differ in light colour and part
 * name. The orb's hull and barrel are separate models whose sizes have to agree, because the
 * barrel's 0.68 length must stay under OrbRadius.
 */
namespace Kestrun.Art;

/// <summary>What a level's scripts are seen by: markers, a card reader, a switch, a portal and the orb.</summary>
public sealed class QuestProps : Recipe
{
    /// <summary>
    /// The eye, side sockets and aerial in Hull are placed from this radius, so they follow when it
    /// changes; the barrel's profile does not.
    /// </summary>
    private const float OrbRadius = 0.7f;

    private static readonly Paint Aqua = Paint.Hex(0x7FF0E0);

    public override void Make(Output output)
    {
        // The gem's height is passed to its part instead of being built in with At, so its points
        // stay centred on its own origin.
        Write(
            "Beacon",
            new Part("Gem", Gem().Painted(Lamp).Made(Finish.Glow), V(0, 1.7f, 0)),
            new Part("Ring", Ring())
        );
        Write("Moon", new Part("Moon", Moon()));
        Write("Switch", new Part("Switch", Post(SignalRed)));
        Write("BlueReader", new Part("Reader", Post(Paint.Hex(0x3F9BE0))));
        Write("YellowReader", new Part("Reader", Post(Paint.Hex(0xF2C93C))));
        Write("RedReader", new Part("Reader", Post(SignalRed)));
        Write("Portal", new Part("Arch", Arch()));
        Write("Orb", new Part("Hull", Hull()));
        Write("OrbBarrel", new Part("Tube", Barrel()));

        void Write(string name, params Part[] parts) => output.Model($"quests/{name}", parts);
    }

    private static Shape Gem() => Lathe(4, (0, -0.3f), (0.19f, 0), (0, 0.22f));

    private static Shape Ring() => Hoop(1.1f, 0.035f, 24).At(0, 0.08f, 0).Painted(Lamp).Made(Finish.Glow);

    /// <summary>
    /// A crescent: nine points run through 4 radians of a 0.17 circle, while the tube's radius
    /// follows half a sine. It is 0.005 at steps 0 and 8 and 0.065 at step 4, which gives thin tips
    /// and a thick middle.
    /// </summary>
    private static Shape Moon() =>
        Tube(
                6,
                [
                    .. Enumerable
                        .Range(0, 9)
                        .Select(step =>
                            (
                                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f * step + 1.5f) * V(0.17f, 0, 0),
                                0.005f + 0.06f * MathF.Sin(step * MathF.PI / 8)
                            )
                        ),
                ]
            )
            .Painted(White)
            .Smooth();

    /// <summary>A panel on a post, with a lit face in the colour that it asks for.</summary>
    private static Shape Post(Paint light) =>
        [
            Block(0.3f, 0.08f, 0.3f, 0.02f).Painted(Stone),
            Block(0.09f, 1.15f, 0.09f).Painted(Iron),
            Box(0.34f, 0.42f, 0.14f, 0.025f).At(0, 1.25f, 0).Painted(Slate),
            Box(0.22f, 0.18f, 0.15f).At(0, 1.32f, 0).Painted(light).Made(Finish.Glow),
            Box(0.22f, 0.03f, 0.15f).At(0, 1.13f, 0).Painted(Charcoal),
        ];

    /// <summary>
    /// The hoops are made lying flat, so the pitch of 90 stands them up. With its centre at 1.7 and
    /// a radius of 2.6, the iron ring dips 0.9 below the ground.
    /// </summary>
    private static Shape Arch() =>
        [
            Block(5.6f, 0.1f, 1.6f, 0.03f).Painted(Stone),
            (Hoop(2.6f, 0.24f, 12) + Box(0.7f, 0.62f, 0.4f, 0.05f).At(2.6f, 0, 0).Around(6))
                .Turned(pitch: 90)
                .At(0, 1.7f, 0)
                .Painted(Iron),
            Hoop(2.3f, 0.07f, 24).Turned(pitch: 90).At(0, 1.7f, 0).Painted(Aqua).Made(Finish.Glow),
        ];

    /// <summary>
    /// The iron belt is painted after the chalk, or the chalk would cover it. The red ring sits at
    /// z = 0.65, about where a ball of radius 0.7 is 0.27 wide.
    /// </summary>
    private static Shape Hull() =>
        [
            Ball(OrbRadius, 12)
                .Painted(Chalk)
                .PaintedWhere(face => MathF.Abs(face.Centre.Y) < 0.15f, Iron)
                .Made(Finish.Glossy),
            Hoop(0.27f, 0.05f, 12).Turned(pitch: 90).At(0, 0, OrbRadius - 0.05f).Painted(SignalRed).Made(Finish.Glow),
            Cylinder(0.17f, 0.34f).At(OrbRadius, -0.17f, -0.1f).BothSides().Painted(Rust),
            Ball(0.12f, 6).At(OrbRadius, -0.17f, -0.1f).BothSides().Painted(Aqua).Made(Finish.Glow),
            Rod(V(0, OrbRadius - 0.05f, -0.2f), V(0, OrbRadius + 0.45f, -0.35f), 0.015f).Painted(Iron),
        ];

    /// <summary>Along +y, and just short enough to hide in the hull.</summary>
    private static Shape Barrel() =>
        Lathe(8, (0.17f, 0), (0.17f, 0.3f), (0.07f, 0.34f), (0.07f, 0.58f), (0.1f, 0.6f), (0.1f, 0.68f))
            .Painted(Charcoal);
}
