/*
 * Builds the simple meshes in code, once each, when the static fields are initialised, and hands
 * out those shared instances by shape. Flat squares and the box come from Faces, the disc from
 * Fan, and the ball and dome from Globe. Each builder ends with Rebuild, which measures the
 * bounds, and lists its triangles clockwise from the front.
 */
namespace Kestrun.Platform;

/// <summary>Makes the meshes of <see cref="MeshShape"/>.</summary>
public static class MeshShapes
{
    private static readonly Mesh Card = Faces(0, Vector3.UnitZ);
    private static readonly Mesh Disc = Fan(corners: 24);
    private static readonly Mesh Sheet = Faces(0, Vector3.UnitY);
    private static readonly Mesh Box = Faces(
        0.5f,
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ
    );
    private static readonly Mesh Ball = Globe(rings: 8, inward: false);
    private static readonly Mesh Dome = Globe(rings: 12, inward: true);

    /// <summary>The shared mesh of a shape; copy it before editing.</summary>
    public static Mesh? Of(MeshShape shape) =>
        shape switch
        {
            MeshShape.Card => Card,
            MeshShape.Disc => Disc,
            MeshShape.Sheet => Sheet,
            MeshShape.Box => Box,
            MeshShape.Ball => Ball,
            MeshShape.Dome => Dome,
            _ => null,
        };

    /// <summary>
    /// Makes one square for each normal, set off from the origin by the distance: 0 for a single
    /// square, 0.5 so that six close into a box. Faces share no vertices, so each keeps its own
    /// normal and sharp edges. The second face therefore uses indices 4, 5, 6 and 4, 6, 7.
    /// </summary>
    private static Mesh Faces(float distance, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        return new Mesh
        {
            Positions = [.. normals.SelectMany(normal => corners.Select(uv => Corner(normal, uv)))],
            Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
            Uvs = [.. normals.SelectMany(_ => corners)],
            Submeshes =
            [
                [.. normals.SelectMany((_, face) => triangles.Select(index => face * 4 + index))],
            ],
        }.Rebuild();

        Vector3 Corner(Vector3 normal, Vector2 uv)
        {
            // Up must stand at right angles to the normal, or the cross product below shrinks to
            // nothing; normals are expected along an axis.
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            // For +z the cross product is -x, so uv (0, 0) lands at (0.5, -0.5, 0).
            return normal * distance + Vector3.Cross(normal, up) * (uv.X - 0.5f) + up * (uv.Y - 0.5f);
        }
    }

    /// <summary>
    /// All triangles share rim vertex 0 and there is none in the centre, so 24 corners give 22
    /// triangles. X is negated in the positions but not in the uvs, which matches the layout of
    /// Card.
    /// </summary>
    private static Mesh Fan(int corners)
    {
        var turns = Enumerable.Range(0, corners).Select(corner => MathF.Tau * corner / corners);
        Vector2[] rim = [.. turns.Select(turn => new Vector2(MathF.Sin(turn), MathF.Cos(turn)) / 2)];
        return new Mesh
        {
            Positions = [.. rim.Select(point => new Vector3(-point.X, point.Y, 0))],
            Normals = [.. rim.Select(_ => Vector3.UnitZ)],
            Uvs = [.. rim.Select(point => point + new Vector2(0.5f))],
            Submeshes =
            [
                [.. Enumerable.Range(1, corners - 2).SelectMany(corner => (int[])[0, corner, corner + 1])],
            ],
        }.Rebuild();
    }

    private static Mesh Globe(int rings, bool inward)
    {
        // The last column repeats the place of the first with u at 1, so that a texture closes
        // without running backwards. 8 rings give 17 columns and 153 vertices.
        int columns = rings * 2 + 1;
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (int ring = 0; ring <= rings; ring++)
        for (int column = 0; column < columns; column++)
        {
            int here = uvs.Count;
            int above = here + columns;
            uvs.Add(new(column / (columns - 1f), ring / (float)rings));
            // The last ring and column only close the squares before them, so they start none.
            if (ring < rings && column < columns - 1)
                indices.AddRange([here, above, above + 1, here, above + 1, here + 1]);
        }

        // Reversing the whole list also reverses each group of three, which turns every triangle
        // to face inward.
        if (inward)
            indices.Reverse();
        Vector3[] directions = [.. uvs.Select(Direction)];
        return new Mesh
        {
            Positions = [.. directions.Select(direction => direction / 2)],
            Normals = [.. directions.Select(direction => inward ? -direction : direction)],
            Uvs = [.. uvs],
            Submeshes =
            [
                [.. indices],
            ],
        }.Rebuild();

        // V runs from the bottom pole at 0 to the top at 1; uv (0, 0.5) gives +x.
        static Vector3 Direction(Vector2 uv)
        {
            (float sin, float cos) = MathF.SinCos(uv.X * MathF.Tau);
            (float radius, float depth) = MathF.SinCos(uv.Y * MathF.PI);
            return new(cos * radius, -depth, sin * radius);
        }
    }
}
