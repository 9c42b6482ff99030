namespace Kestrun.Game.Tests;

public sealed class RunningOverTests : IDisposable
{
    private readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    private static Pedestrian StandAhead(VehicleControl car, float metres)
    {
        var person = SceneObject.Create("Pedestrian");
        person.Transform.Position = (car.Transform.Position + Vector3.Forward * metres) with { Y = 0.05f };
        person.Add<CapsuleController>(capsule =>
            (capsule.Height, capsule.Radius, capsule.Center) = (1.8f, 0.3f, Vector3.Up * 0.9f)
        );
        person.Add<CharacterMotor>();
        return person.Add<Pedestrian>();
    }

    [Fact]
    public void EachImpactHurtsByTheSpeedAtThatMoment()
    {
        var car = track.Driven();
        var first = StandAhead(car, 40);
        track.Hold("w", 8, until: () => first.Injuries.Count > 0);
        first.Object.Destroy();
        // Lets the car roll out, so that the second impact comes after a start of only 3.1 metres
        // and must hurt far less than the one after 40.
        track.Wait(12);

        var second = StandAhead(car, 3.1f);
        track.Hold("w", 3, until: () => second.Injuries.Count > 0);

        Assert.InRange(first.Injuries[0], 150, 200);
        Assert.InRange(second.Injuries[0], 0, 40);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SomeoneCarriedIsLetGoWhenEitherSideIsSwitchedOff(bool isPooled)
    {
        var car = track.Driven();
        var person = StandAhead(car, 8);
        var mover = person.Get<CharacterMotor>()!;
        track.Hold("w", 3);
        Assert.True(mover.moved);
        // He is being carried: still just before the car's nose after three seconds of driving.
        Assert.InRange(car.Transform.ToLocalPoint(person.Transform.Position).Z, 2, 3.2f);

        (isPooled ? person.Object : car.Object).IsActive = false;
        track.Hold("w", 0.1f);
        // Set down far to the side, he must stay there; a car still holding him would pull him
        // back.
        person.Transform.Position = new Vector3(50, 0, 0);
        person.Object.IsActive = true;
        track.Hold("w", 0.1f);

        Assert.False(mover.moved);
        Assert.True(mover.controller!.Enabled);
        Assert.Equal(50, person.Transform.Position.X, tolerance: 0.1f);
    }

    public sealed class Pedestrian : Component
    {
        public List<float> Injuries { get; } = [];

        public void ApplyDamage(DamageInfo hit) => Injuries.Add(hit.damage);
    }
}
