namespace Kestrun.Art;

/// <summary>A named node of a model: a piece that moves by itself, a bone, or a bare point such as a muzzle.</summary>
public sealed record Part(string Name, Shape? Shape = null, Vector3 Position = default)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public List<Part> Children { get; init; } = [];

    public static Part Point(string name, float x, float y, float z) => new(name, null, new(x, y, z));
}
