/*
 * Holds the registries that drawing and per-frame code read: a component adds itself when enabled,
 * as Camera does, and DrawList.Fill walks the cameras from here. Present runs the frame's work,
 * moving particles first and then letting the visibility watch compare its renderers with the
 * cameras. Shared materials noted by Track are restored when the level changes and at shutdown.
 */
namespace Kestrun.Platform;

/// <summary>The enabled cameras, lights and renderers of a world. It moves the particles and reports visibility.</summary>
internal sealed class RenderScene : WorldSystem
{
    private readonly Atmosphere clearAir = new();
    private readonly HashSet<Material> usedMaterials = [];

    public List<Renderer> Renderers { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<ImageEffect> Effects { get; } = [];
    public List<ParticleEmitter> Emitters { get; } = [];
    public List<Terrain> Terrains { get; } = [];
    public List<Atmosphere> Atmospheres { get; } = [];
    public VisibilityWatch Visibility { get; } = new();

    /// <summary>A light breeze blows until the game says otherwise.</summary>
    public Dictionary<string, Vector4> Globals { get; } =
        new() { [ShaderValues.Wind] = new(0, 0, 0, 0.5f), [ShaderValues.Translucency] = new(0.73f, 0.85f, 0.4f, 1) };

    /// <summary>
    /// The atmosphere added last wins; with none, the scene falls back to clearAir.
    /// </summary>
    public Atmosphere Atmosphere => Atmospheres.Count > 0 ? Atmospheres[^1] : clearAir;

    public int FirstQualityLevel { get; set; } = Quality.DefaultLevel;

    /// <summary>Counts the scenes that have been unloaded.</summary>
    public int Generation { get; private set; }

    public void Add(Renderer renderer)
    {
        renderer.Slot = Renderers.Count;
        Renderers.Add(renderer);
        Visibility.Add(renderer);
        Track(renderer.Materials);
    }

    public void Remove(Renderer renderer)
    {
        // The last renderer moves into the freed slot, so nothing has to be searched or shifted,
        // but the list's order is not kept. Of five renderers, removing slot 1 puts the one from
        // slot 4 there and leaves four. Slot must therefore match the list: call this once for
        // each Add.
        Renderer last = Renderers[^1];
        (Renderers[renderer.Slot], last.Slot) = (last, renderer.Slot);
        Renderers.RemoveAt(Renderers.Count - 1);
        Visibility.Remove(renderer);
    }

    /// <summary>Notes shared materials, so that changes made to them in play end with the level.</summary>
    public void Track(Material?[] materials)
    {
        // Empty material slots, copies and materials without a path are passed over; the set keeps
        // a material shared by many renderers once.
        foreach (Material? material in materials)
            if (material is { IsCopy: false, Path.Length: > 0 })
                usedMaterials.Add(material);
    }

    protected internal override void Present()
    {
        foreach (ParticleEmitter emitter in Emitters)
            emitter.Advance(Clock.FrameTime, World.Current.PresentationRandom);
        Visibility.Report(Cameras);
    }

    protected internal override void OnLevelChanging()
    {
        Generation++;
        RestoreMaterials();
    }

    protected internal override void OnSceneUnloaded(Scene scene) => Generation++;

    protected internal override void Shutdown() => RestoreMaterials();

    private void RestoreMaterials()
    {
        // The set is not emptied, so a material noted once is restored at each later level change
        // too.
        foreach (Material material in usedMaterials)
            material.Restore();
    }
}
