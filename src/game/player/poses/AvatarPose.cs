namespace Kestrun;

/// <summary>The values of a bystander's "pose" parameter.</summary>
public enum AvatarPose
{
    Stand = 0,
    StandAim = 1,
    Crouch = 2,
    CrouchAim = 3,
    Idle = 4,
    Idle2 = 5,
    Idle3 = 6,
}
