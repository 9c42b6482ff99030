namespace Kestrun.Art;

/// <summary>
/// A square of ground about the origin, with the sea's surface at height 0. It begins as sea bed, and each call
/// works on what the earlier ones left.
/// </summary>
public sealed partial class Landscape
{
    private const int Samples = 257;
    private const float Lowest = -20;
    private const float Highest = 80;
    private const float SeaBed = -9;

    private readonly float[] heights = new float[Samples * Samples];
    private readonly float size;

    public Landscape(float size)
    {
        this.size = size;
        Array.Fill(heights, SeaBed);
    }

    private float Cell => size / (Samples - 1);

    /// <summary>Raises land that climbs from beaches at the coast to rolling ground about the given height.</summary>
    public void Land(Region coast, float height, float roll) =>
        Reshape(
            (point, old) =>
            {
                var inland = -coast.Distance(point);
                var shore = inland < 0 ? SeaBed * (1 - MathF.Exp(inland / 55)) : height * (1 - MathF.Exp(-inland / 22));
                var swell = Noise.Layered(point.X / 38, point.Y / 38) * roll * Noise.Ramp(5, 45, inland);
                return Math.Max(old, shore + swell);
            }
        );

    /// <summary>Adds a rounded hill whose slopes reach <paramref name="spread"/> metres beyond its top.</summary>
    public void Hill(Region top, float height, float spread) =>
        Reshape((point, old) => old + height * top.Weight(point, spread));

    /// <summary>Raises highland behind a stepped rock face that is too steep to climb.</summary>
    public void Cliff(Region top, float height)
    {
        var brink = top.Ragged(9, 22);
        Reshape(
            (point, old) =>
            {
                var inside = -brink.Distance(point);
                var steps =
                    0.08f * Noise.Ramp(-16, -4, inside)
                    + 0.5f * Noise.Ramp(-7, -2, inside)
                    + 0.42f * Noise.Ramp(0, 5, inside);
                var summits = (0.6f + Noise.Layered(point.X / 45, point.Y / 45, seed: 3)) * Noise.Ramp(3, 50, inside);
                return old + height * (steps + summits * 0.8f);
            }
        );
    }

    /// <summary>Brings the ground to one height: a pad to build on, a pool, a harbour basin.</summary>
    public void Level(Region region, float height, float feather = 6) =>
        Reshape((point, old) => float.Lerp(old, height, region.Weight(point, feather)));

    /// <summary>Cuts and banks the ground to a route's own heights.</summary>
    public void Grade(Route route, float width, float feather = 7)
    {
        var strip = route.Strip(width);
        Reshape(
            (point, old) =>
                strip.Weight(point, feather) is > 0 and var weight
                    ? float.Lerp(old, route.Nearest(point).Y, weight)
                    : old
        );
    }

    /// <summary>Sinks the ground into hummocks and wading pools, and plants reeds.</summary>
    public void Marsh(Region region)
    {
        const float Feather = 18;
        Reshape(
            (point, old) =>
                float.Lerp(
                    old,
                    Math.Min(old, 0.05f + 1.1f * Noise.Layered(point.X / 13, point.Y / 13, 2, 5)),
                    region.Weight(point, Feather)
                )
        );
        marshes.Add(region);
    }

    /// <summary>Writes "terrain/<paramref name="name"/>.yaml" and its maps, and the map of the sea's sound, which the game reads turned half round.</summary>
    public void Write(Output output, string name)
    {
        var path = $"terrain/{name}";
        output.Write(
            $"{path}-heights.png",
            new Picture(Samples, Samples, (x, y) => Encode(heights[(Samples - 1 - y) * Samples + x]))
        );
        output.Write($"{path}-colors.png", Map(ColorPixels, ColorAt));
        output.Write($"{path}-growth.png", Map(GrowthPixels, GrowthAt));
        output.Write($"{path}-sea.png", Map(SurfPixels, point => SurfAt(-point)));
        output.Write(
            $"{path}.yaml",
            $"""
            size: {size}
            lowest: {Lowest}
            highest: {Highest}
            heights: {path}-heights.png
            colors: {path}-colors.png
            growth: {path}-growth.png

            """
        );
    }

    private static Paint Encode(float height)
    {
        var level = (int)MathF.Round(Math.Clamp((height - Lowest) / (Highest - Lowest), 0, 1) * ushort.MaxValue);
        return Paint.Hex(level << 8);
    }

    private Picture Map(int pixels, Func<Vector2, Paint> paint)
    {
        var map = new Paint[pixels * pixels];
        Parallel.For(0, map.Length, i =>
            map[i] = paint(new Vector2((i % pixels + 0.5f) / pixels - 0.5f, 0.5f - (i / pixels + 0.5f) / pixels) * size)
        );
        return new(pixels, pixels, (x, y) => map[y * pixels + x]);
    }

    private void Reshape(Func<Vector2, float, float> rule)
    {
        for (var i = 0; i < heights.Length; i++)
            heights[i] = rule(new Vector2(i % Samples, i / Samples) * Cell - new Vector2(size / 2), heights[i]);
    }

    private float HeightAt(Vector2 point)
    {
        var grid = Vector2.Clamp((point + new Vector2(size / 2)) / Cell, Vector2.Zero, new(Samples - 1.001f));
        var i = (int)grid.Y * Samples + (int)grid.X;
        var south = float.Lerp(heights[i], heights[i + 1], grid.X % 1);
        var north = float.Lerp(heights[i + Samples], heights[i + Samples + 1], grid.X % 1);
        return float.Lerp(south, north, grid.Y % 1);
    }

    /// <summary>Rise over run.</summary>
    private float SlopeAt(Vector2 point)
    {
        float Rise(Vector2 step) => HeightAt(point + step) - HeightAt(point - step);
        return new Vector2(Rise(Vector2.UnitX), Rise(Vector2.UnitY)).Length() / 2;
    }
}
