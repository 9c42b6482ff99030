namespace Kestrun.Platform;

/// <summary>Draws a height field, finely near the camera and coarsely far from it. It is never turned or scaled.</summary>
public sealed class Terrain : Renderer
{
    private TerrainPatch? root;

    /// <summary>The terrain that was enabled last, if any is.</summary>
    public static Terrain? Active => World.Get<RenderScene>().Terrains.LastOrDefault();

    [Setting]
    public TerrainData? Data
    {
        get;
        set => (field, root) = (value, null);
    }

    /// <summary>Multiplies the colour of everything drawn as grass.</summary>
    [Setting]
    public Color GrassTint { get; set; } = Color.White;

    public override Bounds Bounds => Root is { } patch ? InWorld(patch) : default;

    private TerrainPatch? Root => root ??= Data is null ? null : Prepare(Data);

    /// <summary>The ground's world height under or over a point.</summary>
    public float HeightAt(Vector3 point)
    {
        Vector3 origin = Transform.Position;
        return origin.Y + (Data?.HeightAt(point.X - origin.X, point.Z - origin.Z) ?? 0);
    }

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if (Root is { } patch)
            Draw(view, patch);
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        World.Get<RenderScene>().Terrains.Add(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        World.Get<RenderScene>().Terrains.Remove(this);
    }

    private TerrainPatch Prepare(TerrainData data)
    {
        Material ??= new Material
        {
            Shader = Shading.Ground,
            Texture = data.Colors,
            Wrap = TextureWrap.Clamp,
        };
        return TerrainPatch.Covering(data);
    }

    private void Draw(ViewBuilder view, TerrainPatch patch)
    {
        Bounds bounds = InWorld(patch);
        Passes passes = view.Cull(this, bounds, out float distance);
        if (passes == Passes.None)
            return;

        if (patch.IsFineEnough(distance, view.Quality.GroundTolerance))
            view.Add(this, patch.Mesh, Matrix4x4.CreateTranslation(Transform.Position), bounds, passes, distance);
        else
            foreach (TerrainPatch quarter in patch.Quarters)
                Draw(view, quarter);
    }

    private Bounds InWorld(TerrainPatch patch) =>
        new(patch.Bounds.Min + Transform.Position, patch.Bounds.Max + Transform.Position);
}
