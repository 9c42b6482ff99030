/*
 * Darkens the corners of faces by how closely other geometry surrounds them. Construction sorts
 * the shape's faces into a tree of bounding boxes. Shade casts a fixed fan of rays from a corner
 * through that tree, turns their free lengths into a cover from 0 to 1, and mixes the paint
 * towards a cool tint by cover times strength. Covers are remembered, so the first face to ask
 * about a corner settles the value for those that share it.
 */
namespace Kestrun.Art;

/// <summary>Measures how much of the sky each corner of a shape sees, by rays against a tree of its faces.</summary>
internal sealed class Occlusion(Shape shape, float reach, bool onGround)
{
    private const int RayCount = 20;
    private const int LeafSize = 6;
    private const float GoldenAngle = 2.399963f;

    /// <summary>Shade is cool, never black.</summary>
    private static readonly Paint ShadeTint = new(0.10f, 0.13f, 0.20f);

    /// <summary>
    /// Glass is kept out of the tree, so it casts no shade on its neighbours.
    /// </summary>
    private readonly Branch root = Grow([.. shape.Faces.Where(face => face.Material != Finish.Glass)]);

    /// <summary>Neighbouring faces share one measure at a corner, so that no seam shows between them.</summary>
    private readonly Dictionary<(Vector3, Vector3), float> measured = [];

    public Face Shade(Face face, float strength) =>
        face.Select(corner =>
        {
            var key = (Vector3.Round(corner.Position * 1000), Vector3.Round(corner.Normal * 20));
            if (!measured.TryGetValue(key, out var cover))
            {
                // A corner often lies just inside a neighbouring piece: look from a little way into the face.
                var inward = face.Centre - corner.Position;
                // The step is 0.15 of the reach but at most half the way to the centre: with a
                // reach of 0.6 and a centre 1 away, it is 0.09. The tiny addend avoids dividing by
                // zero.
                var from = corner.Position + inward * Math.Min(0.5f, reach * 0.15f / (inward.Length() + 1e-6f));
                measured[key] = cover = Cover(from + face.Normal * reach * 0.02f, corner.Normal);
            }
            // The tint borrows the corner's own alpha, so the mix leaves alpha unchanged; foliage,
            // for one, sways by it.
            return corner with { Paint = corner.Paint.Mix(ShadeTint with { A = corner.Paint.A }, cover * strength) };
        });

    private float Cover(Vector3 from, Vector3 normal)
    {
        // The helper axis must not run along the normal, or the cross product would be zero and
        // have no direction.
        var side = Vector3.Normalize(Vector3.Cross(normal, Math.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(normal, side);
        float cover = 0;
        for (var i = 0; i < RayCount; i++)
        {
            // Even steps of the squared sine crowd the rays around the normal, weighting them by
            // cosine: the first of 20 leans about 9 degrees from it, the last about 81.
            var spread = (i + 0.5f) / RayCount;
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var direction = (side * cos + up * sin) * MathF.Sqrt(spread) + normal * MathF.Sqrt(1 - spread);
            // A descending ray stops where it meets y = 0; a start below the ground clamps to 0
            // and counts as wholly blocked.
            var nearest = onGround && direction.Y < 0 ? Math.Clamp(from.Y / -direction.Y, 0, reach) : reach;
            var share = Cast(root, from, direction, nearest) / reach;
            // Near things shade more: a free ray adds 0, one stopped at half the reach 0.75, one
            // stopped at once 1.
            cover += 1 - share * share;
        }
        return cover / RayCount;
    }

    private static float Cast(Branch branch, Vector3 from, Vector3 direction, float nearest)
    {
        Vector3 first = (branch.Min - from) / direction,
            second = (branch.Max - from) / direction;
        Vector3 entry = Vector3.MinNative(first, second),
            exit = Vector3.MaxNative(first, second);
        // The ray is within the box from its last entry to its first exit. A box it misses, or
        // enters beyond the nearest hit so far, is skipped with all its children.
        var enters = Math.Max(Math.Max(entry.X, entry.Y), Math.Max(entry.Z, 0));
        if (enters > Math.Min(Math.Min(exit.X, exit.Y), Math.Min(exit.Z, nearest)))
            return nearest;

        foreach (var child in branch.Children)
            nearest = Cast(child, from, direction, nearest);
        foreach (ref readonly var face in branch.Faces.AsSpan())
            nearest = Math.Min(nearest, Distance(face, from, direction));
        return nearest;
    }

    private static float Distance(in Face face, Vector3 from, Vector3 direction)
    {
        Vector3 ab = face.B.Position - face.A.Position,
            ac = face.C.Position - face.A.Position;
        Vector3 offset = from - face.A.Position,
            p = Vector3.Cross(direction, ac),
            q = Vector3.Cross(offset, ab);
        var scale = 1 / Vector3.Dot(ab, p);
        float u = Vector3.Dot(offset, p) * scale,
            v = Vector3.Dot(direction, q) * scale;
        var distance = Vector3.Dot(ac, q) * scale;
        // The sign of the scale is not tested, so faces block from both sides. A miss gives the
        // largest float, which the caller's Min ignores.
        return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 ? distance : float.MaxValue;
    }

    private static Branch Grow(Face[] faces)
    {
        // Min and Max throw on a shape without faces, so an empty list gets an empty branch.
        if (faces.Length == 0)
            return new(default, default, [], []);

        var all = new Shape(faces);
        Vector3 min = all.Min,
            max = all.Max,
            size = max - min;
        if (faces.Length <= LeafSize)
            return new(min, max, faces, []);

        var axis = Enumerable.Range(0, 3).MaxBy(index => size[index]);
        Face[] sorted = [.. faces.OrderBy(face => face.Centre[axis])];
        // Halving by count, not by place, leaves neither side empty even when all centres
        // coincide, so the recursion ends: 7 faces split into 3 and 4.
        var half = sorted.Length / 2;
        return new(min, max, [], [Grow(sorted[..half]), Grow(sorted[half..])]);
    }

    private sealed record Branch(Vector3 Min, Vector3 Max, Face[] Faces, Branch[] Children);
}
