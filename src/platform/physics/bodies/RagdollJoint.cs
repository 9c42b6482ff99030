using Jitter2.Dynamics.Constraints;

namespace Kestrun.Platform;

/// <summary>A ball joint such as a shoulder or a hip: the limb swings within a cone and twists a little.</summary>
public sealed class RagdollJoint : BodyJoint
{
    /// <summary>Along the limb, in its object's space. Left at zero, it points from the pivot to the body's middle.</summary>
    [Setting]
    public Vector3 Axis { get; set; }

    /// <summary>Degrees to every side.</summary>
    [Setting]
    public float SwingLimit { get; set; } = 45;

    /// <summary>Degrees either way about the axis.</summary>
    [Setting]
    public float TwistLimit { get; set; } = 25;

    private protected override void LimitTurning(SolverWorld solver, Quaternion rotation, Vector3 limb)
    {
        var axis =
            rotation
            * (
                !Axis.IsNearZero ? Axis
                : !limb.IsNearZero ? limb
                : Vector3.Up
            ).Normalized;
        Add<ConeLimit>(solver).Initialize(axis, AngularLimit.FromDegree(0, Math.Clamp(SwingLimit, 0, 180)));
        Add<TwistAngle>(solver).Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
