namespace Kestrun;

/// <summary>One pose of a sequence, and the seconds for which it is held.</summary>
public sealed class AvatarPoses
{
    public int poseIndex;
    public float poseTime = 1;
}
