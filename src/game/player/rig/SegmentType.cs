namespace Kestrun;

/// <summary>When a chain of bones bends toward the target.</summary>
public enum SegmentType
{
    LookingAt = 0,
    AimingUnarmed = 1,
    AimingWeapon = 2,
}
