/*
 * Gives the saloon damage, used fuel, another view and lit lamps, drives it until a quest
 * completes, then restarts the game and loads. What was noted before the restart is compared with
 * the car found afterwards.
 */
namespace Kestrun.Scenarios;

/// <summary>A quest ends at the wheel, and the game goes on from there after a restart.</summary>
public sealed class SavedDriveScenario : CarScenario
{
    public override string Name => "vehicles/saved-drive";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Saloon");
        // This leg is ended by damage and not by arrival, so that there are lost hit points to
        // save.
        DriveTo(-14, -24, speed: 40, near: 0, until: () => HitPoints < 600);
        Hold(FootBrake, 2.5f);
        // Two taps move the view from 0 to 2, which is expected again after loading.
        Tap(Buttons.Camera);
        Tap(Buttons.Camera);
        Tap(Buttons.FlashLight);
        DriveAlong([(-4, -50), (-60, -66), (-84, -58), (-94, -30)]);
        DriveTo(-96, 5, speed: 20, until: () => GameStatus.instance.completedQuestsCounter > 0);
        StopCar();
        var (place, fuel, hitPoints) = (Car.Transform.Position, Car.goVehicle!.fuelAmount, HitPoints);
        // Without this, a car merely reset to full could pass the comparison below.
        Expect(fuel < 0.999f && hitPoints < 600);

        QuitAndRestart();
        UntilInControl();
        Tap(Buttons.Cancel);
        Choose("Main Menu");
        Until(() => Scenes.Active.Name == "StartMenu" && IsShown("Load Game") && !GameStatus.fade);
        LoadCurrent();
        Until(() => LevelStatus.vehicle && !GameStatus.fade && !GameStatus.isLoaded, within: 30);
        WaitSeconds(1);
        Screenshot("resumed");
        ExpectEqual(Car.Object.Name, "Saloon");
        Expect(Vector3.Distance(Car.Transform.Position, place) < 1);
        ExpectNear(Car.goVehicle!.fuelAmount, fuel, 0.001f);
        ExpectEqual(HitPoints, hitPoints);
        Expect(Rig.Switch == 2 && Car.carLights.AreFrontLightsOn);

        Hold(Throttle, 1.5f);
        Expect(Car.speed > 15);
        GetOutOfCar();
        Hold("w", 1);
    }
}
