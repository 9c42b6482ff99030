namespace Kestrun.Platform;

/// <summary>A glTF file: a hierarchy of nodes with their meshes and skins, and any number of clips.</summary>
public sealed partial class Model : Asset, IFileAsset<Model>
{
    /// <summary>Converted on first use, since a character plays only some of a large library.</summary>
    private readonly Dictionary<string, Lazy<AnimationClip>> clips = [];

    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    /// <exception cref="ContentException">The model has no such clip, or it is corrupt.</exception>
    public AnimationClip Clip(string name) =>
        (clips.GetValueOrDefault(name) ?? throw Missing("clip", name, ClipNames)).Value;

    private ContentException Missing(string kind, string name, IReadOnlyCollection<string> known) =>
        new(Path, $"the model has no {kind} '{name}'{Spelling.Hint(name, known)}");
}
