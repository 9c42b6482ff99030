namespace Kestrun.Platform;

/// <summary>
/// Triangles in one or more parts, each drawn with a material of its own. Every vertex list but
/// <see cref="Positions"/> may be empty. Call <see cref="Rebuild"/> after filling or editing them.
/// </summary>
public sealed class Mesh : Asset, IFileAsset<Mesh>
{
    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Linear colours. Alpha is opacity, or how far a plant's vertex sways.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>For each vertex, the indices of the four bones that move it.</summary>
    public Vector4[] Joints { get; set; } = [];

    public Vector4[] Weights { get; set; } = [];

    /// <summary>For each bone, the matrix from the mesh's space to the bone's at rest.</summary>
    public Matrix4x4[] InverseBindPoses { get; set; } = [];

    /// <summary>For each part, three vertex indices to a triangle, clockwise from the front.</summary>
    public int[][] Submeshes { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Rises with each rebuild, so that copies on the graphics card know they are stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Submeshes.Sum(indices => indices.Length / 3);

    /// <summary>Reads a piece of a model, such as <c>models/pine.glb#Trunk</c>.</summary>
    public static Mesh Read(AssetFile file) => Assets.Load<Model>(file.Path).Mesh(file.Piece);

    /// <summary>Takes in changes to the lists: measures the bounds and has the mesh drawn anew.</summary>
    public Mesh Rebuild()
    {
        Bounds = Bounds.Of(Positions);
        Version++;
        return this;
    }

    /// <summary>A copy that can be edited without touching other users of this mesh.</summary>
    public Mesh Copy() =>
        new Mesh
        {
            Name = Name,
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            Joints = [.. Joints],
            Weights = [.. Weights],
            InverseBindPoses = [.. InverseBindPoses],
            Submeshes = [.. Submeshes.Select(indices => indices.ToArray())],
        }.Rebuild();
}
