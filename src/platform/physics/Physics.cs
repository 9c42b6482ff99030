namespace Kestrun.Platform;

/// <summary>
/// Casts and overlaps. They see every enabled collider where it is now, and triggers too unless told not to.
/// A cast never reports a collider that it starts inside or is leaving. Directions need not have unit length; no mask means all layers.
/// </summary>
public static class Physics
{
    public const float Unlimited = float.PositiveInfinity;

    /// <summary>Metres per second squared.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    private static PhysicsWorld Current => World.Get<PhysicsWorld>();

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Current.Queries.Raycast(origin, direction, distance, new QueryFilter(mask, hitTriggers), out hit);

    public static bool Raycast(
        Ray ray,
        out CastHit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, distance, mask, hitTriggers);

    /// <summary>Replaces the list's contents with a hit for each collider on the ray, nearest first.</summary>
    public static List<CastHit> RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<CastHit> hits,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool hitTriggers = true
    )
    {
        Current.Queries.RaycastAll(origin, direction, distance, new QueryFilter(mask, hitTriggers), hits);
        return hits;
    }

    /// <summary>The first thing on the straight line between two points.</summary>
    public static bool CastLine(
        Vector3 from,
        Vector3 to,
        out CastHit hit,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, hitTriggers);

    /// <summary>
    /// Whether the first thing that <see cref="CastLine"/> meets belongs to the object. The answer is the same; a run of
    /// lines from one place that shares its blockers is quicker, as what stopped one line is tried first on the next.
    /// </summary>
    public static bool LineEndsOn(
        Vector3 from,
        Vector3 to,
        SceneObject target,
        LineBlockers blockers,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) =>
        Current.Queries.LineEndsOn(
            from,
            to - from,
            Vector3.Distance(from, to),
            target,
            new QueryFilter(mask, hitTriggers),
            blockers
        );

    /// <summary>The hit's distance is how far the sphere's centre got; its point lies on the collider.</summary>
    public static bool CastSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool hitTriggers = true
    ) => Current.Queries.CastSphere(origin, radius, direction, distance, new QueryFilter(mask, hitTriggers), out hit);

    /// <summary>
    /// Replaces the list's contents with a hit for each collider that the swept sphere meets, nearest first; the distances
    /// are as <see cref="CastSphere"/> gives them.
    /// </summary>
    public static List<CastHit> CastSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<CastHit> hits,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool hitTriggers = true
    )
    {
        Current.Queries.CastSphereAll(origin, radius, direction, distance, new QueryFilter(mask, hitTriggers), hits);
        return hits;
    }

    /// <summary>Each collider that touches the sphere, once. Give a list to have it refilled in place of a new one.</summary>
    public static List<Collider> CollidersInSphere(
        Vector3 centre,
        float radius,
        LayerMask? mask = null,
        bool hitTriggers = true,
        List<Collider>? into = null
    ) => CollidersInCapsule(centre, centre, radius, mask, hitTriggers, into);

    /// <summary>Each collider that touches the capsule whose caps are centred on the two points, once.</summary>
    public static List<Collider> CollidersInCapsule(
        Vector3 first,
        Vector3 second,
        float radius,
        LayerMask? mask = null,
        bool hitTriggers = true,
        List<Collider>? into = null
    )
    {
        into ??= [];
        Current.Queries.Overlap(new Segment(first, second), radius, new QueryFilter(mask, hitTriggers), into);
        return into;
    }

    /// <summary>Suppresses contacts and trigger events between two colliders until the object of either is deactivated.</summary>
    public static void IgnorePair(Collider? first, Collider? second, bool ignore = true)
    {
        if (!first.Exists() || !second.Exists() || first == second)
            return;

        first.SetIgnored(second, ignore);
        second.SetIgnored(first, ignore);
    }
}
