namespace Kestrun.Platform;

/// <summary>One node of a model's hierarchy, in our axes.</summary>
/// <param name="Name">The name of its object.</param>
/// <param name="Parent">Its parent's place in the model's nodes, which is before its own; -1 at the top.</param>
internal sealed record ModelNode(string Name, int Parent)
{
    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; }

    public Vector3 Scale { get; init; }

    public Mesh? Mesh { get; init; }

    public Mesh? FarMesh { get; init; }

    public Material[] Materials { get; init; } = [];

    /// <summary>For a skinned mesh, the places of its bones in the model's nodes.</summary>
    public int[] Bones { get; init; } = [];
}
