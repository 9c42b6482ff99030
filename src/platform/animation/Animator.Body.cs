namespace Kestrun.Platform;

// What follows the pose in each frame: root motion, then the IK pass.
public sealed partial class Animator
{
    private const string LeftHandBone = "LeftHand";

    private Transform? rootBone;
    private Transform? leftHand;

    /// <summary>Whether the clips' root motion moves the object. Otherwise they play in place.</summary>
    [Setting]
    public bool AppliesRootMotion { get; set; }

    /// <summary>Where the left hand should be in this frame. Set it in <see cref="Component.OnIkPass"/>.</summary>
    public HandGoal LeftHandGoal { get; set; }

    private void ApplyRootMotion(RootMotion motion)
    {
        if (motion == default || !IsRunning)
            return;

        var scale = (rootBone?.Parent ?? Transform).Scale;
        motion = motion with { Displacement = motion.Displacement * scale };
        if (TakenByComponent(motion))
            return;

        var displacement = Transform.ToWorldDirection(motion.Displacement);
        if (motion.Turn != 0)
            Transform.LocalRotation *= motion.Rotation;
        if (Get<CapsuleController>() is not { } capsule)
            Transform.Position += displacement;
        else if (capsule.Enabled)
            capsule.Move(displacement);
    }

    private bool TakenByComponent(RootMotion motion)
    {
        foreach (var component in Object.Components)
        {
            if (component.IsRunning && component.OnRootMotion(motion))
                return true;
        }
        return false;
    }

    private void RunIkPass()
    {
        if (leftHand is null)
            return;

        foreach (var component in Object.Components)
        {
            if (component.IsRunning)
                component.Guarded(static (self, animator) => self.OnIkPass(animator), this);
        }
        ArmSolver.Reach(leftHand, LeftHandGoal);
        LeftHandGoal = default;
    }
}
