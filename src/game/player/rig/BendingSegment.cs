namespace Kestrun;

/// <summary>A chain of bones that the head look bends. Angles are in degrees.</summary>
public sealed class BendingSegment
{
    /// <summary>The bone nearest the root.</summary>
    public Transform firstTransform = null!;

    /// <summary>The end of the chain, from which the look direction is measured.</summary>
    public Transform lastTransform = null!;

    /// <summary>A target within this angle is not followed.</summary>
    public float thresholdAngleDifference;

    /// <summary>The share of the angle that the chain turns.</summary>
    public float bendingMultiplier = 0.6f;

    /// <summary>How far the look may stay behind the target.</summary>
    public float maxAngleDifference = 30;
    public float maxBendingAngle = 80;

    /// <summary>Per second.</summary>
    public float responsiveness = 5;
    public SegmentType segmentType;

    /// <summary>The weight of the bend, 0 to 1.</summary>
    public float effect = 1;

    internal float angleH;
    internal float angleV;
    internal Vector3 dirUp;

    // The model's rest directions, in the frame of the first bone's parent.
    internal Vector3 referenceLookDir;
    internal Vector3 referenceUpDir;

    /// <summary>From the last bone up to the first, with their local rotations at the start.</summary>
    internal (Transform Bone, Quaternion AtRest)[] chain = [];
}
