namespace Kestrun.Platform;

internal sealed partial class ObjectBuilder
{
    private static void ApplyPose(Transform transform, DataMap data, DataMap? shared, Ground ground)
    {
        if (data["position"] is { } position)
            transform.LocalPosition = data["at"] is null
                ? position.AsVector3()
                : throw NotBoth(position, "position", "at");
        if (data["rotation"] is { } rotation)
            transform.LocalRotation = data["yaw"] is null
                ? rotation.AsRotation()
                : throw NotBoth(rotation, "rotation", "yaw");
        if (data["yaw"] is { } yaw)
            transform.LocalRotation = Quaternion.FromAngles(0, yaw.AsFloat(), 0);
        if (data["scale"] is { } scale)
            transform.LocalScale = scale is DataScalar ? new Vector3(scale.AsFloat()) : scale.AsVector3();

        DataNode? lift = data["lift"] ?? shared?["lift"];
        DataNode? align = data["align"] ?? shared?["align"];
        if (data["at"] is { } at)
            PutOnGround(transform, at, lift?.AsFloat() ?? 0, align?.AsBool() ?? false, ground);
        else if (data["each"] is null && (data["lift"] ?? data["align"]) is { } stray)
            throw stray.Error("'lift' and 'align' need an 'at' beside them");
    }

    private static ContentException NotBoth(DataNode where, string one, string other) =>
        where.Error($"expected '{one}' or '{other}', not both");

    private static void PutOnGround(Transform transform, DataNode at, float lift, bool align, Ground ground)
    {
        if (ground.Terrain is null)
            throw at.Error("'at' needs a scene that names a terrain");

        var place = new Vector2(at.AsFloats(2, "[x, z]"));
        transform.Position = ground.PointAt(place) + lift * Vector3.UnitY;
        if (align)
            transform.Rotation = ground.TiltAt(place) * transform.Rotation;
    }

    private void Scatter(SceneObject parent, DataMap rule, Scope scope)
    {
        Problems.Add(rule.UnknownKeys(ScatterRule.Keys));
        Populate(parent, rule, scope, new ScatterRule(rule, scope.Ground, parent.Name).Place);
    }

    private void LineUp(SceneObject parent, DataMap rule, Scope scope)
    {
        Problems.Add(rule.UnknownKeys(RowRule.Keys));
        Populate(parent, rule, scope, new RowRule(rule, scope.Ground).Place);
    }

    private void Populate(SceneObject parent, DataMap rule, Scope scope, Func<int, IEnumerable<Placement>> place)
    {
        bool inWorld = scope.Ground.Terrain != null;
        if (rule["template"]?.OneOrMany() is { Count: > 0 } choices)
        {
            var room = rule["room"]?.AsFloat();
            var lift = rule["lift"]?.AsFloat() ?? 0;
            foreach (var placement in place(choices.Count))
            {
                var copy = AddCopy(parent, choices[placement.Choice], scope, placement, inWorld);
                if (room is { } least && inWorld)
                    roomy.Add((copy, least, placement.Position.Y - lift));
            }
            return;
        }

        var batch = parent.Get<MeshBatch>() ?? throw rule.Error("expected a template, or a MeshBatch on this object");
        Matrix4x4.Invert(inWorld ? parent.Transform.Matrix : Matrix4x4.Identity, out var toLocal);
        foreach (var placement in place(1))
            batch.Add(placement.Matrix * toLocal);
    }

    private SceneObject AddCopy(SceneObject parent, DataNode choice, Scope scope, Placement placement, bool inWorld)
    {
        var copy = NewChild(parent);
        if (choice is DataMap description)
            Apply(copy, description, scope, ObjectKeys);
        else
            With(choice, name => ApplyTemplate(copy, name));

        var transform = copy.Transform;
        transform.LocalScale *= placement.Scale;
        if (inWorld)
            transform.SetPose(placement.Position, placement.Rotation);
        else
            transform.SetLocalPose(placement.Position, placement.Rotation);
        return copy;
    }

    /// <summary>How many scattered copies are weighed between two pieces of a scene's building.</summary>
    private const int CopiesAPiece = 16;

    /// <summary>
    /// Leaves out each scattered copy that would stand nearer than its rule's room to another solid thing without touching
    /// it, which would make a gap that a walker runs into and is wedged in. This comes after all the places are drawn, so the
    /// other copies stand where they would have stood.
    /// </summary>
    public IEnumerable<int> LeaveRoom(SceneObject top)
    {
        if (roomy.Count == 0)
            yield break;

        var copies = roomy.Select(entry => entry.Copy).ToHashSet();
        var things = new List<(SceneObject Thing, Vector2 Min, Vector2 Max)>();
        foreach (var (thing, index) in SolidThings(top, copies).Distinct().Select((thing, index) => (thing, index)))
        {
            if (index % (4 * CopiesAPiece) == 4 * CopiesAPiece - 1)
                yield return index;
            if (Footprint.Box(Footprint.Of(thing, float.NegativeInfinity, float.PositiveInfinity)) is var (min, max))
                if (min.X <= max.X)
                    things.Add((thing, min, max));
        }

        var gone = new HashSet<SceneObject>();
        foreach (var ((copy, room, ground), index) in roomy.Select((entry, index) => (entry, index)))
        {
            if (index % CopiesAPiece == CopiesAPiece - 1)
                yield return index;
            var (min, max) = Footprint.Box(Footprint.Of(copy, ground + Footprint.Lowest, ground + Footprint.Highest));
            if (min.X > max.X)
                continue;
            var near = things.Where(other =>
                other.Thing != copy
                && !gone.Contains(other.Thing)
                && other.Min.X <= max.X + room
                && other.Max.X >= min.X - room
                && other.Min.Y <= max.Y + room
                && other.Max.Y >= min.Y - room
            );
            foreach (var other in near)
            {
                if (GapBetween(copy, ground, other.Thing) is > 0 and var gap && gap < room)
                {
                    gone.Add(copy);
                    copy.Transform.Unlink();
                    break;
                }
            }
        }
        roomy.Clear();
    }

    /// <summary>
    /// How far apart two things stand at the heights at which a body meets them, over the ground of each, as the ground may
    /// slope between them: 0 where they touch at any of those heights, and infinity where they never stand at the same height.
    /// </summary>
    private static float GapBetween(SceneObject copy, float ground, SceneObject other)
    {
        const float Slice = 0.1f;
        var least = float.PositiveInfinity;
        foreach (var floor in (ReadOnlySpan<float>)[ground, other.Transform.Position.Y])
        foreach (
            var height in (ReadOnlySpan<float>)
                [Footprint.Lowest, (Footprint.Lowest + Footprint.Highest) / 2, Footprint.Highest]
        )
        {
            var (from, to) = (floor + height - Slice, floor + height + Slice);
            var (own, theirs) = (Footprint.Of(copy, from, to), Footprint.Of(other, from, to));
            foreach (var one in own)
            foreach (var two in theirs)
                least = MathF.Min(least, Footprint.Distance(one, two));
        }
        return least;
    }

    /// <summary>
    /// The objects that stand as one solid thing: each scattered copy, and otherwise the highest object with colliders below
    /// a plain group, a group being an object with no components of its own.
    /// </summary>
    private static IEnumerable<SceneObject> SolidThings(SceneObject top, HashSet<SceneObject> copies)
    {
        foreach (var below in ObjectPath.AllBelow(top))
        {
            if (!below.Components.OfType<Collider>().Any())
                continue;
            var thing = below;
            while (
                !copies.Contains(thing)
                && thing.Transform.Parent?.Object is { } parent
                && parent != top
                && (copies.Contains(parent) || parent.Components.Length > 0)
            )
                thing = parent;
            yield return thing;
        }
    }
}
