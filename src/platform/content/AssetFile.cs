namespace Kestrun.Platform;

/// <summary>An existing file inside a content folder.</summary>
/// <param name="Path">The path below the content folder, without the piece.</param>
/// <param name="FullPath">Where it is on disk.</param>
/// <param name="Piece">What followed '#' in the reference, for files that hold several assets; else empty.</param>
public readonly record struct AssetFile(string Path, string FullPath, string Piece = "");
