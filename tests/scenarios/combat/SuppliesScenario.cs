/*
 * Arms the hero with the rifle, collects the supplies, and then uses that same rifle for the lamp,
 * laser and water checks. The supplies come first, and their counts are compared with the lives he
 * had before the first pickup.
 */
namespace Kestrun.Scenarios;

/// <summary>Every kind of supply is collected; then the rifle's lamp and laser are tried, and a shot into the water.</summary>
public sealed class SuppliesScenario : CombatScenario
{
    public override string Name => "combat/supplies";

    protected override void Play()
    {
        UntilInControl();
        var rifle = Arm("RiflePickup", WeaponSlot.Rifle);
        CollectSupplies();

        Tap(Buttons.FlashLight);
        Tap("n");
        var shallows = new Vector3(24, 0, -40);
        WalkTo(20, -28);
        AimAt(shallows);
        Expect(rifle.flashlight!.Enabled);
        var laser = rifle.lasersight!.Get<LineRenderer>()!;
        // The laser's second point must lie within 0.2 of the point the camera aims at, so a beam
        // that is on but points elsewhere fails.
        Expect(laser.Enabled && Vector3.Distance(laser.Points[1], CameraAimTargets.aimTargetPos) < 0.2f);

        Hold(Buttons.Fire1, seconds: 0.1f);
        Until(() => Find.Roots.Any(effect => effect.IsActive && effect.Name.StartsWith("impact-water")), within: 1);
        WaitSeconds(0.15f);
        Screenshot("splash");
    }

    private void CollectSupplies()
    {
        int lives = Hero.playerHealth.lives;
        foreach (var supply in Named("Supplies").GetAllBelow<Pickup>())
        {
            // The walk ends early once the supply is gone; one still there on arrival has another
            // second to vanish.
            WalkTo(supply.Transform.Position, near: 0.2f, until: () => !supply.Exists());
            Until(() => !supply.Exists(), within: 1);
        }
        Expect(Hero is { hasFirstKey: true, hasSecondKey: true, hasThirdKey: true, playerHealth.hasArmor: true });
        ExpectEqual((Hero.playerHealth.lives, Hero.inventoriesCount, GameStatus.itemsFound), (lives + 1, 8, 1));

        Tap(Buttons.ShowInventory);
        Screenshot("inventory");
        Tap(Buttons.ShowInventory);
    }
}
