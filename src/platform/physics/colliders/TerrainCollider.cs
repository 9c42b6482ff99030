namespace Kestrun.Platform;

/// <summary>Collides as a height field centred on its object, never turned or scaled. Casts hit it from above only.</summary>
public sealed class TerrainCollider : Collider
{
    private TerrainGeometry? ground;

    /// <summary>Left out, it is that of the terrain on its object.</summary>
    [Setting]
    public TerrainData? Data
    {
        get;
        set
        {
            ground = null;
            Change(ref field, value);
        }
    }

    private protected override Geometry? Shape(Geometry? previous)
    {
        if (ground is null && (Data ?? Get<Terrain>()?.Data) is { } data)
            ground = new TerrainGeometry(data);
        ground?.Set(Transform.Position);
        return ground;
    }
}
