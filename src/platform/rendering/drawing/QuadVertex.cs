namespace Kestrun.Platform;

/// <summary>A corner of a particle or a line, in world space and with an sRGB colour.</summary>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color Color);
