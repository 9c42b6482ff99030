/*
 * Packs the values that a view's shaders share into one uniform block, which BatchPainter uploads
 * in Begin. The constructor does all the work, turning light, fog, shadow and lamp settings into
 * factors that spare the shaders divisions and branches. Spare fourth components carry single
 * numbers, so the order and packing of the fields must change together with the shader's block.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrun.Desktop;

/// <summary>The block of frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameBlock
{
    public const int MaxLamps = 16;

    /// <summary>
    /// Turns a power of e into a power of two: e^-x equals 2^(-x * Log2OfE).
    /// </summary>
    private const float Log2OfE = 1.442695f;

    // Windows light up as the brightness of the ambient light sinks from the first of these to the second.
    private const float DuskBrightness = 0.5f;
    private const float NightBrightness = 0.38f;

    /// <summary>From clip space to a shadow map's 0..1.</summary>
    private static readonly Matrix4x4 ClipToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f));

    private readonly Matrix4x4 worldToClip,
        worldToSunShadow,
        worldToSpotShadow;
    private readonly Vector4 eye,
        ambient,
        toKeyLight,
        keyLight,
        toFillLight,
        fillLight,
        toSun,
        sunGlow,
        fogColor;
    private readonly Vector4 translucency,
        grassTint,
        seabedOrigin,
        wind;
    private readonly LampValues lampPlace,
        lampLight,
        lampCone;

    public FrameBlock(DrawList list, DrawView view)
    {
        Air air = view.Air;
        worldToClip = view.WorldToClip;
        worldToSunShadow = view.SunShadow.WorldToClip * ClipToMap;
        worldToSpotShadow = view.SpotShadow.WorldToClip * ClipToMap;

        float shadowPixel = view.SunShadow.Size > 0 ? 1f / view.SunShadow.Size : 0;
        // Linear fog becomes toSun.W - distance * fillLight.W. From 10 to 60 these are 1.2 and
        // 0.02, giving 1 at 10 and 0 at 60. Other modes get 1 and 0, which leaves this term
        // without effect.
        float fogFall = air.Fog == FogMode.Linear ? 1 / MathF.Max(air.FogEnd - air.FogStart, 1e-3f) : 0;
        eye = new(view.Eye, list.Time);
        ambient = new(air.Ambient, Darkness(air.Ambient));
        toKeyLight = new(air.ToKeyLight, shadowPixel * 2 * list.Quality.ShadowRange);
        keyLight = new(air.KeyLight, list.Quality.SoftShadows ? shadowPixel : 0);
        toFillLight = new(air.ToFillLight, view.SpotShadow.Size);
        fillLight = new(air.FillLight, fogFall);
        toSun = new(air.ToSun, air.Fog == FogMode.Linear ? air.FogEnd * fogFall : 1);
        sunGlow = new(air.SunGlow, air.Fog == FogMode.Exponential ? air.FogDensity * Log2OfE : 0);
        fogColor = new(
            air.FogColor,
            air.Fog == FogMode.ExponentialSquared ? air.FogDensity * air.FogDensity * Log2OfE : 0
        );
        translucency = new(air.Translucency, air.BoomRatio);
        // Without a seabed the null passes through the division, and the fallback 0 is used.
        grassTint = new(air.GrassTint, 1 / list.Seabed?.Size ?? 0);
        seabedOrigin = new(list.SeabedOrigin, 1 - 1f / list.Seabed?.Resolution ?? 1);
        wind = air.Wind;

        // More than MaxLamps lamps would throw here. Unused places stay zero and so have no
        // radiance.
        for (int i = 0; i < view.Lamps.Count; i++)
        {
            LocalLight lamp = view.Lamps[i];
            lampPlace[i] = new(lamp.Position, 1 / (lamp.Range * lamp.Range));
            lampLight[i] = new(lamp.Radiance, 0);
            lampCone[i] = new(lamp.Forward, lamp.ConeCosine);
        }
    }

    private static float Darkness(Vector3 light)
    {
        // The square root roughly turns linear light into shown brightness. A brightness of 0.44
        // gives (0.5 - 0.44) / 0.12 = 0.5.
        Vector3 shown = Vector3.SquareRoot(light);
        float brightness = new Color(shown.X, shown.Y, shown.Z).Brightness;
        return Scalar.Clamp01((DuskBrightness - brightness) / (DuskBrightness - NightBrightness));
    }

    /// <summary>
    /// The runtime repeats the single field MaxLamps times, giving the 16-byte steps of a vec4
    /// array.
    /// </summary>
    [InlineArray(MaxLamps)]
    private struct LampValues
    {
        private Vector4 first;
    }
}
