using Jitter2.Dynamics.Constraints;

namespace Kestrun.Platform;

/// <summary>A joint that turns about one axis, such as a knee or a door.</summary>
public sealed class HingeJoint : BodyJoint
{
    /// <summary>In its object's space.</summary>
    [Setting]
    public Vector3 Axis { get; set; } = Vector3.Right;

    /// <summary>Degrees, counted as a transform's angle about that axis is.</summary>
    [Setting]
    public float MinAngle { get; set; } = -180;

    [Setting]
    public float MaxAngle { get; set; } = 180;

    private protected override void LimitTurning(SolverWorld solver, Quaternion rotation, Vector3 limb) =>
        Add<HingeAngle>(solver)
            .Initialize(
                rotation * (Axis.IsNearZero ? Vector3.Right : Axis.Normalized),
                AngularLimit.FromDegree(MinAngle, MaxAngle)
            );
}
