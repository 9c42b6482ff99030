namespace Kestrun;

/// <summary>The pace of the gait clips, and the feet that leave prints.</summary>
public abstract class BodyFeet
{
    public float speedMultiplier = 1;
    public Transform? leftFoot;
    public Transform? rightFoot;
}
