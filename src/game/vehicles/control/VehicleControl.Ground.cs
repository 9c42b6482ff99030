/*
 * Gives each wheel a dust emitter and a sound source when the wheels are built, then drives them
 * on each physics step in which the wheel touches the ground. FollowGround passes the hit to
 * ShowGround, which lets TakeUpSurface choose clip and colour by the ground's tag and then decides
 * whether the wheel throws dust, skids or fades to silence. Without a particle template both
 * effects stay null and ShowGround returns at once.
 */
namespace Kestrun;

// The dust, smoke and noise under each wheel.
public sealed partial class VehicleControl
{
    // The sideways slips at which a wheel takes up its skid sound, and at which it is heard and smokes.
    private const float SkidSoundSlip = 0.5f;
    private const float SkidSlip = 0.6f;

    private const float DustSpeed = 5;
    private const float RollingVolume = 0.5f;
    private const float WheelSoundFade = 10;

    private void FitGroundEffects(WheelComponent wheel)
    {
        if (carParticles.brakeParticlePerfab is not { } template)
            return;

        var dust = template.Instantiate(wheel.wheel.Position, Transform.Rotation, Transform);
        dust.Name = "WheelParticle";
        wheel.ps = dust.GetBelow<ParticleEmitter>();
        wheel.ps?.EmissionOn = false;
        wheel.au = dust.Add<AudioSource>();
        wheel.au.MaxDistance = 50;
        wheel.au.SpatialBlend = 1;
        wheel.au.DopplerLevel = 5;
        wheel.au.Rolloff = Rolloff.Custom;
    }

    private void ShowGround(WheelComponent wheel, in WheelHit ground, bool isBack)
    {
        if (wheel is not { ps: { } dust, au: { } sound })
            return;

        bool isLoose = TakeUpSurface(ground, dust, sound);
        bool rollsInDust = isLoose && speed > DustSpeed && !brake;
        // A front wheel needs the brake pedal to smoke, while a back wheel smokes in any slide;
        // accel has already been swapped for reverse, so below 0 means braking.
        bool skids = IsSliding(ground, SkidSlip) && (accel < 0 || isBack);

        dust.EmissionOn = !IsWet && (rollsInDust || skids);
        if (dust.EmissionOn)
        {
            sound.Volume = rollsInDust ? RollingVolume : 1;
            sound.KeepPlaying();
        }
        else
        {
            sound.Volume = Scalar.Mix(sound.Volume, 0, WheelSoundFade * Clock.FrameTime);
        }
    }

    /// <summary>Takes the clip and the colour of the ground, and tells whether it is loose.</summary>
    private bool TakeUpSurface(in WheelHit ground, ParticleEmitter dust, AudioSource sound)
    {
        bool isLoose = false;
        // Ground with an unlisted tag counts as firm and keeps the last colour and clip; if two
        // entries share a tag, the later one wins.
        foreach (var surface in carSetting.hitGround)
        {
            if (surface.tag != ground.Collider.Object.Tag)
                continue;

            isLoose = surface.grounded;
            dust.Color = surface.brakeColor;
            if (IsSliding(ground, SkidSoundSlip))
                sound.Clip = surface.brakeSound;
            else if (!sound.IsPlaying)
                sound.Clip = surface.groundSound;
        }
        return isLoose;
    }

    /// <summary>
    /// Above CreepSpeed the hand brake counts as sliding at any slip. Without it, a slip of 0.55
    /// already picks the skid clip but is not yet a skid for ShowGround.
    /// </summary>
    private bool IsSliding(in WheelHit ground, float leastSlip) =>
        speed > CreepSpeed && (brake || MathF.Abs(ground.SidewaysSlip) > leastSlip);
}
