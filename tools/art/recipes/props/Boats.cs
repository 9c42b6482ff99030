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

    /// <summary>Lofted from the keel up through one outline for each strake, over the rail and down to the deck.</summary>
    private static Shape Hull(float length, float beam, float freeboard, float deck, Paint paint, Paint stripe)
    {
        (float Along, float Width)[] plan =
        [
            (-1, 0.62f),
            (-0.6f, 0.92f),
            (-0.1f, 1),
            (0.4f, 0.86f),
            (0.75f, 0.5f),
            (1, 0.03f),
        ];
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
            Bulk(1.3f, 0.6f, 3.4f, Surface.Wood).At(0, -0.2f, -0.1f),
        ];

    private static Shape FishingBoat()
    {
        const float DeckHeight = 0.75f;
        Vector3 masthead = V(0, 6.6f, 1.4f);
        Shape wheelhouse =
        [
            Block(1.9f, 2.1f, 2.1f, 0.06f).Painted(Chalk).Solid(Surface.Wood),
            Block(2.25f, 0.12f, 2.6f, 0.04f).At(0, 2.1f, 0.1f).Painted(Rust),
            (
                Panel(0.62f, 0.6f).At(0.4f, 1.5f, 1.06f).BothSides().BothEnds()
                + Panel(1.3f, 0.6f).At(0, 1.5f, 0.96f).Turned(90).BothSides()
            )
                .Painted(Pane)
                .Made(Finish.Window),
            Cylinder(0.17f, 0.9f, 6).At(0.5f, 2.2f, -0.6f).Painted(Charcoal),
            Pickups.LifeRing().Turned(roll: 90).At(1, 0.7f, 0).BothSides(),
        ];
        return
        [
            Bulk(2.8f, 1.4f, 8, Surface.Wood).At(0, DeckHeight - 1.4f, -0.3f),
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
                .Many(3, i => Ball(0.2f, 5).Scaled(1, 1.4f, 1).At(1.78f, 0.7f, i * 1.3f - 2))
                .BothSides()
                .Painted(MarshOchre),
            Harbour.FishBox().At(0.3f, DeckHeight, 2.4f),
        ];
    }
}
