/*
 * Moves its object up and down on a sine wave and casts a ray along the beam from the new
 * position. A hit spawns the effect, sends damage upward from the object struck and starts a pause
 * before the next hit.
 */
namespace Kestrun;

/// <summary>A beam that rises and falls, and burns whatever it touches.</summary>
public sealed class LaserTrap : Component
{
    private const float HitInterval = 0.5f;

    public float height = 2;
    public float speed = 3;

    /// <summary>The length of the beam.</summary>
    public float laserWidth = 10;
    public float timingOffset;
    public AudioClip? workingSound;
    public Template? hitEffect;
    public float damage = 150;
    public LayerMask damageLayerMask;

    private Vector3 originalPosition;
    private float nextHitTime;

    protected override void OnStart()
    {
        originalPosition = Transform.Position;
        Get<LineRenderer>()?.SetPoint(1, Vector3.Forward * laserWidth);
        if (workingSound is null || Get<AudioSource>() is not { } hum)
            return;

        (hum.Clip, hum.Loop) = (workingSound, true);
        hum.Play();
    }

    protected override void OnFrame()
    {
        // The sine plus 1 runs from 0 to 2, so half of it times height gives 0 to height: with
        // height 2 the beam climbs from its starting position to 2 metres above it.
        var rise = Vector3.Up * (MathF.Sin(Clock.Time * speed + timingOffset) + 1) * height * 0.5f;
        Transform.Position = originalPosition + rise;
        if (
            Clock.Time <= nextHitTime
            || !Physics.Raycast(Transform.Position, Transform.Forward, out var hit, laserWidth, damageLayerMask)
        )
            return;

        if (hitEffect is not null)
            Spawner.Spawn(hitEffect, hit.Point, Quaternion.Identity);
        hit.Object.SendUp(Messages.ApplyDamage, new DamageInfo(damage, rise, DamageType.Strike, false, null));
        // Only a hit starts the pause, and one pause serves for all victims.
        nextHitTime = Clock.Time + HitInterval;
    }
}
