namespace Kestrun.Art;

/// <summary>A face's corner. Only skinned shapes use <see cref="Joints"/> (four bone indices) and their weights.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Paint Paint)
{
    public Vector2 Uv { get; init; }
    public Vector4 Joints { get; init; }
    public Vector4 Weights { get; init; }
}
