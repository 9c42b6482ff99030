/*
 * Draws a tree of scene objects from above into a square grid, keeping at each pixel the highest
 * surface not over the ceiling. The public Add walks an object and its children, projects their
 * meshes to pixel space and hands the triangles to the private Add, which fills them and, for
 * structure under a finite ceiling, traces the cut. Both routes end in Raise, the one place that
 * writes spots. Reads through the indexer show what has been added so far.
 */
namespace Kestrun.Art;

/// <summary>A scene measured from straight above: for each pixel, the highest thing under the ceiling. North is up.</summary>
internal sealed class Survey(float metres, int pixels, float ceiling)
{
    private readonly Spot[] spots = new Spot[pixels * pixels];

    /// <summary>
    /// Nothing has to stay the zero value, since a new spots array is all zeros and Raise takes
    /// that for an empty pixel.
    /// </summary>
    public enum Cover : byte
    {
        Nothing,
        Leaves,
        Structure,

        /// <summary>Something solid that reaches through the ceiling.</summary>
        Wall,
    }

    public int Pixels => pixels;

    public float Ceiling => ceiling;

    public TerrainData? Ground { get; private set; }

    /// <summary>
    /// Clamping lets a reader step over the border: x = -1 gives column 0.
    /// </summary>
    public Spot this[int x, int y] => spots[Math.Clamp(y, 0, pixels - 1) * pixels + Math.Clamp(x, 0, pixels - 1)];

    /// <summary>The x and z of a pixel's centre.</summary>
    public Vector2 PlaceOf(int x, int y) =>
        new Vector2((x + 0.5f) / pixels - 0.5f, 0.5f - (y + 0.5f) / pixels) * metres;

    public void Add(SceneObject thing)
    {
        // Returning here skips the children too, so an inactive object hides its whole branch.
        if (!thing.IsActive)
            return;

        Ground ??= thing.Get<Terrain>()?.Data;
        if (thing.Get<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            Vector3[] corners =
            [
                .. mesh.Positions.Select(corner => OnPaper(Vector3.Transform(corner, thing.Transform.Matrix))),
            ];
            // Zip stops at the shorter list, so a submesh with no matching material is not drawn.
            foreach (var (triangles, material) in mesh.Submeshes.Zip(renderer.Materials).Where(IsSolid))
                Add(
                    corners,
                    triangles,
                    mesh.Colors,
                    material.Shader == Shading.Foliage ? Cover.Leaves : Cover.Structure
                );
        }
        foreach (var child in thing.Transform.Children)
            Add(child.Object);
    }

    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Pixels from the top left, with the height as z.</summary>
    private Vector3 OnPaper(Vector3 point) =>
        new((point.X / metres + 0.5f) * pixels, (0.5f - point.Z / metres) * pixels, point.Y);

    private void Add(Vector3[] corners, int[] triangles, Color[] colors, Cover cover)
    {
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            Fill(a, b, c, new Spot(cover, 0, colors.Length > 0 ? colors[triangles[i]] : Color.White));
            if (cover == Cover.Structure && float.IsFinite(ceiling))
                TraceSection(a, b, c);
        }
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Spot spot)
    {
        // Twice the signed area on paper. Dividing by it below cancels the sign, so triangles of
        // either winding are filled.
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-4f)
            return;

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (var y = Math.Max(0, (int)min.Y); y <= Math.Min(pixels - 1, (int)max.Y); y++)
        for (var x = Math.Max(0, (int)min.X); x <= Math.Min(pixels - 1, (int)max.X); x++)
        {
            var point = new Vector3(x + 0.5f, y + 0.5f, 0);
            // Weights of b and c at the pixel's centre. With a (0,0), b (4,0), c (0,4) the area is
            // 16, and centre (1.5, 0.5) gives 0.375 and 0.125: inside, as the sum is at most 1.
            var (toB, toC) = (Cross(point - a, c - a) / area, Cross(b - a, point - a) / area);
            if (toB >= 0 && toC >= 0 && toB + toC <= 1)
                Raise(x, y, spot with { Height = a.Z + toB * (b.Z - a.Z) + toC * (c.Z - a.Z) });
        }
    }

    // A wall has no area from above once its top is cut away, so the line of the cut is drawn.
    private void TraceSection(Vector3 a, Vector3 b, Vector3 c)
    {
        List<Vector3> ends = [];
        foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
        {
            // A corner exactly at the ceiling counts as above it, so a triangle yields either no
            // crossing or two, and the divisor is not zero.
            if (from.Z < ceiling != to.Z < ceiling)
                ends.Add(Vector3.Lerp(from, to, (ceiling - from.Z) / (to.Z - from.Z)));
        }
        if (ends is not [var start, var end])
            return;

        // The extra 1 keeps steps above zero when both ends meet, and the points less than a pixel
        // apart: a length of 2.5 gives 4 steps.
        var steps = MathF.Ceiling(Vector3.Distance(start, end)) + 1;
        for (var step = 0; step <= steps; step++)
        {
            var point = Vector3.Lerp(start, end, step / steps);
            Raise((int)point.X, (int)point.Y, new Spot(Cover.Wall, ceiling, Color.White));
        }
    }

    private void Raise(int x, int y, Spot spot)
    {
        // As uint a negative index becomes huge, so one test covers both borders. A height equal
        // to the ceiling passes, which the Wall spots rely on.
        if ((uint)x >= pixels || (uint)y >= pixels || spot.Height > ceiling)
            return;

        ref var top = ref spots[y * pixels + x];
        if (top.Cover == Cover.Nothing || spot.Height > top.Height)
            top = spot;
    }

    /// <param name="Color">Linear, as a mesh has it.</param>
    public readonly record struct Spot(Cover Cover, float Height, Color Color);

    // A shaft of light is no landmark.
    private static bool IsSolid<T>((T Triangles, Material Material) part) => part.Material.Blend != Blending.Additive;
}
