namespace Kestrun.Platform;

/// <summary>
/// While enabled, its movement agent steers round the others that have one, and they round it. On an object without a
/// movement agent it steers nothing, and the others steer round it as it moves by its capsule.
/// </summary>
public sealed class LocalAvoidance : Component
{
    /// <summary>Metres within which others matter, and the difference in height beyond which they do not.</summary>
    private const float Range = 6,
        FloorsApart = 2;

    /// <summary>Seconds ahead within which a collision matters.</summary>
    private const float Horizon = 2;

    /// <summary>Seconds ahead for which a swerve must stay on the mesh.</summary>
    private const float EdgeHorizon = 0.4f;

    /// <summary>The cost of a collision one second away, against 1 for standing still.</summary>
    private const float CollisionCost = 0.9f;

    /// <summary>Makes everyone pass on the same side, which breaks the tie between two who meet head on.</summary>
    private const float KeepRight = 0.15f;

    /// <summary>The cost of changing velocity, which keeps a walker from dithering between two ways round.</summary>
    private const float Steadiness = 0.3f;

    private const int Directions = 20;

    private readonly List<Neighbour> neighbours = [];
    private MovementAgent? agent;
    private CapsuleController? capsule;

    private readonly record struct Neighbour(Vector2 Offset, Vector2 Velocity, float Clearance);

    /// <summary>Metres. A little more than the body's, for comfort.</summary>
    [Setting]
    public float Radius { get; set; } = 0.45f;

    private static ReadOnlySpan<float> Paces => [1, 0.5f];

    private Vector3 Position => agent?.Position ?? Transform.Position;

    private Vector2 Velocity => (agent?.Velocity ?? capsule?.Velocity)?.InPlan() ?? Vector2.Zero;

    /// <summary>Of a fan of velocities, the one that best trades keeping to the wanted one against the time to a collision.</summary>
    internal Vector2 Steer(MeshPoint here, Vector2 wanted, float distanceLeft)
    {
        var speed = wanted.Length();
        FindNeighbours();
        if (speed == 0 || neighbours.Count == 0)
            return wanted;

        var horizon = MathF.Min(Horizon, distanceLeft / speed);
        if (TimeToCollision(wanted) >= horizon)
            return wanted;

        var (best, least) = (Vector2.Zero, Cost(Vector2.Zero, wanted, horizon));
        foreach (var pace in Paces)
            for (var i = 0; i < Directions; i++)
            {
                var candidate = Vector2.Transform(wanted * pace, Matrix3x2.CreateRotation(i * MathF.Tau / Directions));
                var cost = Cost(candidate, wanted, horizon);
                if (
                    cost < least
                    && (
                        i == 0 || NavigationSystem.Current.Mesh.Walk(here, here.InPlan + candidate * EdgeHorizon, out _)
                    )
                )
                    (best, least) = (candidate, cost);
            }
        return best;
    }

    protected internal override void OnEnabled()
    {
        agent = Get<MovementAgent>();
        capsule = Get<CapsuleController>();
        NavigationSystem.Current.Crowd.Add(this);
    }

    protected internal override void OnDisabled() => NavigationSystem.Current.Crowd.Remove(this);

    private void FindNeighbours()
    {
        neighbours.Clear();
        foreach (var other in NavigationSystem.Current.Crowd)
        {
            var offset = other.Position - Position;
            if (other != this && MathF.Abs(offset.Y) < FloorsApart && offset.LengthSquared() < Range * Range)
                neighbours.Add(new(offset.InPlan(), other.Velocity, Radius + other.Radius));
        }
    }

    private float Cost(Vector2 candidate, Vector2 wanted, float horizon)
    {
        const float Soonest = 0.1f;
        var speed = wanted.Length();
        var detour =
            Vector2.Distance(candidate, wanted)
            + Steadiness * Vector2.Distance(candidate, Velocity)
            + KeepRight * Plan.Cross(wanted / speed, candidate);
        var time = MathF.Min(TimeToCollision(candidate), horizon);
        return detour / speed + CollisionCost / (time + Soonest);
    }

    private float TimeToCollision(Vector2 velocity)
    {
        var soonest = float.MaxValue;
        foreach (var (offset, theirs, clearance) in neighbours)
        {
            var relative = velocity - theirs;
            var closing = Vector2.Dot(relative, offset);
            var discriminant =
                closing * closing - relative.LengthSquared() * (offset.LengthSquared() - clearance * clearance);
            if (closing > 0 && discriminant > 0)
                soonest = MathF.Min(
                    soonest,
                    MathF.Max(0, (closing - MathF.Sqrt(discriminant)) / relative.LengthSquared())
                );
        }
        return soonest;
    }
}
