namespace Kestrun.Platform;

/// <summary>What a camera's image effects ask for, added up. Zero switches a step off.</summary>
public record struct Finish
{
    public float Bloom { get; set; }
    public float BloomThreshold { get; set; }
    public float Vignette { get; set; }
    public float Aberration { get; set; }
    public float Occlusion { get; set; }
    public float OcclusionRadius { get; set; }
    public float TonemapExposure { get; set; }
    public float ExposureKey { get; set; }
    public float Grain { get; set; }
    public float Defocus { get; set; }
    public float ForegroundRange { get; set; }
    public float Blur { get; set; }
    public float Twirl { get; set; }
    public float Streak { get; set; }
    public float Fade { get; set; }
    public Vector3 ShaftColor { get; set; }
    public Vector3 ShaftThreshold { get; set; }

    /// <summary>The sun's place in the picture, 0..1 from the bottom left.</summary>
    public Vector2 ShaftOrigin { get; set; }

    public readonly bool IsPlain => this == default;
}
