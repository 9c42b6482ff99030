/*
 * Shows and sounds each shot, brings the gun back to rest afterwards, and runs the flashlight.
 * PrepareEffects has to come first, because it collects the emitters and the base intensities that
 * the other methods use. ShowShot starts the flash, animation and sound, and SettleEffects ends
 * the light and the animation. A player's muzzle effect is detached from the gun, so LateUpdate3
 * must move it and OnDestroyed must remove it. The flashlight's switch is kept on the player, not
 * on the gun.
 */
namespace Kestrun;

public sealed partial class UniversalGun
{
    private const int LowestFlashQuality = 3;

    /// <summary>The ambient brightness below which AI characters use their flashlights.</summary>
    private const float Darkness = 0.1f;

    private List<ParticleEmitter> childEmitters = [];
    private float origLightflash = 1;
    private float origFlashlight = 1.5f;

    /// <summary>
    /// Scales the flash and the flashlight so that they fade in bright surroundings: a brightness
    /// of 0.25 leaves 0.75 of the strength.
    /// </summary>
    private static float Gloom => 1 - Atmosphere.Current.Ambient.Brightness;

    public void SetSpecialEffectActive(bool on) => childEmitters.SetPlaying(on);

    /// <summary>Once the rig has aimed the gun: brings along the player's muzzle effect, which outlasts a change of weapon.</summary>
    public void LateUpdate3()
    {
        if (player is not null)
            particleEffect.IfExists()?.SetPose(Transform.Position, Transform.Rotation);
    }

    public void FlashLight() => SetFlashlight(player is { flashlight: false });

    public void TurnOn() => SetFlashlight(true);

    public void TurnOff() => SetFlashlight(false);

    protected override void OnDestroyed()
    {
        if (player is not null)
            particleEffect.IfExists()?.Object.Destroy();
    }

    private void SetFlashlight(bool on)
    {
        // A gun without a lamp ignores the switch and leaves the player's setting untouched.
        if (flashlight.Exists())
            player?.flashlight = on;
    }

    private void PrepareEffects()
    {
        childEmitters = particleEffect?.GetAllBelow<ParticleEmitter>() ?? [];
        if (player is not null)
            particleEffect?.SetParent(null);

        origLightflash = lightFlash?.Intensity ?? origLightflash;
        origFlashlight = flashlight?.Intensity ?? origFlashlight;
        // With rewind each shot plays the clip from its start and holds the last pose; otherwise
        // the clip loops on through continued fire.
        animComponent?[fireAnim]?.Wrap = rewind ? ClipWrap.Hold : ClipWrap.Loop;
        animComponent?[reloadAnim]?.Wrap = ClipWrap.Once;
    }

    private void ShowShot()
    {
        if (animComponent?[fireAnim] is { } firing)
        {
            if (rewind)
                firing.Time = 0;
            animComponent.Play(fireAnim);
        }

        if (lightFlash.Exists() && GameStatus.enableLights)
        {
            lightFlash.Enabled = Quality.Level >= LowestFlashQuality;
            lightFlash.Intensity = origLightflash * Gloom;
        }

        SetSpecialEffectActive(true);
        muzzleFlash?.LocalRotation = Quaternion.About(Vector3.Forward, Rng.Presentation.Range(0f, 360f));

        var camera = LevelStatus.currCamera;
        // With no current camera the near sound is used.
        var isFar = camera.Exists() && Vector3.Distance(camera.Position, Transform.Position) >= farSoundStartDist;
        au?.PlayOneShot(isFar ? shotFarSound : shotNearSound, vol);
    }

    private void SettleEffects()
    {
        // The light goes out at every call, while the animation may run on until the next shot is
        // due.
        lightFlash?.Enabled = false;
        if (
            Clock.Time < nextFireTime
            || animComponent?[fireAnim] is not { } firing
            || !animComponent.IsPlaying(fireAnim)
        )
            return;

        // The time is read before Stop, so that the resting pose does not depend on what stopping
        // does to it. With rewind the gun rests in the clip's first pose, otherwise where the clip
        // was.
        var restTime = rewind ? 0 : firing.Time;
        animComponent.Stop(fireAnim);
        Sample(fireAnim, restTime);
        // The empty pose is sampled last so that it overrides the fire pose on the parts both
        // move.
        if (bulletsLeft <= 0)
            Sample(emptyAnim, 0);
    }

    private void Sample(AnimationClip? clip, float time)
    {
        if (animComponent.Exists())
            clip?.Sample(animComponent.Object, time);
    }

    private void UpdateFlashlight(Light lamp)
    {
        // This is how far the quality level exceeds the minimum for lights. The -1 for disabled
        // lights or no game fails both tests below. At level 4 with a minimum of 3 it is 1, enough
        // for AI lamps; at 0 only the player's shadows pass.
        var qualityToSpare =
            GameStatus.enableLights && GameStatus.instance.IfExists() is { } game
                ? Quality.Level - game.minLightsQualityLevel
                : -1;
        // The player's switch alone decides for his lamp; the conditions after it apply only to a
        // gun without a player.
        lamp.Enabled = player?.flashlight
            ?? (GameStatus.moreShadows && qualityToSpare > 0 && Atmosphere.Current.Ambient.Brightness < Darkness);
        if (!lamp.Enabled)
            return;

        if (player is not null)
            lamp.Shadows = GameStatus.flashlightShadows && qualityToSpare >= 0 ? ShadowMode.Hard : ShadowMode.None;
        if (LevelStatus.skySystem.Exists())
            lamp.Intensity = LevelStatus.skySystem.baseFlashlight + origFlashlight * Gloom;
    }
}
