namespace Kestrun.Platform;

public sealed partial class MovementAgent
{
    /// <summary>Seconds in which it gets from rest to full speed, or back.</summary>
    private const float ResponseTime = 0.15f;

    /// <summary>Seconds before the end of the path at which it starts to slow down.</summary>
    private const float BrakingTime = 0.25f;

    /// <summary>Metres a second below which a velocity says nothing about the heading.</summary>
    private const float Creeping = 0.05f;

    private Vector3 falling;

    /// <summary>
    /// It moves its object through the capsule: while somebody has switched that off to put the object somewhere, the
    /// object stays where it is put.
    /// </summary>
    private bool IsHeldByCapsule => MovesObject && Get<CapsuleController>() is { IsRunning: false };

    private void Walk(float seconds)
    {
        var here = HasPath || RunsForward ? NavigationSystem.Current.Mesh.Nearest(Position, PathFinder.Reach) : null;
        if (here is { } place)
            KeepRouteCurrent(place);
        ReachedEndOfPath = HasPath && route.LengthFrom(Position) <= EndReachedDistance;
        if (!CanMove || IsHeldByCapsule)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var wanted = WantedVelocity(here);
        if (wanted.Length() > Creeping)
            Heading = wanted.Heading;
        Velocity =
            RunsForward && MovesObject
                ? Transform.Forward.Flat.Normalized * MaxSpeed
                : Vector3.Approach(Velocity, wanted, MaxSpeed / ResponseTime * seconds).LimitedTo(MaxSpeed);

        Move(here, seconds);
        if (TurnsObject && HasPath)
            Transform.Angles = Transform.Angles with
            {
                Y = Scalar.ApproachAngle(Transform.Angles.Y, Heading, TurnSpeed * seconds),
            };
    }

    private void KeepRouteCurrent(MeshPoint here)
    {
        route.DropPassedCorners(here);
        if (!IsPathPending && route.IsOutdated(here))
            SearchPath();
    }

    private Vector3 WantedVelocity(MeshPoint? here)
    {
        if (!HasPath || ReachedEndOfPath)
            return Vector3.Zero;
        var left = route.LengthFrom(Position);
        var wanted = (route.Corners[0] - Position).InPlan().Normalized * MathF.Min(MaxSpeed, left / BrakingTime);
        if (here is { } place && Get<LocalAvoidance>() is { IsRunning: true } avoidance)
            wanted = avoidance.Steer(place, wanted, left);
        return wanted.AtHeight(0);
    }

    private void Move(MeshPoint? here, float seconds)
    {
        var capsule = MovesObject && Get<CapsuleController>() is { IsRunning: true } own ? own : null;
        var step = Velocity * seconds;
        if (here is { } place && !step.IsNearZero)
        {
            var onMesh = NavigationSystem.Current.Mesh.Slide(place, place.InPlan + step.InPlan()).Position;
            // One who stands beside the mesh is drawn onto it at walking pace, not snapped to it.
            if (ClampsToMesh || !MovesObject)
                step = (onMesh - Position).Flat.LimitedTo(MaxSpeed * seconds);
            if (capsule is null)
                step.Y = onMesh.Y - place.Position.Y;
        }

        if (capsule is not null)
        {
            falling = (capsule.IsGrounded ? Vector3.Zero : falling) + Gravity * seconds;
            step += falling * seconds;
        }
        if (step.IsNearZero)
            return;

        if (capsule is not null)
            capsule.Move(step);
        else if (MovesObject)
            Transform.Position += step;
        else
            simulated += step;
    }
}
