namespace Kestrun.Platform;

/// <summary>
/// A square height field, centred on the origin, with the ground's colour and a map of what grows on it.
/// Its pictures are maps: left is -x and the top is +z.
/// </summary>
public sealed class TerrainData : DataAsset
{
    private float[]? samples;

    /// <summary>Metres along a side.</summary>
    [Setting]
    public float Size { get; init; } = 512;

    [Setting]
    public float Lowest { get; init; }

    [Setting]
    public float Highest { get; init; } = 100;

    /// <summary>A square picture whose red and green are the high and low byte of the way from lowest to highest.</summary>
    [Setting]
    public Texture? Heights { get; init; }

    [Setting]
    public Texture? Colors { get; init; }

    /// <summary>Red, green and blue are three independent densities for scattering plants.</summary>
    [Setting]
    public Texture? Growth { get; init; }

    /// <summary>Samples along a side.</summary>
    public int Resolution => Math.Max(2, Heights?.Width ?? 0);

    public float CellSize => Size / (Resolution - 1);

    /// <summary>Heights row by row, from the corner at -x, -z.</summary>
    public ReadOnlySpan<float> Samples => samples ??= Decode();

    /// <summary>Bare ground whose height is a function of x and z.</summary>
    public static TerrainData FromHeights(float size, int resolution, Func<float, float, float> heightAt)
    {
        float Place(int index) => index * size / (resolution - 1) - size / 2;
        float[] heights =
        [
            .. Enumerable
                .Range(0, resolution * resolution)
                .Select(i => heightAt(Place(i % resolution), Place(i / resolution))),
        ];
        return new TerrainData
        {
            Size = size,
            Lowest = heights.Min(),
            Highest = heights.Max(),
            Heights = new Texture(resolution, resolution),
            samples = heights,
        };
    }

    /// <summary>The height of a grid point; points beyond the edge repeat it.</summary>
    public float Sample(int column, int row) =>
        Samples[Math.Clamp(row, 0, Resolution - 1) * Resolution + Math.Clamp(column, 0, Resolution - 1)];

    public Vector3 SamplePosition(int column, int row) =>
        new(column * CellSize - Size / 2, Sample(column, row), row * CellSize - Size / 2);

    public bool Contains(float x, float z) => MathF.Abs(x) <= Size / 2 && MathF.Abs(z) <= Size / 2;

    /// <summary>The height of the drawn surface: each cell is two triangles, split along its rising diagonal.</summary>
    public float HeightAt(float x, float z)
    {
        float across = (x + Size / 2) / CellSize;
        float along = (z + Size / 2) / CellSize;
        int column = (int)MathF.Floor(across);
        int row = (int)MathF.Floor(along);
        (across, along) = (across - column, along - row);

        float near = Sample(column, row);
        float far = Sample(column + 1, row + 1);
        float side = across > along ? Sample(column + 1, row) : Sample(column, row + 1);
        return near + (side - near) * MathF.Max(across, along) + (far - side) * MathF.Min(across, along);
    }

    /// <summary>The slope's normal, smoothed over a cell to each side.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        float step = CellSize;
        return Vector3.Normalize(
            new(HeightAt(x - step, z) - HeightAt(x + step, z), 2 * step, HeightAt(x, z - step) - HeightAt(x, z + step))
        );
    }

    public Color ColorAt(float x, float z) => Look(Colors, x, z);

    public Color GrowthAt(float x, float z) => Look(Growth, x, z);

    protected internal override void OnLoaded()
    {
        if (Heights is null || Heights.Width != Heights.Height || Heights.Width < 2)
            throw new ContentException(Path, "A terrain's heights must be a square picture of at least 2 x 2.");
    }

    private Color Look(Texture? map, float x, float z) => map?.Sample(x / Size + 0.5f, z / Size + 0.5f) ?? Color.White;

    private float[] Decode()
    {
        var heights = new float[Resolution * Resolution];
        if (Heights is null)
            return heights;

        for (int i = 0; i < heights.Length; i++)
        {
            int level = Heights.Pixels[i * 4] << 8 | Heights.Pixels[i * 4 + 1];
            heights[i] = float.Lerp(Lowest, Highest, level / (float)ushort.MaxValue);
        }

        return heights;
    }
}
