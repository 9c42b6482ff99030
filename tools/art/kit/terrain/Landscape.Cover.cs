/*
 * Gathers what covers the ground as lists of regions, and works out from them the colour and the
 * growth at any one point. The calls that paint, plant or clear only add to the lists, while Road
 * also regrades the heights at once. Write then samples ColorAt and GrowthAt over the whole square
 * from parallel threads, so both only read the lists and heights, and whatever is added after
 * Write misses the maps.
 */
namespace Kestrun.Art;

// What lies and grows on the ground. The growth map holds trees in red, grass in green and reeds in blue.
public sealed partial class Landscape
{
    private const int ColorPixels = 1536;
    private const int GrowthPixels = 512;
    private const float BeachTop = 1.15f;

    private readonly List<(Region Region, Paint Paint, float Feather)> coats = [];
    private readonly List<Region> marshes = [];
    private readonly List<Region> woods = [];
    private readonly List<Region> fellings = [];
    private readonly List<Region> clearings = [];

    /// <summary>Paints the ground; the paint's alpha says how thickly.</summary>
    public void Coat(Region region, Paint paint, float feather = 0.6f) => coats.Add((region, paint, feather));

    /// <summary>Paints the ground and lets nothing grow there.</summary>
    public void Bare(Region region, Paint paint)
    {
        // The earthy fringe goes down first, because later coats cover earlier ones and this one
        // spreads wider than the paint.
        Coat(region.Ragged(1.2f, 3), Earth.Mix(MarshOchre, 0.45f) with { A = 0.6f }, 2.2f);
        Coat(region.Ragged(0.5f, 1.7f), paint, 0.4f);
        Clear(region);
    }

    /// <summary>Lets nothing grow there, as under a house.</summary>
    public void Clear(Region region) => clearings.Add(region);

    public void Wood(Region region) => woods.Add(region.Ragged(12, 25));

    /// <summary>Takes the trees away, and leaves the grass.</summary>
    public void Fell(Region region) => fellings.Add(region);

    /// <summary>A graded dirt road with wheel ruts.</summary>
    public void Road(Route route, float width = 6)
    {
        // Grade pulls the ground to the route's own heights, so a route from Route.Over, whose
        // heights are 0, would bring the road to sea level.
        Grade(route, width + 3);
        Bare(route.Strip(width), Earth.Mix(Sand, 0.5f));
        Coat(route.Ruts(2, 0.4f).Ragged(0.25f, 4), Earth with { A = 0.5f }, 0.5f);
    }

    /// <summary>A footpath worn into the ground as it lies.</summary>
    public void Path(Route route, float width = 1.6f) => Bare(route.Strip(width), Earth.Mix(Sand, 0.4f));

    private static float Patches(Vector2 point, float across, int seed) =>
        Noise.Layered(point.X / across, point.Y / across, 2, seed);

    private static float Within(List<Region> regions, Vector2 point, float feather)
    {
        // The strongest region counts, not the sum, so overlaps add nothing; an empty list gives
        // 0.
        float most = 0;
        foreach (var region in regions)
            most = Math.Max(most, region.Weight(point, feather));
        return most;
    }

    private Paint ColorAt(Vector2 point)
    {
        var height = HeightAt(point);
        var paint = Shore(point, height);
        if (height < -2)
            return paint;

        var marsh = Within(marshes, point, 14);
        // Meadow takes over from sand around BeachTop: between heights 1.03 and 1.27 where the
        // patch noise is 0, and 0.09 lower where it is 0.2.
        paint = paint.Mix(Meadow(point), Noise.Ramp(-0.12f, 0.12f, height - BeachTop + Patches(point, 4, 11) * 0.45f));
        var peat = Mud.Mix(Olive.Mix(MarshOchre, 0.6f + Patches(point, 6, 12)), Noise.Ramp(-0.1f, 0.25f, height));
        paint = paint.Mix(peat, marsh * Noise.Ramp(-1.8f, -0.8f, height));
        paint = paint.Mix(PineGreen.Mix(Earth, 0.4f + Patches(point, 5, 13) * 0.6f), Within(woods, point, 8) * 0.55f);
        paint = paint.Mix(
            RockFace(point, height),
            Noise.Ramp(0.62f, 0.8f, SlopeAt(point) + Patches(point, 3, 14) * 0.15f)
        );
        // Coats go on in the order of the calls. Alpha sets the strength of the mix: 0.6 at a
        // weight of 0.5 mixes in 0.3.
        foreach (var (region, coat, feather) in coats)
            if (region.Weight(point, feather) is > 0 and var weight)
                paint = paint.Mix(coat with { A = 1 }, weight * coat.A);
        return paint * (1 + Patches(point, 1.1f, 15) * 0.055f);
    }

    private static Paint Shore(Vector2 point, float height) =>
        Sand.Mix(Earth, Noise.Ramp(0.4f, 0.1f, height + Patches(point, 5, 16) * 0.15f) * 0.35f)
            .Mix(DeepTeal, Noise.Ramp(-0.5f, -7, height));

    private static Paint Meadow(Vector2 point) =>
        Grass
            .Mix(Moss, Noise.Ramp(-0.15f, 0.3f, Patches(point, 17, 17) + Patches(point, 2.5f, 18) * 0.25f) * 0.8f)
            .Mix(MarshOchre, Noise.Ramp(0.1f, 0.6f, Patches(point, 26, 19) + Patches(point, 3, 20) * 0.25f) * 0.55f);

    private static Paint RockFace(Vector2 point, float height) =>
        Stone.Mix(Chalk, 0.25f).Mix(Slate, 0.25f + 0.35f * Noise.Smooth(height / 1.6f + Patches(point, 14, 21), 0));

    private Paint GrowthAt(Vector2 point)
    {
        var height = HeightAt(point);
        var gentle = Noise.Ramp(0.7f, 0.5f, SlopeAt(point));
        var marsh = Within(marshes, point, 10);
        var open = gentle * (1 - Within(clearings, point, 1.2f));
        // Trees thin out over 7 metres around a clearing, where grass needs only 1.2, so they take
        // their own factor and not the one in open.
        var trees =
            Within(woods, point, 8) * Noise.Ramp(1.5f, 2.5f, height) * gentle * (1 - Within(clearings, point, 7));
        // Full marsh lowers the grass line by 1: grass starts at height -0.1 there instead of 0.9.
        var grass =
            Noise.Ramp(0.9f, 1.4f, height + marsh) * (0.25f + 0.75f * Noise.Ramp(-0.25f, 0.25f, Patches(point, 7, 22)));
        // Reeds are fullest from 0.15 below the water to 0.2 above it, and gone at -0.45 and 0.55.
        var reeds = marsh * Noise.Ramp(-0.45f, -0.15f, height) * Noise.Ramp(0.55f, 0.2f, height);
        return new(trees * (1 - Within(fellings, point, 8)), grass * open, reeds * open);
    }
}
