/*
 * Switches the headlights on request, fits them to the surroundings on each frame, and fades the
 * brake and reverse lamps on each physics step. LightTail decides what is lit and whether it can
 * be seen, and Glow applies both. It runs after SwapPedalsInReverse, so accel below 0 means
 * braking in either direction.
 */
namespace Kestrun;

public sealed partial class VehicleControl
{
    private const float TailLightIntensity = 8;
    private const float TailLightRate = 0.5f;
    private const float ReverseLightSpeed = 2;

    private float origFrontlights;

    public void FrontLights()
    {
        foreach (var light in carLights.frontLights)
            light.Enabled = !light.Enabled;
    }

    private void AdaptFrontLights()
    {
        foreach (var light in carLights.frontLights)
        {
            if (!light.Enabled)
                continue;

            bool castsShadows =
                GameStatus.enableLights
                && GameStatus.flashlightShadows
                && Quality.Level >= GameStatus.instance.minLightsQualityLevel;
            light.Shadows = castsShadows ? ShadowMode.Hard : ShadowMode.None;
            // The headlights share the strength that the first one had at creation: with 4 and an
            // ambient brightness of 0.25, they add 3 to the sky's base.
            if (LevelStatus.skySystem.IfExists() is { } sky)
                light.Intensity = sky.baseFlashlight + origFrontlights * (1 - Atmosphere.Current.Ambient.Brightness);
        }
    }

    private void LightTail()
    {
        bool canBeSeen =
            activeControl
            && LevelStatus.vehicleCamera.IfExists() is { Switch: 0 }
            && GameStatus.enableLights
            && Quality.Level >= GameStatus.instance.minTreesQualityLevel;
        Glow(carLights.brakeLights, brake || accel < 0 || speed < CreepSpeed, canBeSeen);
        Glow(carLights.reverseLights, currentGear == 0 && speed > ReverseLightSpeed, canBeSeen);
    }

    private static void Glow(List<Light> lights, bool isLit, bool canBeSeen)
    {
        foreach (var light in lights)
        {
            // The fade goes on while the lamps cannot be seen; from dark to full it takes 16 steps
            // of 0.5.
            light.Intensity = Scalar.Approach(light.Intensity, isLit ? TailLightIntensity : 0, TailLightRate);
            light.Enabled = canBeSeen && light.Intensity > 0;
        }
    }
}
