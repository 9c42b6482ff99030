/*
 * Runs three trials in one go: the cottage, the gate raised by a switch, and the gate that needs a
 * battery. Both locks are tried empty-handed first, so that the refusal is seen before the item is
 * fetched. The cottage is left again before the gates are tried.
 */
namespace Kestrun.Scenarios;

/// <summary>A lock, a card and a cottage; then a switch whose cut-scene is skipped, and a gate that wants an item.</summary>
public sealed class DoorsScenario : TrialScenario
{
    public override string Name => "quests/doors";

    protected override void Play()
    {
        UntilInControl();
        EnterCottage();

        WalkStraightTo(new Vector3(18, 2, -9));
        // Stepping out must undo what entering did: the door shuts, inHouse clears and the zone
        // goes from 5 back to 1.
        Until(() => Named("CottageDoor").Get<Doors>()!.closed && !Sky.soundsScript!.inHouse && LevelStatus.aiZone == 1);
        RaiseGate();
        PowerGate();
    }

    private void EnterCottage()
    {
        var door = Named("CottageDoor").Get<Doors>()!;
        WalkTo(18, -8);
        WalkTo("CottageLock");
        Expect(IsShown("Blue access card required"));
        Screenshot("locked");

        WalkTo("BlueCard", until: () => Hero.hasFirstKey);
        WalkTo(18, -8);
        WalkTo("CottageLock");
        Expect(IsShown("Blue access card used"));
        Until(() => !door.closed);
        Screenshot("open");

        WalkStraightTo(new Vector3(18, 2, -15.8f), near: 0.4f);
        Until(() => door.closed && Sky.soundsScript!.inHouse && LevelStatus.aiZone == 5);
    }

    private void PowerGate()
    {
        WalkTo(24, 18);
        WalkTo(24, 32);
        WalkTo("BatteryLock");
        // The item is looked up by the lock's own index, so the text and the amounts checked below
        // belong to whatever that lock asks for.
        var battery = Hero.inventory[Named("BatteryLock").Get<KeyOpensDoor>()!.inventoryIndex];
        Expect(IsShown($"{battery.inventoryName} required"));

        WalkTo("Battery", until: () => battery.amount > 0);
        WalkTo("BatteryLock");
        Until(() => Named("PoweredGate").Transform.FindBelow("Arm")!.LocalAngles.Z > 40);
        // The gate is open and the one battery is still held: this lock asks for its item without
        // using it up.
        ExpectEqual(battery.amount, 1);
    }

    private void RaiseGate()
    {
        // The camera is noted before the switch is worked, because skipping the cut-scene has to
        // bring back this very one.
        var (view, arm) = (LevelStatus.currCamera, Named("Gate").Transform.FindBelow("Arm")!);
        Operate("GateSwitch");
        Expect(LevelStatus.currCamera.Object.Name == "GateCamera" && LevelStatus.pauseMenu.hideGUI);
        Until(() => arm.LocalAngles.Z > 40, within: 2.5f);
        Screenshot("gate");

        Tap(Keys.Return);
        Expect(LevelStatus.currCamera == view && !LevelStatus.pauseMenu.hideGUI && !LevelStatus.introIsPlaying);
    }
}
