namespace Kestrun.Platform;

/// <summary>
/// The ambient light, fog and wind of a level. Put one in the level's scene; a level without one has clear,
/// neutral air. Game code reads and writes <see cref="Current"/>.
/// </summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere Current => World.Get<RenderScene>().Atmosphere;

    [Setting]
    public Color Ambient { get; set; } = new(0.62f, 0.66f, 0.74f, 1);

    [Setting]
    public FogMode Fog { get; set; }

    [Setting]
    public Color FogColor { get; set; } = new(0.7f, 0.79f, 0.86f, 1);

    /// <summary>For the exponential modes, per metre.</summary>
    [Setting]
    public float FogDensity { get; set; } = 0.004f;

    /// <summary>For the linear mode, in metres.</summary>
    [Setting]
    public float FogStart { get; set; } = 20;

    [Setting]
    public float FogEnd { get; set; } = 400;

    /// <summary>The light whose glow the sky and the haze show, also while it is off or below the horizon.</summary>
    [Setting]
    public Light? Sun { get; set; }

    protected internal override void OnEnabled() => World.Get<RenderScene>().Atmospheres.Add(this);

    protected internal override void OnDisabled() => World.Get<RenderScene>().Atmospheres.Remove(this);
}
