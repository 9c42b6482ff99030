namespace Kestrun;

/// <summary>When the left hand is pulled to the weapon.</summary>
public sealed class AILeftHand
{
    /// <summary>Also while not aiming.</summary>
    public bool alwaysSnapHandToWeapon;
    public bool includingJump = true;
    public bool includingIdle = true;
}
