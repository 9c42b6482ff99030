namespace Kestrun.Art;

/// <summary>A joint at rest, in the model's own space.</summary>
/// <param name="Parent">Index of the bone above it; -1 for the root.</param>
/// <param name="IsSocket">Things are hung on it; clips leave it alone.</param>
public sealed record Bone(string Name, int Parent, Vector3 Position, Quaternion Rotation, bool IsSocket);
