namespace Kestrun.Workbench;

/// <summary>Every frame from the first shot of a new game, through its first kill and explosion, to driving off in a car.</summary>
internal sealed class FirstShotPlay : MeasuredPlay
{
    private readonly FrameLog log = new();

    public FrameLog Measure()
    {
        Perform();
        return log;
    }

    protected override void Play()
    {
        ArriveArmed();
        var drum = Place("combat/hazards/fuel-drum", 3, -32);
        var car = Place("vehicles/saloon", -3, -48);
        WalkTo(0, -44);
        Record(log, () =>
        {
            ShootUntilDead(Named("Lookout"));
            ShootUntil(drum, () => !drum.Exists());
            WaitSeconds(2);
            GetIntoCar(car.Name);
            Hold(Throttle, seconds: 1);
        });
    }
}
