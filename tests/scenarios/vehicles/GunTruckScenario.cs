/*
 * Parks the gun truck and waits for a kill without giving any fire input, then checks that getting
 * out leaves the turret switched off.
 */
namespace Kestrun.Scenarios;

/// <summary>The turret on the truck's bed fights for its driver.</summary>
public sealed class GunTruckScenario : CarScenario
{
    public override string Name => "vehicles/gun-truck";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("GunTruck");
        DriveAlong([(-36, 12), (-46, 28)], speed: 25);
        StopCar();
        Screenshot("firing");
        Until(() => GameStatus.enemiesKilled == 1, within: 20);

        GetOutOfCar();
        Expect(!Car.Get<SentryGun>()!.Enabled);
    }
}
