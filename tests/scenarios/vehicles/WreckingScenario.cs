namespace Kestrun.Scenarios;

/// <summary>Ramming a wall dents the car, then makes it smoke, and at last it puts the driver out and blows up.</summary>
public sealed class WreckingScenario : CarScenario
{
    public override string Name => "vehicles/wrecking";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Pickup");
        var car = Car;
        var body = car.Transform.FindBelow("Body")!.Get<MeshRenderer>()!;
        var undented = body.Mesh;
        var receiver = car.Get<DamageReceiver>()!;

        Ram();
        Expect(body.Mesh != undented && receiver.hitPoints < receiver.maximumHitPoints);
        for (int rams = 1; !receiver.broken && rams < 20; rams++)
            Ram();
        Expect(receiver.brokenParticleEffect!.Get<ParticleEmitter>()!.ParticleCount > 0);
        MoveMouse(new Vector2(1050, 0), seconds: 0.3f);
        Screenshot("smoking");

        for (int rams = 0; LevelStatus.vehicle && rams < 5; rams++)
            Ram();
        Expect(!LevelStatus.vehicle && car.used && car.Exists());
        Expect(Camera.Main?.Transform.IsWithin(Hero.tpsCam.rotateTransform) == true);
        WalkStraightTo(HeroPosition + new Vector3(-4, 0, -9));
        Face(car.Transform.Position);
        Until(() => !car.Exists(), within: 6);
        WaitSeconds(0.4f);
        Screenshot("blast");
        Expect(!Hero.isDead && Find.Named("Hulk") is not null);
    }

    /// <summary>Drives into the wall at the end of the shooting lane, and backs off for the next run.</summary>
    private void Ram()
    {
        float before = HitPoints;
        DriveTo(0, 70, speed: 90, until: () => HitPoints < before);
        if (!LevelStatus.vehicle)
            return;

        Press(FootBrake);
        Until(() => Car.Transform.Position.Z < 28, within: 10);
        Release(FootBrake);
    }
}
