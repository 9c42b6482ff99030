namespace Kestrun.Art;

/// <summary>The white, flat-shaded shapes from which every model is put together.</summary>
public static partial class Shapes
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A box about the origin: 12 triangles, or 44 with a bevel.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var outer = V(width, height, depth) / 2;
        var inner = outer - new Vector3(bevel);
        Vector3[] rounding = [inner with { X = outer.X }, inner with { Y = outer.Y }, inner with { Z = outer.Z }];
        Vector3[] signs = [.. from x in Signs from y in Signs from z in Signs select V(x, y, z)];
        var box = Shape.Join(signs.Select(sign => Outward([.. rounding.Select(point => point * sign)])));
        for (var axis = 0; axis < 3; axis++)
        {
            int next = (axis + 1) % 3,
                last = (axis + 2) % 3;
            foreach (var sign in signs.Where(sign => sign[last] > 0))
            {
                var far = Flip(sign, last);
                Vector3 own = rounding[axis],
                    beside = rounding[next];
                box.Add(Outward(own * sign, beside * sign, beside * far, own * far));
                if (sign[next] > 0)
                    box.Add(Outward(own * sign, own * far, own * Flip(far, next), own * Flip(sign, next)));
            }
        }
        return box;

        static Vector3 Flip(Vector3 sign, int axis) => sign.WithElement(axis, -sign[axis]);
    }

    /// <summary>A box that stands on the origin.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0) =>
        Box(width, height, depth, bevel).At(0, height / 2, 0);

    /// <summary>A beam of rectangular section between two points; its width lies level.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float height)
    {
        var (side, up) = Across(Vector3.Normalize(to - from));
        var along = Vector3.Cross(side, up);
        var pose = Matrix4x4.Create(new(side, 0), new(up, 0), new(along, 0), new((from + to) / 2, 1));
        return Box(width, height, Vector3.Distance(from, to)).Transformed(pose);
    }

    /// <summary>A convex polygon, clockwise from the front.</summary>
    public static Shape Polygon(params Vector3[] corners) =>
        new(
            Enumerable
                .Range(1, corners.Length - 2)
                .Select(i => Face.Through(corners[0], corners[i], corners[i + 1]))
                .Where(face => face.Area > 1e-9f)
        );

    /// <summary>An upright rectangle about the origin that faces +z.</summary>
    public static Shape Panel(float width, float height) =>
        Polygon(V(-1, -1, 0), V(1, -1, 0), V(1, 1, 0), V(-1, 1, 0)).Scaled(width / 2, height / 2, 1);

    /// <summary>A ball about the origin; <paramref name="sides"/> counts around its equator.</summary>
    public static Shape Ball(float radius, int sides = 8)
    {
        var bands = Math.Max(2, (sides + 1) / 2);
        var arc = Enumerable.Range(0, bands + 1).Select(i => float.SinCosPi((float)i / bands));
        return Lathe(sides, [.. arc.Select(at => (at.SinPi * radius, -at.CosPi * radius))]);
    }

    /// <summary>A lumpy ball of even facets, for rocks and leaves: 20 triangles, or 80 when fine.</summary>
    public static Shape Blob(float radius, float roughness, int seed, bool fine = false)
    {
        const float Latitude = 0.4472f;
        var upper = Ring(5, 2 * Latitude, Latitude);
        Vector3[] lower = [.. upper.Select(point => -point)];
        var ball = Shape.Many(5, i =>
            Outward(Vector3.UnitY, upper[i], upper[(i + 1) % 5])
            + Outward(upper[i], upper[(i + 1) % 5], lower[(i + 3) % 5])
        );
        ball += ball.Scaled(-1);
        if (fine)
            ball = Shape.Join(ball.Faces.Select(Quarter));
        return ball.Warped(Vector3.Normalize).Jittered(roughness, seed).Scaled(radius);

        static Shape Quarter(Face face)
        {
            Vector3 a = face.A.Position,
                b = face.B.Position,
                c = face.C.Position;
            Vector3 ab = (a + b) / 2,
                bc = (b + c) / 2,
                ca = (c + a) / 2;
            return Polygon(a, ab, ca) + Polygon(b, bc, ab) + Polygon(c, ca, bc) + Polygon(ab, bc, ca);
        }
    }

    private static int[] Signs => [-1, 1];

    /// <summary>A polygon turned to face away from the origin.</summary>
    private static Shape Outward(params Vector3[] corners) =>
        Polygon(corners).MapFaces(face => Vector3.Dot(face.Normal, face.Centre) < 0 ? face.Rewound().Flat() : face);

    private static (Vector3 Side, Vector3 Up) Across(Vector3 direction)
    {
        var side =
            Math.Abs(direction.Y) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return (side, Vector3.Cross(direction, side));
    }
}
