/*
 * Each frame OnFrame looks for the closest visible target, turns hRotationObject and tilts
 * vRotationObject towards it at limited speeds, and sends Fire to the objects below while the
 * barrel is nearly on target and a burst is running. Each of the two parts corrects one axis only.
 * The busy flag, set by GunEmpty and during Reloading, holds fire but lets the aiming go on.
 * Disable and DelayedDetonate set startDetonate, which stops both and is not cleared here.
 */
namespace Kestrun;

/// <summary>A turret: turns towards the nearest target in view and fires the gun below it in bursts.</summary>
public sealed class SentryGun : Component
{
    private const float Jitter = 0.2f;

    /// <summary>It shoots at enemies, not at the player and friends.</summary>
    public bool friendly;
    public float attackRange = 50;

    /// <summary>It fires while the barrel is within so many degrees of the target.</summary>
    public float shootAngleDistance = 5;
    public float inaccuracy = 10;
    public float burstIntervalMin = 0.5f;
    public float burstIntervalMax = 2;
    public float burstTimeMin = 0.5f;
    public float burstTimeMax = 1.5f;
    public Transform? target;
    public Vector3 targetOffset;

    public Transform hRotationObject = null!;
    public Transform vRotationObject = null!;

    /// <summary>Degrees of pitch; negative is up.</summary>
    public float minTilt = -60;
    public float maxTilt = 45;
    public float tiltSpeed = 20;
    public float rotationSpeed = 20;

    public Transform lookFrom = null!;
    public LayerMask lookFromLayerMask = LayerMask.All;
    public AudioClip? detectionSound;
    public bool oneTimeDetection;

    /// <summary>
    /// This is when the current burst ends, and shootTimer is when the next may begin. Both start
    /// in the past, so the first aligned frame can begin a burst.
    /// </summary>
    private float burstTimer = -1;
    private float shootTimer = -1;
    private float vOriginalAngle;
    private bool wasDetected;
    private bool startDetonate;
    private bool busy;

    public void Disable() => startDetonate = true;

    public void DelayedDetonate() => startDetonate = true;

    /// <summary>
    /// Fire is held until a Reloading run ends or the component is enabled again.
    /// </summary>
    public void GunEmpty() => busy = true;

    public Routine Reloading(float seconds)
    {
        busy = true;
        yield return Wait.Seconds(seconds);
        busy = false;
    }

    /// <summary>
    /// Range is measured from the tilting part to the offset aim point, while the line of sight
    /// starts at lookFrom. Inactive objects and those tagged as flesh do not count as targets.
    /// </summary>
    public bool CanSeeTarget(Transform? candidate, float distanceToTarget)
    {
        if (!candidate.Exists() || !candidate.Object.IsActiveInHierarchy || candidate.Object.Tag == Tags.Flesh)
            return false;

        var aimPoint = candidate.Position + targetOffset;
        return Vector3.Distance(aimPoint, vRotationObject.Position) <= distanceToTarget
            && LineOfSight.Reaches(candidate, lookFrom.Position, aimPoint, lookFromLayerMask);
    }

    public SceneObject? FindClosest()
    {
        SceneObject? closest = null;
        var closestDistance = float.PositiveInfinity;
        if (!friendly && LevelStatus.player.Exists())
            Consider(LevelStatus.player.playerObject);
        foreach (var candidate in Find.AllTagged(friendly ? Tags.Enemy : Tags.Friend))
            Consider(candidate);
        return closest;

        void Consider(SceneObject candidate)
        {
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
            // The distance is compared first, so the line of sight is tested only for a candidate
            // nearer than the best so far. Squared distances suffice for ordering.
            if (distance < closestDistance && CanSeeTarget(candidate.Transform, attackRange))
                (closest, closestDistance) = (candidate, distance);
        }
    }

    protected override void OnCreated() => vOriginalAngle = vRotationObject.LocalAngles.Y;

    // Being hidden cuts a reload short.
    protected override void OnEnabled() => busy = false;

    protected override void OnFrame()
    {
        // When nobody is found the last target is kept, and the visibility test below then decides
        // whether the turret stands still.
        target = FindClosest()?.Transform ?? target;
        if (!target.Exists() || !target.Object.IsActiveInHierarchy)
            return;

        if (startDetonate || !CanSeeTarget(target, attackRange))
        {
            // Losing sight clears the flag, so the next sighting plays the sound again; with
            // oneTimeDetection it stays set and the sound is not repeated.
            wasDetected &= oneTimeDetection;
            return;
        }

        if (!wasDetected)
            Get<AudioSource>()?.PlayOneShot(detectionSound);
        wasDetected = true;
        Turn(target.Position + targetOffset);
        TiltAndFire(target.Position + targetOffset);
    }

    /// <summary>This frame's turn of a part about an axis, stopping where the aim lies in the plane across <paramref name="side"/>.</summary>
    private static float StepTowards(Vector3 aim, Transform part, Vector3 axis, Vector3 side, float speed)
    {
        // An aim at 90 degrees to the side axis needs no more turning. At 70 degrees, 20 remain;
        // with a speed of 20 and a frame of 0.05 seconds the step is 1 degree, and the minimum
        // prevents overshooting. The cross product gives the direction.
        var remaining = MathF.Abs(90 - Vector3.Angle(aim, side));
        return Scalar.Sign(Vector3.Dot(Vector3.Cross(part.Forward, aim), axis))
            * MathF.Min(speed * Clock.FrameTime, remaining);
    }

    private void Turn(Vector3 aimPoint)
    {
        var part = hRotationObject;
        part.LocalAngles +=
            Vector3.Up * StepTowards(aimPoint - part.Position, part, part.Up, part.Right, rotationSpeed);
    }

    private void TiltAndFire(Vector3 aimPoint)
    {
        var part = vRotationObject;
        var aim = aimPoint - part.Position;
        var angles = part.LocalAngles;
        // Angles are made signed before clamping, so that a pitch of 350 counts as -10 and lies
        // within -60 to 45 rather than above it.
        var tilt = Scalar.AngleDifference(0, angles.X + StepTowards(aim, part, part.Right, part.Up, tiltSpeed));
        tilt = Scalar.Clamp(tilt, Scalar.AngleDifference(0, minTilt), Scalar.AngleDifference(0, maxTilt));

        // KeepFiring must stay last, because it sends Fire and starts bursts, which may happen
        // only when the gun is ready and aligned. The shake comes after the clamp, so it can pass
        // a tilt limit by up to 0.2 times inaccuracy, 2 degrees at 10.
        if (!busy && Vector3.Angle(part.Forward, aim) < shootAngleDistance && KeepFiring())
            tilt += Rng.Range(-Jitter, Jitter) * inaccuracy;

        // The yaw is drawn back to the one stored at creation, by 0.4 of the gap in a frame of
        // 0.02 seconds at a tilt speed of 20.
        var yaw = Scalar.MixAngle(angles.Y, vOriginalAngle, Clock.FrameTime * tiltSpeed);
        part.LocalAngles = new Vector3(tilt, yaw, angles.Z);
    }

    /// <summary>Fires during a burst, or starts the next one when the pause is over.</summary>
    private bool KeepFiring()
    {
        if (Clock.Time < burstTimer)
        {
            Object.SendDown(Messages.Fire);
            return true;
        }

        // Both times are set at once: at time 10, a burst of 1 and a pause of 2 give fire until 11
        // and a new burst after 13. The starting frame itself does not fire. The times run on
        // while the gun is not aligned, so a burst can pass unused.
        if (shootTimer < Clock.Time)
        {
            burstTimer = Clock.Time + Rng.Range(burstTimeMin, burstTimeMax);
            shootTimer = burstTimer + Rng.Range(burstIntervalMin, burstIntervalMax);
        }
        return false;
    }
}
