/*
 * Gets the hero into a car and out again, and checks which parts of the HUD show in each state.
 * Driving swaps the weapon group for the vehicle group and takes the car's mark off the radar;
 * walking away brings both back.
 */
namespace Kestrun.Scenarios;

public sealed class CarHudScenario : ViewScenario
{
    public override string Name => "view/car-hud";

    protected override void Play()
    {
        UntilInControl();
        Until(() => Find.First<GoVehicle>() is not null, within: 5);
        var car = Find.First<GoVehicle>()!;
        WalkTo(car.Transform.Position - car.Transform.Right * 1.9f);
        Tap(Buttons.Action);
        Until(() => LevelStatus.vehicle && !Player.IsHudHidden, within: 8);
        WaitSeconds(2);
        Expect(Hud.vehicleGroup!.IsActiveInHierarchy && !Hud.weaponGroup!.IsActive && !IsDrawn(Radar.vehicleTexture));

        Tap(Buttons.FlashLight);
        Expect(Hud.vehicleFrontLighs!.Picture == Hud.frontLighsActive);
        Tap(Buttons.BurstMode);
        Expect(Hud.radioGroup!.IsActiveInHierarchy);
        Screenshot("driving");
        // The same button opens and closes the radio, so the second tap must hide what the first
        // one showed.
        Tap(Buttons.BurstMode);
        Expect(!Hud.radioGroup.IsActive);

        Tap(Buttons.Action);
        UntilInControl(within: 5);
        WalkTo(0, 0);
        Expect(Hud.weaponGroup!.IsActive && IsDrawn(Radar.vehicleTexture));
        Screenshot("parked");
    }
}
