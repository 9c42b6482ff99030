/*
 * Builds a noise texture on the processor from three clouds, each a sum of gradient noise octaves.
 * Make draws the clouds from one seeded random source, so their order decides the result. Grid
 * corners and neighbouring pixels wrap around, which lets the texture repeat without seams.
 */
namespace Kestrun.Desktop;

/// <summary>The tiling noise from which shaders make ripples, clouds, patches of ground and dissolving edges.</summary>
internal static class NoiseTexture
{
    private const int Size = 256;
    private const float Steepness = 5;

    /// <summary>Broad noise in red, finer noise in green, and the slope of waves in blue and alpha.</summary>
    public static Texture Make()
    {
        var random = new RandomSource(seed: 4);
        float[,] broad = Cloud(random, cells: 6, octaves: 4);
        float[,] fine = Cloud(random, cells: 16, octaves: 3);
        float[,] waves = Cloud(random, cells: 12, octaves: 3);
        var texture = new Texture(Size, Size) { Wrap = TextureWrap.Repeat };
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // The difference to the next pixel, wrapped at the edge, is the slope. It is stored
            // around 0.5: a rise of 0.02 becomes 0.5 + 0.02 * 5 = 0.6.
            float across = waves[(x + 1) % Size, y] - waves[x, y];
            float along = waves[x, (y + 1) % Size] - waves[x, y];
            texture.SetPixel(x, y, new(broad[x, y], fine[x, y], 0.5f + across * Steepness, 0.5f + along * Steepness));
        }

        return texture;
    }

    /// <summary>Octaves of gradient noise, spread over about 0..1.</summary>
    private static float[,] Cloud(RandomSource random, int cells, int octaves)
    {
        var sum = new float[Size, Size];
        // The condition has already counted down inside the loop, so octaves is 0 in the last
        // round, and the 0.5 that centres the sum is added just once.
        for (float weight = 0.75f; octaves-- > 0; weight /= 2, cells *= 2)
        {
            Vector2[] slopes = [.. Enumerable.Range(0, cells * cells).Select(_ => random.InCircle().Normalized)];
            for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                sum[x, y] +=
                    weight * Octave(slopes, cells, new Vector2(x, y) * cells / Size) + (octaves == 0 ? 0.5f : 0);
        }

        return sum;
    }

    private static float Octave(Vector2[] slopes, int cells, Vector2 point)
    {
        (int column, int row) = ((int)point.X, (int)point.Y);
        Vector2 within = point - new Vector2(column, row);
        // Easing flattens the blend at cell borders, so no creases show: 0.25 becomes 0.15625.
        Vector2 eased = within * within * (new Vector2(3) - 2 * within);
        return float.Lerp(Row(0), Row(1), eased.Y);

        float Row(int up) => float.Lerp(Corner(0, up), Corner(1, up), eased.X);

        // The remainder joins the last cell to the first: with 6 cells, the right corner of column
        // 5 is column 0.
        float Corner(int right, int up) =>
            Vector2.Dot(slopes[(row + up) % cells * cells + (column + right) % cells], within - new Vector2(right, up));
    }
}
