namespace Kestrun;

/// <summary>An animal's speeds, which start higher than a person's.</summary>
public sealed class AnimalMovement : BodyMovement
{
    public AnimalMovement() => (walkSpeed, runSpeed) = (2.5f, 5);
}
