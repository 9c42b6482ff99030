namespace Kestrun.Art;

/// <summary>A tree of bones under "Root", which stands on the ground and carries a clip's travel.</summary>
public sealed class Skeleton
{
    public const string Root = "Root";

    /// <summary>The one bone under the root, and the only other one that clips move as well as turn.</summary>
    public const string Hips = "Hips";

    private readonly List<Bone> bones = [new(Root, -1, Vector3.Zero, Quaternion.Identity, false)];
    private readonly Dictionary<string, int> indexes = new() { [Root] = 0 };

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    public Bone this[string name] => bones[IndexOf(name)];

    public int IndexOf(string name) => indexes[name];

    public Skeleton Add(string name, string parent, Vector3 position, Vector3 degrees = default) =>
        Add(new Bone(name, IndexOf(parent), position, Turns.Of(degrees), IsSocket: false));

    public Skeleton AddSocket(string name, string parent, Vector3 position, Vector3 degrees = default) =>
        Add(new Bone(name, IndexOf(parent), position, Turns.Of(degrees), IsSocket: true));

    private Skeleton Add(Bone bone)
    {
        indexes.Add(bone.Name, bones.Count);
        bones.Add(bone);
        return this;
    }
}
