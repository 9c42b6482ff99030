/*
 * Runs the turret's folding, aiming and gun, and tells the target how each round went.
 * FoldoutTurret opens the turret and starts MonitorPlayer, which polls until the target is lost
 * and then sends "OnPain" or "OnSafe". Shoot counts hits in hitsThisRound and reopens a closed
 * round. FoldinTurret brings the barrel back to zero before it plays the fold clip backward.
 * OnPhysicsStep calls AimTurret only while the turret is unfolded and its clip is at rest.
 */
namespace Kestrun;

// A round lasts from the turret's unfolding until the target gets behind the orb or out of its sight.
public sealed partial class OrbController
{
    /// <summary>The cosine within which the target is in front.</summary>
    private const float FrontCone = 0.4f;

    /// <summary>More hits than these in a round count as pain.</summary>
    private const int BearableHits = 8;

    private const float MonitorInterval = 1f / 6;
    private const float Jitter = 0.01f;

    // Notices for whatever listens on the target.
    private const string Panic = "OnPanic";
    private const string Pain = "OnPain";
    private const string Safe = "OnSafe";

    private bool unfolded;
    /// <summary>
    /// Set when a round closes, through lost sight as well as through getting behind. The next hit
    /// on the target clears it.
    /// </summary>
    private bool gotBehindYet;
    private int hitsThisRound;

    /// <summary>
    /// One clip serves both directions, so this is true while folding out as well.
    /// </summary>
    internal bool IsFolding => clips?[foldAnimation] is { Enabled: true };

    private float Facing => Vector3.Dot(Transform.Forward, (lastVisPlayerRootPos - Transform.Position).Flat.Normalized);

    /// <summary>Takes the short way, and does not wrap its result.</summary>
    public static float TurnTowards(float current, float target, float maxDegreesDelta)
    {
        // From 350 to 10 the sum is -160, which wraps to 200 and gives a difference of 20. With a
        // step of 5 the result is 355, not 345.
        var difference = Scalar.Wrap(target - current + 180, 360) - 180;
        // Returning the target itself, not a sum near it, lets FoldinTurret's test for exactly 0
        // end its loop.
        return MathF.Abs(maxDegreesDelta) > MathF.Abs(difference)
            ? target
            : current + Scalar.Sign(difference) * maxDegreesDelta;
    }

    public bool IsUnfolded() => unfolded;

    /// <summary>
    /// Between 0 and 0.4 the target is neither in front nor behind: a running round goes on there,
    /// but FoldoutTurret starts none.
    /// </summary>
    public bool TargetIsInFront() => Facing > FrontCone;

    public bool TargetIsBehind() => Facing < 0;

    public void FoldoutTurret()
    {
        PlayFold(from: 0, speed: 1, foldoutSound);
        unfolded = true;
        if (!TargetIsInFront() || !CanShootTarget())
            return;

        TellTarget(Panic);
        (gotBehindYet, hitsThisRound) = (false, 0);
        Run(MonitorPlayer());
    }

    public Routine FoldinTurret()
    {
        // Cleared first, so that OnPhysicsStep stops aiming and does not pull against the return
        // to zero.
        unfolded = false;
        for (var pitch = turret.LocalAngles.X; pitch != 0; )
        {
            yield return Wait.Frame;
            pitch = PitchTurret(pitch, 0);
        }

        PlayFold(from: 1, speed: -1, foldinSound);
        // MonitorPlayer leaves without a notice once the turret is folded, so pain is reported
        // here. If the round had already closed, the count is 0 and nothing is sent.
        if (hitsThisRound > BearableHits)
            TellTarget(Pain);
        hitsThisRound = 0;
    }

    public Routine MonitorPlayer()
    {
        while (unfolded && !gotBehindYet && !TargetIsBehind() && CanShootTarget())
            yield return Wait.Seconds(MonitorInterval);
        // Each hit starts another monitor, so several may run. The first to see the target lost
        // closes the round, and the others leave here.
        if (!unfolded || gotBehindYet)
            yield break;

        TellTarget(hitsThisRound > BearableHits ? Pain : Safe);
        (gotBehindYet, hitsThisRound) = (true, 0);
    }

    /// <summary>Fires the turret's gun, but only when the barrel points at something.</summary>
    public void Shoot()
    {
        var ray = new Ray(turret.Position, turret.Up + Rng.InSphere() * Jitter);
        if (!Physics.Raycast(ray, out var hit, attackRange, mask))
            return;

        hit.Object.Transform.Root.Object.Send(nameof(OnHit), new RayAndHit(ray, hit));
        Object.SendDown(Messages.Fire, Receiver.Required);
        if (hit.Object != player)
            return;

        gotBehindYet = false;
        hitsThisRound++;
        Run(MonitorPlayer());
    }

    private void AimTurret()
    {
        // Only the pitch is taken, in the orb's own space. Turning sideways is left to the torque
        // in Fly.
        var direction = Transform.ToLocalDirection(lastVisPlayerPos - turret.Position);
        PitchTurret(turret.LocalAngles.X, Quaternion.Facing(direction).Angles.X);
    }

    private float PitchTurret(float from, float goal)
    {
        var pitch = TurnTowards(from, goal, aimSpeed * Clock.FrameTime);
        turret.LocalAngles = new Vector3(pitch, 0, 0);
        return pitch;
    }

    private void PlayFold(float from, float speed, AudioClip? sound)
    {
        Stage.PlayOnce(this, sound);
        if (clips?[foldAnimation] is not { } fold)
            return;

        clips.Play(foldAnimation);
        (fold.NormalizedTime, fold.Speed) = (from, speed);
    }

    private void TellTarget(string notice) => player.IfExists()?.Transform.Root.Object.Send(notice);
}
