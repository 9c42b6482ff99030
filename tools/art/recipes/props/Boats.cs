using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Boats, with the waterline at y = 0 and the bow along +z.</summary>
public sealed class Boats : Recipe
{
    public override void Make(Output output)
    {
        Write(output, "RowingBoat", RowingBoat(Chalk, SeaTeal));
        Write(output, "RedRowingBoat", RowingBoat(Rust, Chalk));
        Write(output, "FishingBoat", FishingBoat());
    }

    private static void Write(Output output, string name, Shape boat) =>
        Prop.Write(output, $"props/{name}", boat.Solids, new Part(name, boat.Occluded(0.6f, 0.4f, onGround: false)));

    /// <summary>Where along the hull, from the stern (-1) to the bow (1), how wide it is at the rail.</summary>
    private static readonly (float Along, float Width)[] Plan =
    [
        (-1, 0.62f),
        (-0.6f, 0.92f),
        (-0.1f, 1),
        (0.4f, 0.86f),
        (0.75f, 0.5f),
        (1, 0.03f),
    ];

    /// <summary>How far the rail rises above the freeboard at a place along the hull.</summary>
    private static float Sheer(float along, float freeboard) => 0.35f * freeboard * (along + 0.25f) * (along + 0.25f);

    /// <summary>
    /// A box between each two stations of the plan, as wide as the hull is there at its widest, from below the waterline up
    /// to the rail, or, for a boat with a <paramref name="deck"/> to walk on, up to the deck, with walls as thick as the rail
    /// above it along the sides and across the stern.
    /// </summary>
    private static Shape HullSolids(float length, float beam, float freeboard, float? deck = null)
    {
        // The lining inside the rail slopes in to the deck's edge, which keeps to this share of the hull's width.
        const float Lining = 0.28f;
        var keel = -0.45f * freeboard;
        Vector3 AtRail((float Along, float Width) station, float y, float thickness) =>
            V(station.Width * beam / 2 - thickness / 2, y, station.Along * length / 2);
        var solids = new Shape();
        foreach (var (stern, bow) in Plan.Zip(Plan.Skip(1)))
        {
            float from = stern.Along * length / 2,
                to = bow.Along * length / 2,
                rail = freeboard + Math.Max(Sheer(stern.Along, freeboard), Sheer(bow.Along, freeboard)),
                top = deck ?? rail;
            solids.Add(
                Bulk(Math.Max(stern.Width, bow.Width) * beam, top - keel, to - from, Surface.Wood)
                    .At(0, keel, (from + to) / 2)
            );
            if (deck is { } floor)
            {
                float middle = (floor + rail) / 2,
                    thickness = Lining * Math.Max(stern.Width, bow.Width) * beam / 2;
                solids.Add(
                    BeamBulk(
                            AtRail(stern, middle, thickness),
                            AtRail(bow, middle, thickness),
                            thickness,
                            rail - floor,
                            Surface.Wood
                        )
                        .BothSides()
                );
            }
        }
        // Past the deck's ends, which keep to this share of the hull's length, the lining meets across the stern, and in the
        // bow, where the deck narrows to nothing, it fills the last of the plan.
        const float DeckLength = 0.86f;
        float afterDeck = (1 - DeckLength) * length / 2,
            beforeDeck = (1 - Plan[^2].Along * DeckLength) * length / 2;
        if (deck is { } above)
            solids.Add(
                Bulk(Plan[0].Width * beam, freeboard + Sheer(-1, freeboard) - above, afterDeck, Surface.Wood)
                    .At(0, above, (afterDeck - length) / 2)
                    + Bulk(Plan[^2].Width * beam, freeboard + Sheer(1, freeboard) - above, beforeDeck, Surface.Wood)
                        .At(0, above, (length - beforeDeck) / 2)
            );
        return solids;
    }

    /// <summary>Lofted from the keel up through one outline for each strake, over the rail and down to the deck.</summary>
    private static Shape Hull(float length, float beam, float freeboard, float deck, Paint paint, Paint stripe)
    {
        var plan = Plan;
        Vector3[] Outline(float width, float reach, float y, float sheer)
        {
            Vector3[] side =
            [
                .. plan.Select(p =>
                    V(
                        p.Width * width * beam / 2,
                        y + sheer * freeboard * (p.Along + 0.25f) * (p.Along + 0.25f),
                        p.Along * reach * length / 2
                    )
                ),
            ];
            return [.. side, .. side.Reverse().Select(point => point with { X = -point.X })];
        }

        (Vector3[] Ring, Paint Above)[] strakes =
        [
            (Outline(0.3f, 0.8f, -0.45f * freeboard, 0), Rust * 0.7f),
            (Outline(0.8f, 0.9f, 0.14f * freeboard, 0), paint),
            (Outline(0.96f, 0.97f, 0.68f * freeboard, 0.25f), stripe),
            (Outline(1, 1, freeboard, 0.35f), Timber),
            (Outline(0.88f, 0.95f, freeboard + 0.01f, 0.35f), paint.Mix(Driftwood, 0.6f)),
            (Outline(0.72f, 0.86f, deck, 0), Timber),
        ];
        var paints = strakes.SelectMany((strake, i) => strake.Ring.Select(point => (point, i))).ToDictionary();
        return Loft([.. strakes.Select(strake => strake.Ring)])
            .MapFaces(face =>
                face.Select(v => v with { Paint = strakes[face.Corners.Min(corner => paints[corner.Position])].Above })
            );
    }

    private static Shape RowingBoat(Paint paint, Paint stripe) =>
        [
            Hull(4, 1.55f, 0.5f, 0.1f, paint, stripe),
            Shape.Many(2, i => Box(1.3f, 0.05f, 0.3f).At(0, 0.38f, i * 1.3f - 0.9f)).Painted(Timber * 1.15f),
            (Rod(V(0, 0, -1), V(0, 0, 0.8f), 0.025f, 4) + Box(0.15f, 0.025f, 0.5f).At(0, 0, 1))
                .Turned(8)
                .At(0.2f, 0.44f, -0.2f)
                .Painted(Straw),
            HullSolids(4, 1.55f, 0.5f),
        ];

    private static Shape FishingBoat()
    {
        const float DeckHeight = 0.75f;
        Vector3 masthead = V(0, 6.6f, 1.4f);
        Shape wheelhouse =
        [
            Block(1.9f, 2.1f, 2.1f, 0.06f).Painted(Chalk).Solid(Surface.Wood),
            Block(2.25f, 0.12f, 2.6f, 0.04f).At(0, 2.1f, 0.1f).Painted(Rust).Solid(Surface.Wood),
            (
                Panel(0.62f, 0.6f).At(0.4f, 1.5f, 1.06f).BothSides().BothEnds()
                + Panel(1.3f, 0.6f).At(0, 1.5f, 0.96f).Turned(90).BothSides()
            )
                .Painted(Pane)
                .Made(Finish.Window),
            Cylinder(0.17f, 0.9f, 6).At(0.5f, 2.2f, -0.6f).Painted(Charcoal),
            Pickups.LifeRing().Turned(roll: 90).Solid(Surface.Thing).At(1, 0.7f, 0).BothSides(),
        ];
        return
        [
            HullSolids(10, 3.5f, 1.25f, DeckHeight),
            Hull(10, 3.5f, 1.25f, DeckHeight, SeaTeal, Chalk),
            wheelhouse.At(0, DeckHeight, -1.6f),
            (
                Tube(5, (V(0, DeckHeight, 1.4f), 0.11f), (masthead, 0.06f))
                + Rod(V(0, 3.2f, 1.4f), V(0, 3.6f, -2.4f), 0.06f, 4)
            ).Painted(Timber),
            Polygon(V(0, 3.3f, 1.3f), V(0.15f, 3.68f, -2.2f), V(0, 6.2f, 1.3f)).TwoSided().Painted(Brick),
            (
                Rod(masthead, V(0, 1.9f, 4.9f), 0.018f, 3) + Rod(masthead, V(1.6f, 1.3f, 0.6f), 0.018f, 3).BothSides()
            ).Painted(Charcoal),
            Lantern().At(masthead),
            Shape
                .Many(3, i => Ball(0.2f, 5).Scaled(1, 1.4f, 1).Solid(Surface.Thing).At(1.78f, 0.7f, i * 1.3f - 2))
                .BothSides()
                .Painted(MarshOchre),
            Harbour.FishBox().At(0.3f, DeckHeight, 2.4f),
        ];
    }
}
