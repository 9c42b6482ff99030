namespace Kestrun.Scenarios;

/// <summary>A play on the combat range.</summary>
public abstract class CombatScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundCombat";

    /// <summary>Walks onto a weapon and takes it in hand.</summary>
    protected UniversalGun Arm(string pickup, int slot)
    {
        WalkTo(pickup, until: () => Hero.weapons[slot].hasWeapon);
        WaitSeconds(0.2f);
        Until(() => !TPSAnimation.busy);
        Draw(slot);
        return Hero.CurrentGun!;
    }
}
