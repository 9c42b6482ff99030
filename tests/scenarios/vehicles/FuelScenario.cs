/*
 * Drives the pickup until its tank is empty, then checks that a can fetched on foot is used up by
 * getting back in.
 */
namespace Kestrun.Scenarios;

/// <summary>The tank runs dry, and a can is poured in at the next start.</summary>
public sealed class FuelScenario : CarScenario
{
    public override string Name => "vehicles/fuel";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("ThirstyPickup");
        DriveAlong([(-50, 0), (-55, -25), (-35, -25), (-35, 0)], speed: 30, until: () => !Car.HasFuel);
        ExpectEqual(InfoLine.Text, "No Fuel");
        StopCar();
        // A full second of throttle must leave the car standing, or the tank is not what holds it.
        Hold(Throttle, 1);
        Expect(Car.speed < 1);

        GetOutOfCar();
        WalkTo("FuelCan", until: () => Hero.inventory[4].amount > 0);
        GetIntoCar("ThirstyPickup");
        Expect(Car.goVehicle!.fuelAmount > 0.3f && Hero.inventory[4].amount == 0);
        Hold(Throttle, 1.5f);
        Expect(Car.speed > 15);
    }
}
