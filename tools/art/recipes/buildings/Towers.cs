/*
 * Makes the lighthouse, its rays and the watchtower. The lighthouse is written as a body, a
 * glowing lantern and a named point for the beam, with the rays as a separate model. The
 * watchtower's frame serves twice: as its whole far version, and inside the near one, which adds
 * deck, braces, parapet and solids. Heights are measured from Gallery and Platform, so the parts
 * on top move with those constants, but the figures that follow the lighthouse's taper do not.
 */
using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>The lighthouse, whose lamp is a node of its own so that a scene can put it out, and the raiders' watchtower.</summary>
public sealed class Towers : Recipe
{
    /// <summary>
    /// The height of the lighthouse's walkway, where the tapering tower ends.
    /// </summary>
    private const float Gallery = 26;
    private const float Platform = 5;
    /// <summary>
    /// Also the divisor in the rays' fading: alpha is (1 - y / RayLength) cubed, so it reaches 0
    /// exactly at the far ring.
    /// </summary>
    private const float RayLength = 130;

    public override void Make(Output output)
    {
        var lighthouse = Lighthouse();
        // The lantern fills the gap from 27.2, where the ironwork below it ends, to 29.7, where
        // the cap begins. The beam's point, at 28.4, lies near its middle.
        Prop.Write(
            output,
            "buildings/Lighthouse",
            lighthouse.Solids,
            new("Lighthouse", lighthouse.Occluded(2, 0.35f)),
            new("Lantern", Cylinder(1.9f, 2.5f).Painted(Lamp).Made(Finish.Glow), V(0, Gallery + 1.2f, 0)),
            Part.Point("Beam", 0, Gallery + 2.4f, 0)
        );
        output.Model("buildings/LighthouseRays", Rays());
        Prop.Write(output, "buildings/Watchtower", Watchtower(), far: WatchtowerFrame());
    }

    private static Shape Lighthouse()
    {
        const int Bands = 5;
        // Radius and height at the foot of a band. Band 1 gives 3.98 and 5.2. Each band's upper
        // ring is the next one's lower ring, so they meet without a step. The cast keeps band /
        // Bands from being cut to a whole number.
        static (float, float) Girth(int band) => (float.Lerp(4.3f, 2.7f, (float)band / Bands), Gallery * band / Bands);
        Building keeper = new(9, 6, Cladding.Plaster(Chalk), Cladding.Tiles(Rust))
        {
            Front = [Opening.Window(-2), Opening.Window(2)],
        };
        // The dark boxes up the front step in by 0.4 for each 6.5 of height, which matches the
        // taper: 1.6 over 26. The keeper's house is used only in its Far form, so it has no floor,
        // corner stones or dice.
        return
        [
            // The tower and its plinth are solid as drawn, a slice at a time, each as wide as the tower at its foot.
            Round(12, 5.13f, 1.4f, Surface.Concrete),
            Round(12, 5, 0.3f, Surface.Concrete).At(0, 1.4f, 0),
            Shape.Many(13, i => Round(12, float.Lerp(4.3f, 2.7f, i / 13f), 2, Surface.Concrete).At(0, i * 2, 0)),
            Lathe(12, (5.4f, -3), (5, 1.4f), (4.2f, 1.7f)).Painted(Stone),
            Shape.Many(Bands, i =>
                Loft(
                        [Ring(12, Girth(i).Item1, Girth(i).Item2), Ring(12, Girth(i + 1).Item1, Girth(i + 1).Item2)],
                        capped: false
                    )
                    .Painted(i % 2 == 0 ? Chalk : SignalRed)
            ),
            Shape.Many(3, i => Box(0.8f, 1.3f, 0.5f).At(0, 7.8f + i * 6.5f, 3.52f - i * 0.4f)).Painted(Charcoal),
            Shape
                .Join([
                    Lathe(12, (2.7f, -1), (4, 0), (4, 0.35f), (2.2f, 0.35f), (2.2f, 1.2f)).Painted(Iron),
                    (
                        Hoop(3.85f, 0.08f, 12, 3).At(0, 1.4f, 0)
                        + Panel(0.1f, 1.1f).TwoSided().At(0, 0.85f, 3.72f).Around(12)
                    ).Painted(Charcoal),
                    Lathe(8, (2.7f, 3.7f), (1.5f, 5), (0.3f, 5.6f), (0, 7.4f)).Painted(DeepTeal),
                ])
                .At(0, Gallery, 0),
            keeper.Far().Solid(Surface.Concrete).At(7.5f, 0, 0),
        ];
    }

    /// <summary>Two cones of light, which fade along their length.</summary>
    private static Shape Rays() =>
        Loft([Ring(10, 1, 2), Ring(10, 3, 40), Ring(10, 7, RayLength)], capped: false)
            .Painted(vertex => Chalk with { A = MathF.Pow(1 - vertex.Position.Y / RayLength, 3) })
            .Turned(pitch: 90)
            .Around(2)
            .Made(Finish.Rays);

    /// <summary>
    /// The posts lean in from 1.9 to 1.7 and end 2.7 above the platform, level with the top of the
    /// roof's rim, so the roof rests on them.
    /// </summary>
    private static Shape WatchtowerFrame() =>
        [
            Beam(V(1.9f, -0.5f, 1.9f), V(1.7f, Platform + 2.7f, 1.7f), 0.22f, 0.22f)
                .BothSides()
                .BothEnds()
                .Painted(DarkTimber),
            Block(3.9f, 0.2f, 3.9f).At(0, Platform - 0.24f, 0).Painted(DarkTimber),
            Lathe(4, (3.4f, 2.6f), (3.4f, 2.7f), (0, 3.8f))
                .Solid(Surface.Metal)
                .At(0, Platform, 0)
                .Painted(Rust)
                .Mottled(0.08f),
        ];

    /// <summary>The parapet is open at the front, where a ladder leans.</summary>
    private static Shape Watchtower()
    {
        // Drawn once for the back and turned for the two sides. At the front, two boards 1.1 wide
        // centred at 1.25 to either side leave a gap of 1.4 in the middle.
        var parapet = Boards(3.6f, 1.05f, 7, Driftwood, 2).Solid(Surface.Wood).At(0, Platform, -1.85f);
        return
        [
            Bulk(3.9f, 0.24f, 3.9f, Surface.Wood).At(0, Platform - 0.24f, 0),
            Bulk(0.3f, Platform + 2.6f, 0.3f, Surface.Wood).At(1.82f, 0, 1.82f).BothSides().BothEnds(),
            WatchtowerFrame(),
            Deck(3.9f, 3.9f, Driftwood, 1).At(0, Platform, 0),
            Beam(V(-1.85f, 2.2f, 1.84f), V(1.8f, Platform - 0.3f, 1.78f), 0.08f, 0.16f)
                .BothSides()
                .Around(4)
                .Painted(Timber),
            parapet + parapet.Turned(90) + parapet.Turned(-90),
            Boards(1.1f, 1.05f, 2, Driftwood, 3).Solid(Surface.Wood).At(1.25f, Platform, 1.85f).BothSides(),
        ];
    }
}
