using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Platform;

public sealed partial class Model
{
    public static Model Read(AssetFile file)
    {
        // The library's own check of every value takes longer than all the rest; what we convert, we check.
        var source = Gltf.ModelRoot.Load(file.FullPath, new Gltf.ReadSettings { Validation = ValidationMode.Skip });
        var model = new Model();
        foreach (var animation in source.LogicalAnimations)
        {
            var name = animation.Name ?? $"Clip{animation.LogicalIndex}";
            model.clips.TryAdd(name, new Lazy<AnimationClip>(() => model.ReadClip(animation, name)));
        }
        return model;
    }

    internal static string NameOf(Gltf.Node node) => node.Name ?? $"Node{node.LogicalIndex}";

    /// <summary>Damaged keys can fail anywhere in the library, with any exception.</summary>
    private AnimationClip ReadClip(Gltf.Animation animation, string name)
    {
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
