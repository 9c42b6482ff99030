/*
 * Writes the starting pose's number to the animator once; later SetPose calls replace it.
 */
namespace Kestrun;

/// <summary>Puts a bystander into one pose.</summary>
public sealed class AnimatorPoseSelector : Component
{
    internal const string PoseParameter = "pose";

    public AvatarPose poseOnStart;

    protected override void OnStart() => SetPose((int)poseOnStart);

    /// <summary>
    /// Without an Animator this does nothing.
    /// </summary>
    public void SetPose(int pose) => Get<Animator>()?.Set(PoseParameter, pose);
}
