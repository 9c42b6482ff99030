namespace Kestrun;

/// <summary>One storey of the radar's map.</summary>
public sealed class Floors
{
    /// <summary>The world height at which it begins.</summary>
    public float floorHeight;
    public Texture? floorTexture;
}
