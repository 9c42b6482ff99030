namespace Kestrun;

// Walking the player somewhere for a scripted sequence.
public sealed partial class TPSAnimation
{
    private const float ArrivalAngle = 5;

    /// <summary>Seconds without getting closer after which a walk counts as arrived, so that the player is never stuck in it.</summary>
    private const float WalkPatience = 3;

    // Less than this is the jitter of pushing against a wall, not progress.
    private const float ProgressDistance = 0.01f;
    private const float ProgressAngle = 0.5f;

    /// <summary>
    /// Goes to within <paramref name="minDistance"/> of a point and faces it. A negative distance walks; a positive one runs,
    /// and can be skipped by a tap on the player.
    /// </summary>
    public Routine MovePlayer(Vector3 position, float minDistance)
    {
        moved = true;
        aim = false;
        bool strolls = minDistance < 0;
        float nearest = float.MaxValue;
        float straightest = float.MaxValue;
        float deadline = 0;
        while (true)
        {
            var way = (position - Transform.Position).Flat;
            way = strolls ? way.Normalized : way.LimitedTo(1);
            UpdateFacingDirection(way);

            float angle = Vector3.Angle(Transform.Forward, way);
            float distance = Vector3.Distance(position, Transform.Position);
            if (distance < nearest - ProgressDistance)
                (nearest, deadline) = (distance, Clock.Time + WalkPatience);
            if (angle < straightest - ProgressAngle)
                (straightest, deadline) = (angle, Clock.Time + WalkPatience);

            bool arrived = angle < ArrivalAngle && distance <= MathF.Abs(minDistance);
            if (arrived || Clock.Time >= deadline || player.isDead || (minDistance > 0 && IsTapped()))
                break;

            directionVector = way * (strolls ? tpsMovement.currWalkMultiplier : 1);
            yield return Wait.Frame;
        }

        Mover.inputMoveDirection = directionVector = Vector3.Zero;
        moved = deactivate;
    }

    private bool IsTapped()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || Camera.Main is not { } camera)
                continue;
            if (
                Physics.Raycast(camera.ScreenToRay(touch.Position), out var hit, mask: Layers.Mask(LayerNames.Player))
                && hit.Collider == player.col
            )
                return true;
        }
        return false;
    }
}
