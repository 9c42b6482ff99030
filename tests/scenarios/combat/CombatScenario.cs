namespace Kestrun.Scenarios;

/// <summary>A play on the combat range.</summary>
public abstract class CombatScenario : Scenario
{
    protected const int Fists = 0;
    protected const int Rifle = 3;
    protected const int RocketLauncher = 6;
    protected const int Grenade = 8;

    protected override string FirstScene => "ProvingGroundCombat";

    protected static float Health => Hero.playerHealth.hitPoints;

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
