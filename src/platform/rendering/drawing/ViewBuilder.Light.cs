/*
 * Chooses the lights of one view and fits their shadow maps. GatherLight runs once per build,
 * after Aim has set the eye and the frustum and before culling, which reads the shadow passes
 * begun here. The two strongest directional lights go into the view's air, and the stronger may
 * get the sun's shadow map. Other lights are ranked into the view's lamps, where one spot may get
 * a map too, and LampsReaching turns that list into masks for what is drawn.
 */
using System.Runtime.InteropServices;

namespace Kestrun.Platform;

internal sealed partial class ViewBuilder
{
    /// <summary>Metres toward the sun from which things still cast shadows into the view.</summary>
    private const float CasterReach = 120;

    /// <summary>The shadow map's centre lies this share of its range ahead, where the camera looks.</summary>
    private const float ShadowLead = 0.7f;

    private const float SpotShadowNear = 0.2f;
    private const float NoCone = -2;

    /// <summary>A lamp whose light is further away than this many times its range lights only a few pixels.</summary>
    private const float LampSight = 14;

    private readonly List<(float Rank, Light Light)> lamps = [];

    private void GatherLight(Camera camera, RenderScene scene)
    {
        (Light? key, Light? fill) = StrongestDirectionals(scene);
        view.Air = DescribeAir(scene, key, fill);
        view.Background = camera.Background ?? scene.Atmosphere.FogColor;
        if (camera.Orthographic)
            view.Air = view.Air with { Fog = FogMode.None };

        bool shadows = Quality.ShadowSize > 0 && !camera.Orthographic;
        // Begin is called even without a shadow: size 0 makes Cull skip the pass, and the call
        // clears the casters of the frame before.
        if (shadows && key is { Shadows: not ShadowMode.None })
            FitSunShadow(camera, key);
        else
            view.SunShadow.Begin(0, default);
        ChooseLamps(scene, shadows);
    }

    /// <summary>
    /// Strengths 2, 5, 3 in scene order give key 5 and fill 3: the 5 pushes the 2 down to fill,
    /// then the 3 replaces it. A black light is never chosen, since its 0 does not beat the 0 of
    /// null.
    /// </summary>
    private static (Light? Key, Light? Fill) StrongestDirectionals(RenderScene scene)
    {
        (Light? key, Light? fill) = (null, null);
        foreach (Light light in scene.Lights)
        {
            if (light.Kind != LightKind.Directional)
                continue;
            if (Strength(light) > Strength(key))
                (key, fill) = (light, key);
            else if (Strength(light) > Strength(fill))
                fill = light;
        }

        return (key, fill);

        static float Strength(Light? light) => light?.Radiance.LengthSquared() ?? 0;
    }

    private static Air DescribeAir(RenderScene scene, Light? key, Light? fill)
    {
        Atmosphere atmosphere = scene.Atmosphere;
        Light? sun = atmosphere.Sun.Exists() ? atmosphere.Sun : key;
        Vector3 translucency = scene.Globals[ShaderValues.Translucency].AsVector3();
        return new()
        {
            Ambient = atmosphere.Ambient.ToLight(),
            ToKeyLight = Toward(key),
            KeyLight = key?.Radiance ?? default,
            ToFillLight = Toward(fill),
            FillLight = fill?.Radiance ?? default,
            ToSun = Toward(sun),
            SunGlow = sun?.Color.ToLight() ?? default,
            Fog = atmosphere.Fog,
            FogColor = atmosphere.FogColor.ToLight(),
            FogDensity = atmosphere.FogDensity,
            FogStart = atmosphere.FogStart,
            FogEnd = atmosphere.FogEnd,
            Wind = scene.Globals[ShaderValues.Wind],
            Translucency = translucency * translucency,
            GrassTint = (Terrain.Active?.GrassTint ?? Color.White).ToLight(),
            BoomRatio = scene.Globals.GetValueOrDefault(ShaderValues.BoomRatio).X,
        };

        // Light travels along Forward, so the way to it is the reverse. Without a light, up keeps
        // the direction at unit length.
        static Vector3 Toward(Light? light) => light is null ? Vector3.UnitY : -light.Transform.Forward;
    }

    private void FitSunShadow(Camera camera, Light sun)
    {
        float range = Quality.ShadowRange;
        float pixel = 2 * range / Quality.ShadowSize;
        Matrix4x4 toLight = Projections.View(Vector3.Zero, Steadied(sun.Transform.Rotation));
        // With a range of 50 and a size of 2000, a pixel is 0.05 m and the centre lies 35 m ahead
        // of the eye. It is held in the light's own axes, so that rounding shifts it along the
        // map's rows and columns.
        Vector3 centre = Vector3.Transform(eye + camera.Transform.Forward * (range * ShadowLead), toLight);

        // Moving the map by whole pixels keeps the shadows' edges from crawling as the camera moves.
        centre = Vector3.Round(centre / pixel) * pixel;
        view.SunShadow.Begin(
            Quality.ShadowSize,
            toLight
                * Matrix4x4.CreateTranslation(-centre)
                * Projections.Parallel(new(range), -CasterReach, range * 1.5f)
        );
        leastShadowSize = pixel * LeastShadowPixels;
    }

    /// <summary>A sun that creeps every frame would make every edge shimmer, so its shadows move in tiny steps.</summary>
    private static Quaternion Steadied(Quaternion rotation)
    {
        // Components snap to multiples of 1/2048, so 0.7071 becomes 1448/2048. That upsets the
        // unit length, hence the normalising.
        const float steps = 2048;
        return Quaternion.Normalize(Vector4.Round(rotation.AsVector4() * steps).AsQuaternion());
    }

    private void ChooseLamps(RenderScene scene, bool shadows)
    {
        foreach (Light light in scene.Lights)
        {
            Vector3 position = light.Transform.Position;
            // Ranks by distance over range, so a lamp of range 10 at 20 m (2) comes before one of
            // range 2 at 6 m (3).
            float remoteness = Vector3.Distance(position, eye) / light.Range;
            bool shines = light.Kind != LightKind.Directional && light.Range > 0 && light.Radiance != Vector3.Zero;
            if (shines && remoteness < LampSight && frustum.Touches(position, new(light.Range)))
                lamps.Add((remoteness, light));
        }

        lamps.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        view.Lamps.Clear();
        // This must come before the loop, which takes size 0 to mean that no spot has the map yet.
        view.SpotShadow.Begin(0, default);
        foreach ((_, Light light) in CollectionsMarshal.AsSpan(lamps)[..Math.Min(lamps.Count, Quality.Lamps)])
        {
            bool casts =
                shadows && view.SpotShadow.Size == 0 && light is { Kind: LightKind.Spot, Shadows: not ShadowMode.None };
            if (casts)
                FitSpotShadow(light);
            // The caster goes to the front and the others keep their order: A, B, then caster C
            // become C, A, B.
            view.Lamps.Insert(casts ? 0 : view.Lamps.Count, Describe(light));
        }

        lamps.Clear();
    }

    private static LocalLight Describe(Light light) =>
        new(
            light.Transform.Position,
            light.Range,
            light.Radiance,
            light.Transform.Forward,
            light.Kind == LightKind.Spot ? MathF.Cos(float.DegreesToRadians(light.SpotAngle / 2)) : NoCone
        );

    /// <summary>
    /// The far plane lies beyond the near one because ChooseLamps admits only ranges above 0.
    /// </summary>
    private void FitSpotShadow(Light spot) =>
        view.SpotShadow.Begin(
            Quality.ShadowSize / 2,
            Projections.View(spot.Transform.Position, spot.Transform.Rotation)
                * Projections.Perspective(
                    new(Projections.HalfSpread(spot.SpotAngle)),
                    SpotShadowNear,
                    SpotShadowNear + spot.Range
                )
        );

    /// <summary>
    /// Bit i stands for view.Lamps[i], so lamps 0 and 2 give 5, and the list must keep its order
    /// once masks are made. An int has bits for 32 lamps.
    /// </summary>
    private int LampsReaching(in Bounds bounds)
    {
        int mask = 0;
        for (int i = 0; i < view.Lamps.Count; i++)
            if (view.Lamps[i].Reaches(bounds))
                mask |= 1 << i;
        return mask;
    }
}
