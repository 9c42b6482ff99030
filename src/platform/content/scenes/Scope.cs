namespace Kestrun.Platform;

/// <summary>What the text of one file can see: the objects below its top, and its ground.</summary>
/// <param name="IsScene">A scene's top only holds its roots while they are built; a template's top is a real object.</param>
internal sealed record Scope(SceneObject Top, Ground Ground, bool IsScene = false);
