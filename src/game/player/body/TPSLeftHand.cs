namespace Kestrun;

/// <summary>When the left hand stays on the weapon, and its goal for a player without an <see cref="ArmIK"/>.</summary>
public sealed class TPSLeftHand
{
    public bool includingJump;
    public bool includingIdle;

    [Transient]
    public Transform? target;

    [Transient]
    public float weight;
}
