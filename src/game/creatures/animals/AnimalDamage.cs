namespace Kestrun;

/// <summary>An animal's hit and death clips.</summary>
public sealed class AnimalDamage : BodyDamage
{
    /// <summary>A reaction lasts its clip's length over this.</summary>
    public float speedMultiplier = 1;
}
