namespace Kestrun.Platform;

/// <summary>The light and weather that all surfaces of a frame share. Colours are linear.</summary>
public record struct Air
{
    public Vector3 Ambient { get; set; }

    /// <summary>Toward the strongest directional light, which alone casts shadows.</summary>
    public Vector3 ToKeyLight { get; set; }
    public Vector3 KeyLight { get; set; }
    public Vector3 ToFillLight { get; set; }
    public Vector3 FillLight { get; set; }

    /// <summary>Toward the sun that glows in the sky, even while it lights nothing.</summary>
    public Vector3 ToSun { get; set; }
    public Vector3 SunGlow { get; set; }

    public FogMode Fog { get; set; }
    public Vector3 FogColor { get; set; }
    public float FogDensity { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }

    /// <summary>The gust as xyz, and the strength of the steady flutter as w.</summary>
    public Vector4 Wind { get; set; }
    public Vector3 Translucency { get; set; }
    public Vector3 GrassTint { get; set; }

    /// <summary>1 while the third-person camera's boom is at full length; leaves then bend out of its way.</summary>
    public float BoomRatio { get; set; }
}
