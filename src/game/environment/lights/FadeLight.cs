namespace Kestrun;

/// <summary>A flash that holds for a moment and fades out.</summary>
public sealed class FadeLight : Component
{
    /// <summary>Seconds at full strength. They are used up: a pooled flash fades at once from its second use on.</summary>
    public float delay = 0.3f;
    public float fadeTime = 0.5f;

    private Light? flash;
    private float fadeSpeed;
    private float originalIntensity;

    protected override void OnEnabled()
    {
        flash = Get<Light>();
        originalIntensity = flash?.Intensity ?? 0;
        flash?.Enabled = GameStatus.enableLights;
        fadeTime = MathF.Abs(fadeTime);
        fadeSpeed = fadeTime > 0 ? originalIntensity / fadeTime : originalIntensity;
        if (!GameStatus.enableLights)
            Enabled = false;
        else if (flash is null)
            Remove();
    }

    protected override void OnFrame()
    {
        if (delay > 0)
            delay -= Clock.FrameTime;
        else if (flash is { Intensity: > 0 })
        {
            flash.Intensity -= fadeSpeed * Clock.FrameTime;
            if (flash.Intensity <= 0)
                flash.Enabled = false;
        }
    }

    protected override void OnDisabled() => flash.IfExists()?.Intensity = originalIntensity;
}
