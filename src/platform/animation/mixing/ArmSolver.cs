namespace Kestrun.Platform;

/// <summary>Bends a hand's two parent bones so that it reaches a goal, keeping the elbow on the side where it is.</summary>
internal static class ArmSolver
{
    /// <summary>Metres kept from a fully straight or fully folded arm, where the elbow's side would be lost.</summary>
    private const float Slack = 1e-4f;

    public static void Reach(Transform hand, HandGoal goal)
    {
        if ((goal.PositionWeight <= 0 && goal.RotationWeight <= 0) || hand.Parent is not { Parent: { } shoulder } elbow)
            return;

        var posedRotation = hand.Rotation;
        if (goal.PositionWeight > 0)
            Bend(shoulder, elbow, hand, Vector3.Lerp(hand.Position, goal.Position, Math.Min(goal.PositionWeight, 1)));
        hand.Rotation = Quaternion.Slerp(posedRotation, goal.Rotation, Math.Clamp(goal.RotationWeight, 0, 1));
    }

    private static void Bend(Transform shoulder, Transform elbow, Transform hand, Vector3 goal)
    {
        var upperArm = elbow.Position - shoulder.Position;
        var upper = upperArm.Length();
        var lower = Vector3.Distance(elbow.Position, hand.Position);
        var toGoal = goal - shoulder.Position;
        if (upper <= Slack || lower <= Slack || toGoal.Length() <= Slack)
            return;

        var axis = Vector3.Normalize(toGoal);
        var reach = Math.Clamp(toGoal.Length(), Math.Abs(upper - lower) + Slack, upper + lower - Slack);
        var along = (upper * upper - lower * lower + reach * reach) / (2 * reach);
        var aside = MathF.Sqrt(Math.Max(0, upper * upper - along * along));
        var wanted = axis * along + ElbowSide(upperArm, axis) * aside;

        shoulder.Rotation = Quaternion.FromTo(upperArm, wanted) * shoulder.Rotation;
        elbow.Rotation = Quaternion.FromTo(hand.Position - elbow.Position, axis * reach - wanted) * elbow.Rotation;
    }

    /// <summary>An arm that points straight at its goal has no side of its own, and drops its elbow.</summary>
    private static Vector3 ElbowSide(Vector3 upperArm, Vector3 axis)
    {
        foreach (var hint in (ReadOnlySpan<Vector3>)[upperArm, -Vector3.UnitY])
        {
            var side = hint - axis * Vector3.Dot(hint, axis);
            if (side.Length() > Slack)
                return Vector3.Normalize(side);
        }
        return Vector3.UnitX;
    }
}
