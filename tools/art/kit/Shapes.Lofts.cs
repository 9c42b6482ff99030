namespace Kestrun.Art;

public static partial class Shapes
{
    /// <summary>A level ring of points about the y axis, with a flat side to the front.</summary>
    public static Vector3[] Ring(int sides, float radius, float height = 0) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => float.SinCosPi((2f * i + 1) / sides))
                .Select(at => V(at.SinPi * radius, height, at.CosPi * radius)),
        ];

    /// <summary>A skin over rings of equally many points, which faces outwards whichever way they run.</summary>
    public static Shape Loft(IReadOnlyList<Vector3[]> rings, bool capped = true)
    {
        var skin = new Shape();
        foreach (var (ring, next) in rings.Zip(rings.Skip(1)))
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
                skin.Add(Polygon(ring[j], ring[i], next[i], next[j]));

        var closed = skin + Cap(rings[0]).Inverted() + Cap(rings[^1]);
        var volume = closed.Faces.Sum(face => Vector3.Dot(face.Centre - rings[0][0], face.Normal) * face.Area);
        var loft = capped ? closed : skin;
        return volume < 0 ? loft.Inverted() : loft;
    }

    /// <summary>A profile turned about the y axis and closed at both ends.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Height)[] profile) =>
        Loft([.. profile.Select(point => Ring(sides, point.Radius, point.Height))]);

    /// <summary>A cylinder that stands on the origin.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 8) =>
        Lathe(sides, (radius, 0), (radius, height));

    /// <summary>A round rod between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 6) =>
        Tube(sides, (from, radius), (to, radius));

    /// <summary>A tube of even thickness along a path.</summary>
    public static Shape Tube(int sides, float radius, params Vector3[] path) =>
        Tube(sides, [.. path.Select(point => (point, radius))]);

    /// <summary>A tube along a path, with a radius at each point.</summary>
    public static Shape Tube(int sides, params (Vector3 Point, float Radius)[] path)
    {
        var rings = new List<Vector3[]>();
        var side = Across(Vector3.Normalize(path[1].Point - path[0].Point)).Side;
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(
                path[Math.Min(i + 1, path.Length - 1)].Point - path[Math.Max(i - 1, 0)].Point
            );
            // Carrying the side along from ring to ring keeps the tube from twisting.
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            var up = Vector3.Cross(along, side);
            rings.Add([.. Ring(sides, path[i].Radius).Select(point => path[i].Point + side * point.X + up * point.Z)]);
        }
        return Loft(rings);
    }

    /// <summary>A ring doughnut that lies level about the origin.</summary>
    public static Shape Hoop(float radius, float thickness, int sides = 10, int section = 4)
    {
        var profile = Ring(section, thickness);
        return Loft(
            [.. profile.Append(profile[0]).Select(point => Ring(sides, radius + point.X, point.Z))],
            capped: false
        );
    }

    /// <summary>A side view, which may be concave, given thickness along x.</summary>
    public static Shape Extrude(float width, params (float Z, float Y)[] outline) =>
        Loft([.. Signs.Select(sign => outline.Select(point => V(sign * width / 2, point.Y, point.Z)).ToArray())]);

    /// <summary>Fills a ring, convex or not, by cutting off one corner after another.</summary>
    private static Shape Cap(Vector3[] ring)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < ring.Length; i++)
            normal += Vector3.Cross(ring[i - 1] - ring[0], ring[i] - ring[0]);
        bool TurnsInward(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0;

        var cap = new Shape();
        var left = ring.Distinct().ToList();
        Vector3[] CornerAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];
        bool IsEar(Vector3[] c) =>
            TurnsInward(c[0], c[1], c[2])
            && !left.Except(c)
                .Any(p => TurnsInward(c[0], c[1], p) && TurnsInward(c[1], c[2], p) && TurnsInward(c[2], c[0], p));

        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            cap.Add(Polygon(CornerAt(ear)));
            left.RemoveAt(ear);
        }
        return cap;
    }
}
