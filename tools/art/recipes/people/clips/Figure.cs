namespace Kestrun.Art;

/// <summary>
/// The handles of a person. Hips, waist, chest and head each have their own pitch, yaw and roll in the root's space,
/// so turning one leaves the others looking where they did.
/// </summary>
public readonly partial record struct Figure : IPosture
{
    public Vector3 Travel { get; init; }

    /// <summary>Degrees by which the whole figure is turned about the root.</summary>
    public float Spin { get; init; }
    public Vector3 Pelvis { get; init; }
    public Vector3 Hips { get; init; }
    public Vector3 Waist { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public Foot LeftFoot { get; init; }
    public Foot RightFoot { get; init; }
    public Hand LeftHand { get; init; }
    public Hand RightHand { get; init; }

    private Vector3 ChestJoint =>
        Pelvis
        + (HumanSkeleton.Spine - HumanSkeleton.Hips).Turned(Turns.Of(Hips))
        + (HumanSkeleton.Chest - HumanSkeleton.Spine).Turned(Turns.Of(Waist));

    public Pose Solve(Skeleton skeleton)
    {
        var pose = new Pose(skeleton) { Travel = Travel, Hips = Pelvis };
        pose.Turn("Hips", Turns.Of(Hips));
        pose.Turn("Spine", Turns.Of(Waist));
        pose.Turn("Chest", Turns.Of(Chest));
        pose.Turn("Neck", Turns.Of((Chest + Head) / 2));
        pose.Turn("Head", Turns.Of(Head));
        foreach (var side in Sides.Both)
        {
            SolveLeg(pose, side);
            SolveArm(pose, side);
        }

        pose.Hips = Pelvis.Turned(Turns.Of(0, Spin));
        pose.Turn("Hips", Turns.Of(0, Spin) * Turns.Of(Hips));
        return pose;
    }

    private void SolveLeg(Pose pose, Side side)
    {
        var foot = side == Side.Left ? LeftFoot : RightFoot;

        // The knee follows the toes most of the way.
        var hinge = Vector3.UnitX.Turned(Turns.Of(Hips with { Y = float.Lerp(Hips.Y, foot.Angles.Y, 0.7f) }));
        var knee = Vector3.Cross(foot.Ankle - pose.PositionOf($"{side}Thigh"), hinge);
        pose.Reach($"{side}Foot", foot.Ankle, knee, Vector3.UnitZ);
        pose.Turn($"{side}Foot", Turns.Of(foot.Angles));
    }

    private void SolveArm(Pose pose, Side side)
    {
        var hand = side == Side.Left ? LeftHand : RightHand;
        var chest = Turns.Of(Chest);
        var wrist = ChestJoint + (hand.Wrist - HumanSkeleton.Chest).Turned(chest);
        pose.Reach($"{side}Hand", wrist, hand.Elbow.Turned(chest), -Vector3.UnitZ);

        var held = chest * Quaternion.Normalize(hand.Turn) * Turns.Of(-HumanSkeleton.HandAtRest);
        pose.Turn($"{side}Hand", Quaternion.Slerp(pose.TurnOf($"{side}Forearm"), held, hand.Firmness));
    }
}
