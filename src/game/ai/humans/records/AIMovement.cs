namespace Kestrun;

/// <summary>How a person moves.</summary>
public sealed class AIMovement : BodyMovement
{
    public float crouchMultiplier = 1;
}
