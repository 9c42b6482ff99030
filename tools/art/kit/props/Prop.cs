using System.Text;

namespace Kestrun.Art;

/// <summary>
/// Writes a static prop: its model, and a template under "bodies" that pairs the model with its collision boxes.
/// The hand-written template extends that one, so the boxes cannot drift away from what is drawn.
/// </summary>
public static class Prop
{
    /// <summary>Bakes the shape's shade and writes it, with its far model if it has one.</summary>
    public static void Write(Output output, string name, Shape shape, Shape? far = null)
    {
        var node = Path.GetFileName(name);
        Part near = new(node, shape.Occluded(reach: 0.5f, strength: 0.42f));
        Write(output, name, shape.Solids, far == null ? [near] : [near, new($"{node}_Far", far)]);
    }

    public static void Write(Output output, string name, IReadOnlyList<Solid> solids, params Part[] parts)
    {
        output.Model(name, parts);
        var text = new StringBuilder($"model: models/{name}.glb\n");
        var boxes = solids.Select(Measure).ToList();

        // The object itself takes the upright boxes of the main surface; every other turn or surface needs a child.
        var own = boxes.Where(box => box.Surface == boxes[0].Surface && box.Angles == default).ToList();
        if (own.Count > 0)
            text.Append($"tag: {own[0].Surface}\n").Append(Colliders(own, ""));
        var others = boxes.Except(own).GroupBy(box => (box.Surface, box.Angles)).ToList();
        if (others.Count > 0)
            text.Append("children:\n");
        foreach (var (i, group) in others.Index())
            text.Append(
                    $"  - name: Solid{i + 1}\n    tag: {group.Key.Surface}\n    rotation: {Yaml(group.Key.Angles)}\n"
                )
                .Append(Colliders(group, "    "));
        output.Write($"templates/bodies/{name}.yaml", text.ToString());
    }

    private static string Colliders(IEnumerable<Measured> boxes, string indent) =>
        $"{indent}components:\n"
        + string.Concat(
            boxes.Select(
                (box, i) =>
                    $"{indent}  BoxCollider{(i == 0 ? "" : $"#{i + 1}")}: {{ center: {Yaml(box.Centre)}, size: {Yaml(box.Size)} }}\n"
            )
        );

    private static string Yaml(Vector3 v) => $"[{v.X:0.###}, {v.Y:0.###}, {v.Z:0.###}]";

    private static Measured Measure(Solid solid)
    {
        var pose = solid.Pose;
        Vector3 x = pose.X.AsVector3(),
            y = pose.Y.AsVector3(),
            z = pose.Z.AsVector3();
        var extent = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
        var size = V(x.Length(), y.Length(), z.Length());
        if (Vector3.Sum(extent - size) < 0.01f)
            return new(solid.Surface, default, pose.Translation, extent);

        Vector3 up = y / size.Y,
            ahead = z / size.Z,
            right = Vector3.Cross(up, ahead);
        var angles = V(MathF.Asin(-ahead.Y), MathF.Atan2(ahead.X, ahead.Z), MathF.Atan2(right.Y, up.Y));
        var centre = V(
            Vector3.Dot(pose.Translation, right),
            Vector3.Dot(pose.Translation, up),
            Vector3.Dot(pose.Translation, ahead)
        );
        return new(solid.Surface, Vector3.Round(Vector3.RadiansToDegrees(angles) * 100) / 100, centre, size);
    }

    /// <summary>A box whose centre and size are counted along the axes that its angles give.</summary>
    private sealed record Measured(string Surface, Vector3 Angles, Vector3 Centre, Vector3 Size);
}
