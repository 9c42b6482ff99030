/*
 * Each late frame this turns chains of bones so that the character looks at a world point. OnStart
 * records each chain and its rest directions; LateUpdateFunction then does the work, called by
 * OnLateFrame or, with useUpdate off, by the owner. It must run after the animation has posed the
 * bones, because every bend is added to the pose it finds. Segments bend in list order, and each
 * is measured from its parent's rotation at that moment, so a chain nearer the root belongs
 * earlier in the list. Smoothed angles live in the segments from frame to frame.
 */
namespace Kestrun;

/// <summary>Bends spine, neck and head toward a point, on top of the animated pose.</summary>
public sealed class HeadLookController : Component
{
    private const float UpResponsiveness = 5;

    /// <summary>The frame of the look and up vectors; by default the own one.</summary>
    public Transform? rootNode;
    public List<BendingSegment> segments = [];
    public List<NonAffectedJoints> nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.Forward;
    public Vector3 headUpVector = Vector3.Up;
    public Vector3 target;

    /// <summary>The target follows this while it is active.</summary>
    public Transform? targetTransform;

    /// <summary>Bend from the rest pose, for bones that no animation rewrites.</summary>
    public bool overrideAnimation;

    /// <summary>Measure from where the character faces, however the animation has turned the chain's parent.</summary>
    public bool fixAnimsDifference = true;

    /// <summary>Keep the last target point.</summary>
    public bool pause;

    /// <summary>Run by itself and then set the rest of the rig going. The player calls its own.</summary>
    public bool useUpdate = true;

    public bool HasActiveTarget => targetTransform.Exists() && targetTransform.Object.IsActiveInHierarchy;

    protected override void OnStart()
    {
        foreach (var segment in segments)
        {
            TakeRestDirections(segment);
            segment.angleH = segment.angleV = 0;
            segment.chain = [.. ChainOf(segment).Select(bone => (bone, bone.LocalRotation))];
        }
    }

    protected override void OnLateFrame()
    {
        if (useUpdate)
            LateUpdateFunction();
    }

    public void LateUpdateFunction()
    {
        // Without frame time the pose is not rewritten, and bends would pile up.
        if (Clock.FrameTime > 0)
            BendTowardTarget();
        // Goes out after the bend, because weapon aims start from bones that have already turned.
        // AimWeapons answers it, and for an EnemyWeapon passes LateUpdate3 on to the hands.
        if (useUpdate)
            Object.SendDown(Messages.LateUpdate2);
    }

    /// <summary>The signed angle between two directions, as seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        // Dropping the part along the axis leaves only the turn around it. From (0,0,1) to (1,0,0)
        // around (0,1,0) gives 90, and the reverse gives -90.
        dirA = dirA.Across(axis);
        dirB = dirB.Across(axis);
        return Vector3.Angle(dirA, dirB) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(dirA, dirB)));
    }

    private void BendTowardTarget()
    {
        // Without an active target the point keeps its last value, and the chains go on bending
        // toward it.
        if (!pause && HasActiveTarget)
            target = targetTransform!.Position;

        // Directions are taken before any segment bends, since the loop after the bends turns the
        // joints back toward them.
        foreach (var kept in nonAffectedJoints)
            kept.animatedDirection = ToFirstChild(kept.joint);
        foreach (var segment in segments)
            Bend(segment);
        foreach (var kept in nonAffectedJoints)
        {
            var bent = ToFirstChild(kept.joint);
            var wanted = Vector3.MixAlongArc(kept.animatedDirection, bent, kept.effect);
            kept.joint.Rotation = Quaternion.FromTo(bent, wanted) * kept.joint.Rotation;
        }
    }

    private void Bend(BendingSegment segment)
    {
        // Where no animation rewrites the bones, last frame's bend is still in them and would be
        // added again.
        if (overrideAnimation)
        {
            foreach (var (bone, rest) in segment.chain)
                bone.LocalRotation = rest;
        }
        if (fixAnimsDifference)
            TakeRestDirections(segment);

        var frame = FrameOf(segment);
        // The goal is expressed in the parent's frame, so the smoothed angles turn along with the
        // body. They are updated before the early return, so a segment at effect 0 keeps tracking
        // and has current angles when its effect rises.
        FollowGoal(segment, frame.Inverted * (target - segment.lastTransform.Position).Normalized);
        if (segment.effect == 0 || segment.chain.Length == 0)
            return;

        var atRest = frame * Quaternion.Facing(segment.referenceLookDir, segment.referenceUpDir);
        // A world rotation that carries the rest look to the bent look. Applied to the bones, it
        // keeps the animated pose underneath.
        var bend = frame * BentLook(segment) * atRest.Inverted;
        // Each bone turns by an equal part, and parents carry their children, so the parts add up
        // at the last bone. With three bones at effect 1, each takes a third.
        var share = Quaternion.Mix(Quaternion.Identity, bend, segment.effect / segment.chain.Length);
        foreach (var (bone, _) in segment.chain)
            bone.Rotation = share * bone.Rotation;
    }

    private static void FollowGoal(BendingSegment segment, Vector3 goal)
    {
        var up = segment.referenceUpDir;
        float horizontal = AngleAroundAxis(segment.referenceLookDir, goal, up);
        // Measured from the goal's level part around the same sideways axis that BentLook uses, so
        // the signs agree: a goal 45 degrees above the level gives -45.
        float vertical = AngleAroundAxis(goal.Across(up), goal, Vector3.Cross(up, goal));

        float step = Clock.FrameTime * segment.responsiveness;
        segment.angleH = Scalar.Mix(segment.angleH, Limited(segment, horizontal), step);
        segment.angleV = Scalar.Mix(segment.angleV, Limited(segment, vertical), step);
    }

    private static float Limited(BendingSegment segment, float angle)
    {
        float size = MathF.Abs(angle);
        float followed = MathF.Max(0, size - segment.thresholdAngleDifference) * MathF.Abs(segment.bendingMultiplier);
        // The larger of two demands wins: the chain's share of the angle, or what keeps the look
        // within maxAngleDifference. With the default values, 50 degrees gives max(30, 20) = 30,
        // 100 gives max(60, 70) = 70, and 120 gives 90, cut to 80.
        float bend = MathF.Min(MathF.Max(followed, size - segment.maxAngleDifference), segment.maxBendingAngle);
        return bend * Scalar.Sign(angle) * Scalar.Sign(segment.bendingMultiplier);
    }

    private static Quaternion BentLook(BendingSegment segment)
    {
        var up = segment.referenceUpDir;
        var right = Vector3.Cross(up, segment.referenceLookDir);
        var look =
            Quaternion.About(up, segment.angleH) * Quaternion.About(right, segment.angleV) * segment.referenceLookDir;

        var eased = Vector3.MixAlongArc(segment.dirUp, up.Across(look).Normalized, Clock.FrameTime * UpResponsiveness);
        // Made perpendicular to the look again, as the mix of two up directions need not be.
        segment.dirUp = eased.Across(look).Normalized;
        return Quaternion.Facing(look, segment.dirUp);
    }

    private void TakeRestDirections(BendingSegment segment)
    {
        // Takes vectors from the root node's frame into that of the first bone's parent, where the
        // angles are measured.
        var toFrame = FrameOf(segment).Inverted * (rootNode ?? Transform).Rotation;
        segment.referenceLookDir = toFrame * headLookVector.Normalized;
        segment.dirUp = segment.referenceUpDir = toFrame * headUpVector.Normalized;
    }

    private static Quaternion FrameOf(BendingSegment segment) =>
        segment.firstTransform.Parent?.Rotation ?? Quaternion.Identity;

    /// <summary>
    /// Walks from the last bone up to the first. If firstTransform is not among the ancestors, the
    /// walk ends at the top of the hierarchy.
    /// </summary>
    private static IEnumerable<Transform> ChainOf(BendingSegment segment)
    {
        for (var bone = segment.lastTransform; bone is not null; bone = bone.Parent)
        {
            yield return bone;
            if (bone == segment.firstTransform)
                yield break;
        }
    }

    private static Vector3 ToFirstChild(Transform joint) =>
        joint.Children.IsEmpty ? Vector3.Zero : joint.Children[0].Position - joint.Position;
}
