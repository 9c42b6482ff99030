/*
 * Sweeps a lamp from point to point and, once it has found the player, follows and attacks. Each
 * frame OnFrame turns the lamp towards nextRotation, finds where the beam lands, lets
 * WatchForPlayer update detected, and then either attacks or moves on. AimAt only sets the goal,
 * and the turn is spread over the following frames. A null nextPoint means that the lamp is off
 * and must start on a new point.
 */
namespace Kestrun;

public sealed partial class SearchLight
{
    private const float ArrivalDistance = 3;

    /// <summary>Seconds for which the beam still follows a player who has gone out of sight.</summary>
    private const float PredictionTime = 2;

    private static readonly LayerMask Ground = 1;

    private Transform? nextPoint;
    private Quaternion nextRotation;
    private Vector3 lastPlayerPosition;
    private bool detected;
    private float stepTime = -1;
    private float detectedTime = -1;
    private float predictedTime = -1;

    protected override void OnFrame()
    {
        if (!activated || paused || sessionPoints.Count + usedPoints.Count == 0)
        {
            SwitchLampOff();
            return;
        }

        if (nextPoint is null)
        {
            MoveOn();
            searchLight.Object.IsActive = true;
            // Snaps to the first point, so the beam does not swing in from its old direction.
            searchLight.Rotation = nextRotation;
        }

        var turnRate = detected ? detectedSpeed : searchSpeed;
        searchLight.Rotation = Quaternion.Mix(searchLight.Rotation, nextRotation, Clock.FrameTime * turnRate);
        var spot = FindSpot();
        WatchForPlayer(spot);

        // stepTime moves the lamp on even if the beam never comes near its point.
        if (detected)
            Attack();
        else if (Vector3.Distance(spot, nextPoint!.Position) < ArrivalDistance || Clock.Time > stepTime)
            MoveOn();
    }

    private void SwitchLampOff()
    {
        // Makes the next active frame choose a point and light the lamp again.
        nextPoint = null;
        searchLight.Object.IsActive = false;
    }

    private void AimAt(Vector3 point) => nextRotation = Quaternion.Facing(point - searchLight.Position);

    private void MoveOn()
    {
        // Points are drawn without repeats until all are used, then the round starts again. With
        // A, B and C each comes once a round, though the last of one round may also open the next.
        if (sessionPoints.Count == 0)
        {
            sessionPoints.AddRange(usedPoints);
            usedPoints.Clear();
        }

        nextPoint = Rng.Pick(sessionPoints)!;
        sessionPoints.Remove(nextPoint);
        usedPoints.Add(nextPoint);
        stepTime = Clock.Time + stepInterval;
        AimAt(nextPoint.Position);
    }

    /// <summary>Where the beam lands, at the height of what it is looking for.</summary>
    private Vector3 FindSpot()
    {
        if (!Physics.Raycast(searchLight.Position, searchLight.Forward, out var hit, mask: Ground, hitTriggers: false))
            return searchLight.Position;

        hitPoint?.Position = hit.Point;
        // Taking the target's height leaves only the horizontal distance in the arrival test.
        return hit.Point with { Y = (detected ? Quarry.Root : nextPoint!).Position.Y };
    }

    private void WatchForPlayer(Vector3 spot)
    {
        var isInSpot = DistanceToPlayer(spot) < detectionRadius;
        if (
            isInSpot
            && LineOfSight.Reaches(
                Quarry,
                searchLight.Position,
                Quarry.Position,
                LevelStatus.player.playerSpeech.layerMask
            )
        )
        {
            detected = true;
            // Both times are renewed in each frame with a clear view, so they run from the last
            // sighting.
            detectedTime = Clock.Time + detectionTime;
            predictedTime = Clock.Time + PredictionTime;
        }

        if (!detected)
            return;

        // Out of sight but still in the spot, the player is tracked until predictedTime; after
        // that the beam holds the last known position.
        if (isInSpot && Clock.Time < predictedTime)
            lastPlayerPosition = Quarry.Position;
        AimAt(lastPlayerPosition);
        if (Clock.Time > detectedTime)
        {
            detected = false;
            Pause();
        }
    }

    private void Attack()
    {
        // While troopers are due and none are listed, the sentry gun does not fire.
        if (troopersDue && troopers.Exists() && troopers.arr.Count == 0)
        {
            if (!respawned)
                CallTroopers(troopers);
        }
        else if (sentryGun.Exists())
        {
            sentryGun.Face(lastPlayerPosition);
            sentryGun.Object.Send(Messages.Fire);
        }
    }
}
