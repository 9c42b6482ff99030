namespace Kestrun;

/// <summary>A puddle or a pool of blood: whoever walks out of it leaves prints.</summary>
public sealed class FootPrintsStarter : Component
{
    public FootprintsType footprintsType;

    protected override void OnTriggerExited(Collider other)
    {
        if (
            GameStatus.enableWaterEffects
            && other is CapsuleController
            && other.GetBelow<FootPrints>() is { } character
        )
            StartFootPrints(character);
    }

    public bool StartFootPrints(FootPrints character)
    {
        character.Run(
            character.PrintsTrigger(footprintsType == FootprintsType.Blood ? FootPrints.ArmBlood : FootPrints.ArmWater)
        );
        return true;
    }
}
