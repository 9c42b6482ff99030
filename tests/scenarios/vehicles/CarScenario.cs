/*
 * Gives car scenarios their scene and shortcuts that look up the camera, dashboard and damage
 * receiver afresh at each read.
 */
namespace Kestrun.Scenarios;

/// <summary>A scenario on the cars' proving ground.</summary>
public abstract class CarScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundVehicles";

    protected static VehicleCamera Rig => LevelStatus.vehicleCamera!;

    protected static CarUIClass Dashboard => Rig.CarUI;

    protected static float HitPoints => Car.Get<DamageReceiver>()!.hitPoints;
}
