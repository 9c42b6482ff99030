namespace Kestrun.Platform;

/// <summary>A glTF file: a hierarchy of nodes with their meshes and skins, and any number of clips.</summary>
public sealed partial class Model : Asset, IFileAsset<Model>
{
    private readonly List<ModelNode> nodes = [];
    private readonly Dictionary<string, Mesh> meshes = [];

    /// <summary>Converted on first use, since a character plays only some of a large library.</summary>
    private readonly Dictionary<string, Lazy<AnimationClip>> clips = [];

    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    public IReadOnlyCollection<string> MeshNames => meshes.Keys;

    /// <exception cref="ContentException">The model has no such clip, or it is corrupt.</exception>
    public AnimationClip Clip(string name) =>
        (clips.GetValueOrDefault(name) ?? throw Missing("clip", name, ClipNames)).Value;

    /// <summary>The mesh of that name, or the mesh of the node of that name.</summary>
    /// <exception cref="ContentException">The model has no such mesh.</exception>
    public Mesh Mesh(string name) => meshes.GetValueOrDefault(name) ?? throw Missing("mesh", name, MeshNames);

    /// <summary>Makes the model's nodes, with their renderers, as children of an object.</summary>
    public void Build(SceneObject parent)
    {
        var made = new Transform[nodes.Count];
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            made[i] = SceneObject.Create(node.Name, node.Parent < 0 ? parent.Transform : made[node.Parent]).Transform;
            made[i].LocalPosition = node.Position;
            made[i].LocalRotation = node.Rotation;
            made[i].LocalScale = node.Scale;
        }

        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Mesh is not null)
                AddRenderer(nodes[i], made[i].Object, made);
        }
    }

    private static void AddRenderer(ModelNode node, SceneObject owner, Transform[] made)
    {
        if (node.Bones.Length == 0)
        {
            var rigid = owner.Add<MeshRenderer>();
            rigid.Mesh = node.Mesh;
            rigid.FarMesh = node.FarMesh;
            rigid.Materials = [.. node.Materials];
            return;
        }

        var skinned = owner.Add<SkinnedMeshRenderer>();
        skinned.Mesh = node.Mesh;
        skinned.Bones = Array.ConvertAll(node.Bones, bone => made[bone]);
        skinned.Materials = [.. node.Materials];
    }

    private ContentException Missing(string kind, string name, IReadOnlyCollection<string> known) =>
        new(Path, $"the model has no {kind} '{name}'{Spelling.Hint(name, known)}");
}
