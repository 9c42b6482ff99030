namespace Kestrun;

/// <summary>An arm that reaches for a grip.</summary>
public sealed class AimArm
{
    public Transform shoulder = null!;
    public Transform elbow = null!;
    public Transform wrist = null!;

    /// <summary>Where the wrist goes, and how it is turned.</summary>
    public Transform? aimWeapon;

    /// <summary>0 is the animated pose, 1 the hand on the grip.</summary>
    public float adjustment;
}
