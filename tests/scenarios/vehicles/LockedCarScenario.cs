/*
 * Tries the same door without the key and then with it, and uses the drive that follows to check
 * the start-up, the dashboard and the radio.
 */
namespace Kestrun.Scenarios;

/// <summary>A locked car wants its key; with it, the engine starts and the dashboard comes alive.</summary>
public sealed class LockedCarScenario : CarScenario
{
    public override string Name => "vehicles/locked-car";

    protected override void Play()
    {
        UntilInControl();
        TryCarDoor("LockedSaloon");
        Until(() => InfoLine.Text == "Car key required", within: 1);
        Screenshot("refused");
        Expect(!LevelStatus.vehicle);

        WalkTo("CarKey", until: () => Hero.inventory[12].amount > 0);
        var car = TryCarDoor("LockedSaloon");
        Until(() => LevelStatus.vehicle);
        // The driver counts as aboard before the car obeys him, so the idling engine has to be
        // checked between these two waits.
        Expect(car.carSounds.IdleEngine!.IsPlaying && !car.activeControl);
        Until(() => car.activeControl);
        Expect(Rig.Switch == 0 && Camera.Main!.Object == Rig.Object);
        ExpectEqual(Dashboard.GearText!.Text, "N");
        // The roll falls as the revs rise, so the reading at rest is kept to compare with the one
        // taken in second gear.
        float restingNeedle = Dashboard.tachometerNeedle!.Rect.Roll;

        DriveTo(70, 0, speed: 60, until: () => car.currentGear == 2);
        ExpectEqual(Dashboard.GearText.Text, "2");
        ExpectNear(int.Parse(Dashboard.speedText!.Text), car.speed, 2);
        Expect(Dashboard.tachometerNeedle.Rect.Roll < restingNeedle - 60);
        Screenshot("driving");

        Tap(Buttons.BurstMode);
        Tap("NextStation");
        Expect(car.GetBelow<RadioPlayer>() is { IsPlaying: true, StationIndex: 1 });
        Screenshot("radio");
    }
}
