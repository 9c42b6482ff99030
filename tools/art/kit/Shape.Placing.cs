namespace Kestrun.Art;

public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>About the origin: roll, then pitch (positive dips +z), then yaw (positive turns +z towards +x).</summary>
    public Shape Turned(float yaw = 0, float pitch = 0, float roll = 0) =>
        Transformed(
            Matrix4x4.CreateFromYawPitchRoll(
                float.DegreesToRadians(yaw),
                float.DegreesToRadians(pitch),
                float.DegreesToRadians(roll)
            )
        );

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The mirror image across x = 0.</summary>
    public Shape Mirrored() => Scaled(-1, 1, 1);

    /// <summary>The shape and its mirror image across x = 0.</summary>
    public Shape BothSides() => this + Mirrored();

    /// <summary>The shape and its mirror image across z = 0.</summary>
    public Shape BothEnds() => this + Scaled(1, 1, -1);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Around(int count) => Many(count, i => Turned(360f * i / count));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var mirrors = matrix.GetDeterminant() < 0;
        Vertex Move(Vertex vertex) =>
            vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
            };
        return new(
            faces.Select(face => (mirrors ? face.Rewound() : face).Select(Move)),
            solids.Select(solid => solid with { Pose = solid.Pose * matrix })
        );
    }

    /// <summary>Moves every point by a rule, to bend or taper; the result is flat shaded.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) =>
        MapVertices(vertex => vertex with { Position = move(vertex.Position) }).Flat();

    /// <summary>Shifts every point by up to <paramref name="reach"/>, without opening seams.</summary>
    public Shape Jittered(float reach, int seed = 0) =>
        Warped(point =>
        {
            Vector3 chance = new(Noise.Hash(point, seed), Noise.Hash(point, seed + 101), Noise.Hash(point, seed + 202));
            return point + (chance * 2 - Vector3.One) * reach;
        });

    /// <summary>Splits faces until no edge is longer than <paramref name="longest"/>, for dents and baked shade.</summary>
    public Shape Divided(float longest) => new(faces.SelectMany(face => Divide(face, longest)), solids);

    private static IEnumerable<Face> Divide(Face face, float longest)
    {
        var (a, b, c, material) = face;
        var widest = new Face[] { face, new(b, c, a, material), new(c, a, b, material) }.MaxBy(FirstEdge);
        if (FirstEdge(widest) <= longest)
            return [face];

        (a, b, _, _) = widest;
        var middle = a with
        {
            Position = (a.Position + b.Position) / 2,
            Normal = Vector3.Normalize(a.Normal + b.Normal),
            Paint = a.Paint.Mix(b.Paint, 0.5f),
            Uv = (a.Uv + b.Uv) / 2,
        };
        return [.. Divide(widest with { B = middle }, longest), .. Divide(widest with { A = middle }, longest)];

        static float FirstEdge(Face face) => Vector3.Distance(face.A.Position, face.B.Position);
    }
}
