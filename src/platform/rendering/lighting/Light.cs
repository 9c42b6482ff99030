namespace Kestrun.Platform;

/// <summary>A light that shines from its object, or along its forward axis. Point lights cast no shadows.</summary>
public sealed class Light : Component
{
    [Setting]
    public LightKind Kind { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    [Setting]
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which a point or spot light has faded to nothing.</summary>
    [Setting]
    public float Range { get; set; } = 10;

    /// <summary>Degrees across a spot light's cone.</summary>
    [Setting]
    public float SpotAngle { get; set; } = 45;

    [Setting]
    public ShadowMode Shadows { get; set; }

    /// <summary>Linear colour times intensity. Negative light is black.</summary>
    internal Vector3 Radiance => Color.ToLight() * MathF.Max(0, Intensity);

    protected internal override void OnEnabled() => World.Get<RenderScene>().Lights.Add(this);

    protected internal override void OnDisabled() => World.Get<RenderScene>().Lights.Remove(this);
}
