namespace Kestrun.Platform;

/// <summary>
/// Parameters, and layers of states with their transitions, shared by every <see cref="Animator"/> that plays them.
/// The format is described in <c>docs/animation.md</c>.
/// </summary>
public sealed class AnimatorGraph : Asset, IFileAsset<AnimatorGraph>
{
    internal Dictionary<string, AnimatorParameter> Parameters { get; } = [];

    /// <summary>The parameters' first values, by their index.</summary>
    internal List<float> Defaults { get; } = [];

    internal List<GraphLayer> Layers { get; } = [];

    /// <summary>Every clip that a state plays, each once.</summary>
    internal List<AnimationClip> Clips { get; } = [];

    public static AnimatorGraph Read(AssetFile file) => GraphReader.Read(Assets.ReadData(file.Path));
}
