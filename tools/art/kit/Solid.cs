namespace Kestrun.Art;

/// <summary>A box that things collide with: the unit cube under <paramref name="Pose"/>, with its surface tag.</summary>
public readonly record struct Solid(Matrix4x4 Pose, string Surface);
