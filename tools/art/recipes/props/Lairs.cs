using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>Places made for creatures: a rock tunnel with a roof to hang from, and a trench to lure them into.</summary>
public sealed class Lairs : Recipe
{
    private const float DenWidth = 9;
    private const float DenLength = 18;
    private const float DenHeight = 4.4f;
    private const float PitDepth = 3;

    private static readonly Paint Rock = Stone.Mix(Slate, 0.45f);

    public override void Make(Output output)
    {
        Prop.Write(output, "props/Den", Den());
        Prop.Write(output, "props/Pit", Pit());
    }

    /// <summary>
    /// Open at both ends, where lintels keep what lives on the roof inside. The solids take in the rocks of the walls, the
    /// brows over the ends and the roof, which stand past the walls' and the roof's planes.
    /// </summary>
    private static Shape Den()
    {
        const float Inside = DenWidth / 2 - 0.6f,
            Outside = DenWidth / 2 + 3.5f,
            Brow = 2.6f;
        var lintel = Bulk(DenWidth, 1.2f, Brow, Surface.Concrete).At(0, DenHeight - 1.2f, 0);
        var brow =
            Shape.Many(5, i => Boulder(1.5f, 1.2f, 1.1f, 40 + i).At(2.1f * (i - 2), DenHeight, 0))
            + Bulk(DenWidth + 3, 1.2f, Brow, Surface.Concrete).At(0, DenHeight, 0);
        return
        [
            Bulk(Outside - Inside, DenHeight, DenLength + 2, Surface.Concrete)
                .At((Inside + Outside) / 2, 0, 0)
                .BothSides(),
            Block(DenWidth + 3, 1, DenLength - 1).At(0, DenHeight, 0).Painted(Rock * 0.7f),
            Bulk(DenWidth + 6, 2.8f, DenLength + 1, Surface.Concrete).At(0, DenHeight, 0),
            (lintel + brow).At(0, 0, DenLength / 2 - 0.75f).Around(2),
            Shape.Many(8, i => Boulder(2, 3.9f, 2.1f, i).At(DenWidth / 2 + 1.4f, 2, 2.3f * (i - 3.5f))).Around(2),
            Shape.Many(12, i => Boulder(2.9f, 1.2f, 3, 20 + i).At(3.7f * (i % 3 - 1), 5.9f, 4.2f * (i / 3 - 1.5f))),
        ];
    }

    private static Shape Boulder(float x, float y, float z, int seed) =>
        Blob(1, 0.16f, seed, fine: true).Scaled(x, y, z).Graded(Rock * 0.8f, Rock * 1.2f);

    /// <summary>Two walled terraces with a trench between them. Stairs climb the one toward -z.</summary>
    private static Shape Pit()
    {
        static Shape Masonry(float width, float height, float depth) =>
            Block(width, height, depth).Solid(Surface.Concrete).Divided(2).Graded(Stone * 0.8f, Stone * 1.1f);

        return
        [
            Masonry(10, PitDepth, 7).At(0, 0, 6).Around(2),
            Box(10, 0.06f, 0.4f).At(0, PitDepth, 2.7f).Painted(MarshOchre).Around(2),
            Masonry(0.6f, PitDepth + 1, 19).At(5.3f, 0, 0).BothSides(),
            Masonry(11.2f, PitDepth + 1, 0.6f).At(0, 0, 9.8f),
            Shape
                .Many(5, i =>
                    Block(0.9f, PitDepth + 1.3f, 0.9f, 0.08f).Solid(Surface.Concrete).At(5.3f, 0, 4.8f * (i - 2))
                )
                .BothSides()
                .Painted(Stone),
            Stairs(3, PitDepth, 5, Timber).At(0, 0, -14.5f),
        ];
    }
}
