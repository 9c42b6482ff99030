namespace Kestrun;

/// <summary>The tyre marks of all of a level's cars, as one mesh. The newest overwrite the oldest.</summary>
public sealed class Skidmarks : Component
{
    /// <summary>The mark number that stands for none.</summary>
    public const int NoMark = -1;

    private const int QuadCorners = 4;

    public int maxMarks = 1024;
    public float markWidth = 0.275f;

    /// <summary>How far the marks float above the ground.</summary>
    public float groundOffset = 0.02f;

    /// <summary>Has no effect in play.</summary>
    public float minDistance = 0.1f;

    /// <summary>How many sections have ever been added.</summary>
    [Transient]
    public int numMarks;

    private markSection[] skidmarks = [];
    private Mesh mesh = null!;
    private bool updated;

    private static ReadOnlySpan<int> QuadTriangles => [0, 2, 1, 2, 3, 1];

    /// <summary>Adds a section after the one numbered <paramref name="lastIndex"/>, and gives its own number.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0)
            return NoMark;

        var section = SectionOf(numMarks);
        section.pos = pos + normal * groundOffset;
        section.normal = normal;
        section.intensity = MathF.Min(intensity, 1);
        section.lastIndex = lastIndex;
        if (lastIndex != NoMark)
            Join(SectionOf(lastIndex), section);

        updated = true;
        return numMarks++;
    }

    protected override void OnCreated()
    {
        skidmarks = [.. Enumerable.Range(0, maxMarks).Select(_ => new markSection())];
        mesh = Object.GetOrAdd<MeshRenderer>().OwnMesh();
    }

    // The marks are in the world's space.
    protected override void OnStart() => Transform.Position = Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (!updated)
            return;

        updated = false;
        if (mesh.Positions.Length != maxMarks * QuadCorners)
            MakeRoomForAllQuads();

        int corner = 0;
        foreach (var section in skidmarks.AsSpan(0, Math.Min(numMarks, maxMarks)))
        {
            if (section.lastIndex == NoMark || section.lastIndex <= numMarks - maxMarks)
                continue;

            WriteEdge(corner, SectionOf(section.lastIndex));
            WriteEdge(corner + 2, section);
            corner += QuadCorners;
        }

        // The quads that are not needed shrink to a point, so the lists never change their size.
        mesh.Positions.AsSpan(corner).Fill(mesh.Positions[0]);
        mesh.Rebuild();
    }

    private markSection SectionOf(int number) => skidmarks[number % maxMarks];

    private void Join(markSection previous, markSection section)
    {
        var side = Vector3.Cross(section.pos - previous.pos, section.normal).Normalized;
        section.posl = section.pos + side * markWidth / 2;
        section.posr = section.pos - side * markWidth / 2;
        section.tangent = new Vector4(side, 1);
        if (previous.lastIndex == NoMark)
            (previous.tangent, previous.posl, previous.posr) = (section.tangent, section.posl, section.posr);
    }

    private void MakeRoomForAllQuads()
    {
        int corners = maxMarks * QuadCorners;
        mesh.Positions = new Vector3[corners];
        mesh.Normals = new Vector3[corners];
        mesh.Colors = new Color[corners];
        mesh.Uvs = [.. Enumerable.Range(0, corners).Select(corner => new Vector2(corner % 2, corner / 2 % 2))];

        var indices = new int[maxMarks * QuadTriangles.Length];
        for (int index = 0; index < indices.Length; index++)
            indices[index] = index / QuadTriangles.Length * QuadCorners + QuadTriangles[index % QuadTriangles.Length];
        mesh.Submeshes = [indices];
    }

    private void WriteEdge(int corner, markSection section)
    {
        (mesh.Positions[corner], mesh.Positions[corner + 1]) = (section.posl, section.posr);
        mesh.Normals[corner] = mesh.Normals[corner + 1] = section.normal;
        mesh.Colors[corner] = mesh.Colors[corner + 1] = Color.Black with { A = section.intensity };
    }
}
