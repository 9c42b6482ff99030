namespace Kestrun.Art;

/// <summary>A triangle, clockwise from the front.</summary>
public readonly record struct Face(Vertex A, Vertex B, Vertex C, string Material = Finish.Lit)
{
    /// <summary>A flat white triangle.</summary>
    public static Face Through(Vector3 a, Vector3 b, Vector3 c) =>
        new Face(new(a, default, Palette.White), new(b, default, Palette.White), new(c, default, Palette.White)).Flat();

    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;

    public float Area => Cross.Length() / 2;

    public Vector3 Normal => Area > 0 ? Vector3.Normalize(Cross) : Vector3.UnitY;

    public Vertex[] Corners => [A, B, C];

    private Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Select(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C), Material);

    public Face Flat()
    {
        var normal = Normal;
        return Select(corner => corner with { Normal = normal });
    }

    /// <summary>Wound the other way, with the corners' normals left as they are.</summary>
    public Face Rewound() => new(A, C, B, Material);
}
