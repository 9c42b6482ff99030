namespace Kestrun.Art;

/// <summary>
/// A skeleton bent into shape. Everything is given in the root's space, and a turn counts from the rest pose, so a
/// bone's own axes never matter to whoever poses it. Pose parents before their children.
/// </summary>
public sealed class Pose(Skeleton skeleton)
{
    private readonly Quaternion[] bends = [.. skeleton.Bones.Select(_ => Quaternion.Identity)];

    public Vector3 Hips { get; set; } = skeleton[Skeleton.Hips].Position;

    /// <summary>How far the root has gone since the clip began.</summary>
    public Vector3 Travel { get; set; }

    public Vector3 PositionOf(string bone) => PositionOf(skeleton.IndexOf(bone));

    public Quaternion TurnOf(string bone) => TurnOf(skeleton.IndexOf(bone));

    /// <summary>Turns a bone in the root's space, whatever its parent does.</summary>
    public void Turn(string bone, Quaternion turn) =>
        Bend(bone, Quaternion.Inverse(TurnOf(skeleton[bone].Parent)) * turn);

    /// <summary>Turns a bone against its parent.</summary>
    public void Bend(string bone, Quaternion turn) => bends[skeleton.IndexOf(bone)] = Quaternion.Normalize(turn);

    /// <summary>Bends the two bones above <paramref name="end"/> so that it lies on the target, or points at it.</summary>
    /// <param name="bulge">Where the knee or elbow should point.</param>
    /// <param name="restBulge">Where it points in the rest pose.</param>
    public void Reach(string end, Vector3 target, Vector3 bulge, Vector3 restBulge)
    {
        var tip = skeleton[end];
        var lower = skeleton.Bones[tip.Parent];
        var upper = skeleton.Bones[lower.Parent];
        var (upperRest, lowerRest) = (lower.Position - upper.Position, tip.Position - lower.Position);
        var (upperLength, lowerLength) = (upperRest.Length(), lowerRest.Length());

        var toTarget = target - PositionOf(upper.Name);
        var line = Vector3.Normalize(toTarget);
        var distance = Math.Clamp(
            toTarget.Length(),
            MathF.Abs(upperLength - lowerLength) + 0.02f,
            (upperLength + lowerLength) * 0.999f
        );
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        var hinge = Vector3.Normalize(Vector3.Cross(line, bulge));
        var joint = line * along + Vector3.Cross(hinge, line) * MathF.Sqrt(upperLength * upperLength - along * along);

        var restHinge = Vector3.Cross(upperRest + lowerRest, restBulge);
        Turn(upper.Name, Frame(joint, hinge) * Quaternion.Inverse(Frame(upperRest, restHinge)));
        Turn(lower.Name, Frame(line * distance - joint, hinge) * Quaternion.Inverse(Frame(lowerRest, restHinge)));
    }

    /// <summary>A bone's place under its parent, as a model file stores it.</summary>
    public (Vector3 Position, Quaternion Rotation) Local(int index)
    {
        var bone = skeleton.Bones[index];
        if (bone.Parent < 0)
            return (Travel, Quaternion.Identity);

        var parent = skeleton.Bones[bone.Parent];
        var intoParent = Quaternion.Inverse(parent.Rotation);
        var position = bone.Parent == 0 ? Hips : bone.Position - parent.Position;
        return (position.Turned(intoParent), Quaternion.Normalize(intoParent * bends[index] * bone.Rotation));
    }

    private Quaternion TurnOf(int index) =>
        index == 0 ? Quaternion.Identity : TurnOf(skeleton.Bones[index].Parent) * bends[index];

    private Vector3 PositionOf(int index)
    {
        var bone = skeleton.Bones[index];
        if (bone.Parent <= 0)
            return index == 0 ? Vector3.Zero : Hips;

        var offset = bone.Position - skeleton.Bones[bone.Parent].Position;
        return PositionOf(bone.Parent) + offset.Turned(TurnOf(bone.Parent));
    }

    private static Quaternion Frame(Vector3 along, Vector3 hinge)
    {
        var z = Vector3.Normalize(along);
        var y = Vector3.Normalize(Vector3.Cross(z, hinge));
        var x = Vector3.Cross(y, z);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }
}
