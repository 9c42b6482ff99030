namespace Kestrun.Platform;

/// <summary>A place and a rotation for a hand, in world space, each with how strongly it overrules the pose (0 to 1).</summary>
public readonly record struct HandGoal(
    Vector3 Position,
    Quaternion Rotation,
    float PositionWeight,
    float RotationWeight
);
