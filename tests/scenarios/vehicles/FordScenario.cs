namespace Kestrun.Scenarios;

/// <summary>Water slows the car to a crawl, and a reset of the cars puts its driver out first.</summary>
public sealed class FordScenario : CarScenario
{
    public override string Name => "vehicles/ford";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Saloon");
        DriveTo(24, -40, speed: 20, near: 2);
        Expect(Car.IsWet && Car.speed < 15);
        Screenshot("wading");

        DriveAlong([(16, -52), (0, -70)], speed: 25);
        Expect(!Car.IsWet && Car.speed > 15);
        var car = Car;
        DriveTo(0, -105, speed: 25);
        Until(() => !car.Exists(), within: 2);
        Expect(!LevelStatus.vehicle && Hero.Object.IsActiveInHierarchy && !Hero.hidePlayer);
        Until(() => Find.Named("Saloon")?.Transform.Position.Z > -20);
    }
}
