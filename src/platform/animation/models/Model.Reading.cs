/*
 * Builds a Model from a glTF file: the meshes by name, the nodes as a flat list with parents
 * first, and the clips as lazy entries. Read converts meshes and nodes at once through ReadNodes,
 * while each clip waits for its first use and then goes through ReadClip. ReadNodes works in a
 * fixed order: meshes, then the places of the nodes, then the nodes themselves, which refer to
 * both.
 */
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Platform;

public sealed partial class Model
{
    /// <summary>A node named like its sibling with this ending is that sibling's far model.</summary>
    private const string FarSuffix = "_Far";

    private static readonly DecodedFiles<Gltf.ModelRoot> Sources = new();

    public static Model Read(AssetFile file)
    {
        // The library's own check of every value takes longer than all the rest; what we convert, we check.
        var settings = new Gltf.ReadSettings { Validation = ValidationMode.Skip };
        var source = Sources.Get(file.FullPath, () => Gltf.ModelRoot.Load(file.FullPath, settings));
        var model = new Model();
        model.ReadNodes(source);
        foreach (var animation in source.LogicalAnimations)
        {
            var name = animation.Name ?? $"Clip{animation.LogicalIndex}";
            // The first of several clips with one name wins. The Lazy also remembers an exception,
            // so a damaged clip fails the same way at each request.
            model.clips.TryAdd(name, new Lazy<AnimationClip>(() => model.ReadClip(animation, name)));
        }
        return model;
    }

    internal static string NameOf(Gltf.Node node) => node.Name ?? $"Node{node.LogicalIndex}";

    private void ReadNodes(Gltf.ModelRoot source)
    {
        // The skin is part of the key because the converted mesh holds that skin's inverse bind
        // poses. Nodes that share both share one Mesh.
        var converted = new Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh>();
        var meshOf = new Dictionary<Gltf.Node, Mesh>();
        foreach (var node in source.LogicalNodes.Where(node => node.Mesh is not null))
        {
            if (!converted.TryGetValue((node.Mesh, node.Skin), out var mesh))
                converted[(node.Mesh, node.Skin)] = mesh = GltfMeshes.Read(
                    node.Mesh,
                    node.Skin,
                    node.Mesh.Name ?? NameOf(node)
                );
            // A node's name replaces an earlier entry, while the mesh's own name is added only if
            // free. Node "Body" with mesh "Cube" can be found under either name.
            meshOf[node] = meshes[NameOf(node)] = mesh;
            meshes.TryAdd(mesh.Name, mesh);
        }

        var meshNodes = meshOf.Keys.Select(NameOf).ToHashSet();
        // "Tree_Far" counts only if a node "Tree" has a mesh; otherwise it stays an ordinary node.
        bool IsFarModel(Gltf.Node node) =>
            NameOf(node).EndsWith(FarSuffix) && meshNodes.Contains(NameOf(node)[..^FarSuffix.Length]);

        var order = new List<(Gltf.Node Node, int Parent)>();
        var placeOf = new Dictionary<Gltf.Node, int>();
        // Goes depth first and records a node before its children, so a parent's place is always
        // lower than its child's, as Model.Build needs. Skipping a far model skips its children
        // too.
        void Visit(IEnumerable<Gltf.Node> children, int parent)
        {
            foreach (var child in children.Where(child => !IsFarModel(child)))
            {
                placeOf.Add(child, order.Count);
                order.Add((child, parent));
                Visit(child.VisualChildren, order.Count - 1);
            }
        }

        Visit((source.DefaultScene ?? source.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [], -1);
        // Runs after the whole visit, since a skin's joints may stand later in the hierarchy than
        // the node that uses them.
        nodes.AddRange(
            order.Select(entry => ReadNode(entry.Node, entry.Parent, meshOf.GetValueOrDefault(entry.Node), placeOf))
        );
    }

    private ModelNode ReadNode(Gltf.Node node, int parent, Mesh? mesh, Dictionary<Gltf.Node, int> placeOf)
    {
        // Only translation and rotation are converted below: mirroring x on both sides leaves a
        // scale along the axes unchanged.
        var pose = node.LocalTransform.GetDecomposed();
        return new ModelNode(NameOf(node), parent)
        {
            Position = GltfAxes.Convert(pose.Translation),
            Rotation = GltfAxes.Convert(pose.Rotation),
            Scale = pose.Scale,
            Mesh = mesh,
            FarMesh = meshes.GetValueOrDefault(NameOf(node) + FarSuffix),
            Materials = [.. node.Mesh?.Primitives.Select(primitive => MaterialFor(primitive.Material)) ?? []],
            Bones = [.. node.Skin?.Joints.Select(joint => placeOf[joint]) ?? []],
        };
    }

    /// <summary>The game's material of that name, or else a plain one in the file's base colour.</summary>
    private static Material MaterialFor(Gltf.Material? source)
    {
        var path = $"materials/{source?.Name}.yaml";
        if (Assets.Exists(path))
            return Assets.Load<Material>(path);
        // No base colour, or pure opaque white, gives the default material instead of a new one.
        if (source?.FindChannel("BaseColor")?.Color is not { } linear || linear == Vector4.One)
            return Material.Default;

        // glTF's base colour is linear, and this power approximates the sRGB curve: 0.5 becomes
        // about 0.73. Alpha is not a colour and stays as it is.
        const float Gamma = 1 / 2.2f;
        var color = new Color(
            MathF.Pow(linear.X, Gamma),
            MathF.Pow(linear.Y, Gamma),
            MathF.Pow(linear.Z, Gamma),
            linear.W
        );
        return new Material { Name = source.Name ?? "", Color = color };
    }

    /// <summary>Damaged keys can fail anywhere in the library, with any exception.</summary>
    private AnimationClip ReadClip(Gltf.Animation animation, string name)
    {
        // Runs inside the clip's Lazy, so the error reaches the caller of Clip, not of Read.
        try
        {
            return GltfClips.Read(animation, name);
        }
        catch (Exception error)
        {
            throw new ContentException(Path, $"the clip '{name}' is not readable: {error.Message}");
        }
    }
}
