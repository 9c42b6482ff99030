namespace Kestrun.Platform;

/// <summary>Anything that cameras draw.</summary>
public abstract class Renderer : Component
{
    private Material[] materials = [];
    private bool ownsMaterials;

    /// <summary>One for each part of the mesh. They are shared with other renderers until <see cref="OwnMaterials"/>.</summary>
    [Setting]
    public Material[] Materials
    {
        get => materials;
        set
        {
            materials = value;
            ownsMaterials = false;
            foreach (Material? material in value)
                material?.Remember();
            if (IsRunning)
                World.Get<RenderScene>().Track(value);
        }
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    [Setting]
    public Material? Material
    {
        get => materials.FirstOrDefault();
        set => Materials = value is null ? [] : [value, .. materials.Skip(1)];
    }

    [Setting]
    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// Undergrowth that is left out of a camera's picture while it stands between the lens and what the camera follows
    /// (<see cref="Camera.Focus"/>). Its shadow stays.
    /// </summary>
    [Setting]
    public bool StandsAside { get; set; }

    /// <summary>Casts its shadow but is left out of every camera's picture, as a body that the camera is inside.</summary>
    public bool ShadowOnly { get; set; }

    /// <summary>
    /// Drawn after everything else in the picture, in front of whatever stands nearer the lens, and among its own parts by
    /// their depth: what a person holds before his eyes, which must never be cut by the wall that he stands against.
    /// Shadows and decals are as for any other; set in code.
    /// </summary>
    public bool DrawsOverWorld { get; set; }

    /// <summary>Metres beyond which it is not drawn at the default quality; 0 is no limit.</summary>
    [Setting]
    public float DrawDistance { get; set; }

    /// <summary>The box around it in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether some camera has it in view.</summary>
    public bool IsVisible => IsRunning && VisibilityWatch.AnySees(World.Get<RenderScene>().Cameras, this);

    /// <summary>Its place in the list of enabled renderers.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The sky surrounds every camera, wherever its object stands.</summary>
    internal bool IsSky => MaterialAt(0).Shader >= Shading.Sky;

    /// <summary>This renderer's private copies of its materials, made on first use.</summary>
    public Material[] OwnMaterials()
    {
        if (!ownsMaterials)
            materials =
                materials.Length == 0
                    ? [Material.Default.Copy()]
                    : Array.ConvertAll(materials, shared => shared.Copy());
        ownsMaterials = true;
        return materials;
    }

    public Material OwnMaterial() => OwnMaterials()[0];

    /// <summary>Adds what it draws to the passes that can see its bounds.</summary>
    internal abstract void Draw(ViewBuilder view, Passes passes, float distance);

    /// <summary>Parts beyond the end of the list take its last material.</summary>
    internal Material MaterialAt(int part) =>
        materials.Length == 0 ? Material.Default : materials[Math.Min(part, materials.Length - 1)] ?? Material.Default;

    protected internal override void OnEnabled() => World.Get<RenderScene>().Add(this);

    protected internal override void OnDisabled() => World.Get<RenderScene>().Remove(this);
}
