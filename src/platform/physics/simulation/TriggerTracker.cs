namespace Kestrun.Platform;

/// <summary>Finds what is inside triggers. Only colliders that changed are tested, so a volume at rest costs nothing.</summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly PairList<ColliderPair> pairs = new();
    private readonly List<Collider> changed = [];
    private readonly List<Collider> nearby = [];
    private int step = 1;

    public void Notice(Collider collider)
    {
        if (collider.Filing.CheckedInStep == step)
            return;

        collider.Filing.CheckedInStep = step;
        changed.Add(collider);
    }

    public void Survey()
    {
        pairs.DropFinished();
        foreach (var collider in changed)
            FindOverlaps(collider);
        changed.Clear();

        foreach (var pair in pairs.Items)
        {
            bool wasChecked = pair.First.Filing.CheckedInStep == step || pair.Second.Filing.CheckedInStep == step;
            pair.HasEnded = wasChecked && pair.SeenInStep != step;
        }

        step++;
    }

    public void Report()
    {
        foreach (var pair in pairs.Items)
        {
            if (pair.IsBroken || pair.First.Ignores(pair.Second))
                continue;

            Action<Component, Collider> callback =
                pair.HasEnded ? static (component, other) => component.OnTriggerExited(other)
                : pair.IsReported ? static (component, other) => component.OnTriggerStayed(other)
                : static (component, other) => component.OnTriggerEntered(other);
            pair.IsReported = true;
            PhysicsEvents.TellOwners(pair.First, pair.Second, callback);
            PhysicsEvents.TellOwners(pair.Second, pair.First, callback);
        }
    }

    /// <summary>It takes a body, or a character and a volume; the parts of one thing do not notice each other.</summary>
    private static bool RaiseEvents(Collider a, Collider b)
    {
        if ((a.Body is not null && a.Body == b.Body) || (a.Character is not null && a.Character == b.Character))
            return false;

        return a.Body is not null
            || b.Body is not null
            || (a.Character is not null && b.IsTrigger)
            || (b.Character is not null && a.IsTrigger);
    }

    // A trigger is convex, unless it is a terrain.
    private static bool Overlap(Geometry a, Geometry b) =>
        b is ConvexGeometry convex ? a.Overlaps(convex) : a is ConvexGeometry other && b.Overlaps(other);

    private void FindOverlaps(Collider collider)
    {
        // Only the layers that its own meets can hold a pair, and an eye meets none.
        var geometry = collider.Geometry;
        var meeting = physics.LayersMeeting(collider.Object);
        nearby.Clear();
        physics.Colliders.Triggers.Find(geometry.Box, nearby, meeting);
        if (collider.IsTrigger)
            physics.Colliders.Solids.Find(geometry.Box, nearby, meeting);

        foreach (var other in nearby)
        {
            if (
                !RaiseEvents(collider, other)
                || !geometry.Box.Touches(other.Geometry.Box)
                || !physics.Meet(collider, other)
            )
                continue;

            var pair = pairs.Find(collider, other);
            if (pair?.SeenInStep != step && Overlap(geometry, other.Geometry))
                (pair ?? pairs.Add(new ColliderPair(collider, other))).SeenInStep = step;
        }
    }
}
