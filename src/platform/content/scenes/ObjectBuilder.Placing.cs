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
            foreach (var placement in place(choices.Count))
                AddCopy(parent, choices[placement.Choice], scope, placement, inWorld);
            return;
        }

        var batch = parent.Get<MeshBatch>() ?? throw rule.Error("expected a template, or a MeshBatch on this object");
        Matrix4x4.Invert(inWorld ? parent.Transform.Matrix : Matrix4x4.Identity, out var toLocal);
        foreach (var placement in place(1))
            batch.Add(placement.Matrix * toLocal);
    }

    private void AddCopy(SceneObject parent, DataNode choice, Scope scope, Placement placement, bool inWorld)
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
    }
}
