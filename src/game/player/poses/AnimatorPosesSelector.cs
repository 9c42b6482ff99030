namespace Kestrun;

/// <summary>Takes a bystander through a sequence of poses once. The last one stays.</summary>
public sealed class AnimatorPosesSelector : Component
{
    public List<AvatarPoses> poses = [new()];

    protected override void OnStart() => Run(SetPoses());

    public Routine SetPoses()
    {
        if (Get<Animator>() is not { } avatar)
            yield break;

        foreach (var pose in poses)
        {
            avatar.Set(AnimatorPoseSelector.PoseParameter, pose.poseIndex);
            yield return Wait.Seconds(pose.poseTime);
        }
    }
}
