/*
 * Drives the shipped cars with held keys on flat ground and checks speed, grip, gears, water,
 * collisions and sinking. Limits that must hold throughout are checked in a callback after every
 * frame, the others once a hold has ended. Where a hold has an end condition, its time is the
 * longest the car may take.
 */
namespace Kestrun.Game.Tests;

public sealed class HandlingTests : IDisposable
{
    private readonly TestTrack track = new();

    public void Dispose() => track.Dispose();

    /// <summary>
    /// The sign tells only the side, so it is dropped; a wheel off the ground has no hit and counts
    /// as 0.
    /// </summary>
    private static float RearSlip(VehicleControl car) => MathF.Abs(car.wheels[2].collider.GroundHit?.SidewaysSlip ?? 0);

    [Theory]
    [InlineData("saloon")]
    [InlineData("pickup")]
    public void ACarPullsAwayGripsInACornerAndSlidesOnTheHandBrake(string template)
    {
        var car = track.Driven(template);
        track.Hold("w", 3.5f, until: () => car.speed > 50);
        Assert.True(car.speed > 50);

        float slip = 0;
        float lean = 0;
        // Keeps the peaks over both holds. Cornering must leave slip at 0.5 or less, so a value
        // above 0.6 can only come from the hand brake.
        void Watch() =>
            (slip, lean) = (
                MathF.Max(slip, RearSlip(car)),
                MathF.Max(lean, Vector3.Angle(car.Transform.Up, Vector3.Up))
            );
        track.Hold("w+d", 2, eachFrame: Watch);
        Assert.InRange(slip, 0, 0.5f);
        Assert.InRange(lean, 1.5f, 10);

        track.Hold("d+space", 1, eachFrame: Watch);
        Assert.True(slip > 0.6f);
    }

    [Theory]
    [InlineData("saloon")]
    [InlineData("pickup")]
    public void NoSwervingRollsACarOver(string template)
    {
        var car = track.Driven(template);
        track.Hold("w+left shift", 12);
        // An up vector with Y above 0.95 allows a tilt of about 18 degrees.
        foreach (string keys in new[] { "w+a", "w+d", "w+a", "d+space", "w+a", "s+d" })
            track.Hold(keys, 0.8f, eachFrame: () => Assert.True(car.Transform.Up.Y > 0.95f));
    }

    [Fact]
    public void AManualGearboxPassesThroughNeutral()
    {
        var car = track.Driven("manual-saloon");
        track.Hold("w", 1);
        // The pedal alone must not move the car before the first gear is chosen.
        Assert.True(car.speed < 1);

        (string Key, int Gear, bool IsNeutral)[] changes =
        [
            (Keys.PageUp, 1, false),
            (Keys.PageUp, 2, false),
            (Keys.PageDown, 1, false),
            (Keys.PageDown, 0, true),
            (Keys.PageDown, 0, false),
            (Keys.PageDown, 0, false),
            (Keys.PageUp, 0, true),
        ];
        // The changes build on each other. Gear 0 stands both for neutral and for the gear below
        // it, and only NeutralGear tells them apart: from 1, one PageDown gives (0, true), the
        // next (0, false), and a further one changes nothing.
        foreach (var (key, gear, isNeutral) in changes)
        {
            track.Hold(key, 0.1f);
            track.Wait(1);
            Assert.Equal((gear, isNeutral), (car.currentGear, car.NeutralGear));
        }
    }

    [Theory]
    [InlineData("w", false, 6)]
    [InlineData("w", true, 2)]
    [InlineData("s", false, 6)]
    [InlineData("s", true, 2)]
    public void WaterCapsTheSpeedForwardAndInReverse(string pedal, bool underWater, float cap)
    {
        var car = track.Driven();
        // The water component is switched off so that it does not overwrite the flags set by hand.
        var water = car.waterScript!;
        (water.Enabled, water.inWater, water.underWater) = (false, true, underWater);
        track.Hold(pedal, 4);
        // The lower bound matters too: the car must reach the cap, not stand still. Speed counts
        // as positive in reverse.
        Assert.InRange(car.speed, cap - 1.5f, cap + 1.5f);

        water.inWater = water.underWater = false;
        track.Hold(pedal, 2);
        Assert.True(car.speed > 20);
    }

    [Fact]
    public void ARammedCarIsShovedAndBothStayOnTheirWheels()
    {
        var car = track.Driven();
        var parked = TestTrack.Make("pickup", x: 50).Transform;
        parked.SetPose(new Vector3(0.6f, 0.05f, 40), Quaternion.FromAngles(0, 90, 0));
        track.Hold("w", 5, eachFrame: () => Assert.True(car.Transform.Up.Y > 0.7f && parked.Up.Y > 0.7f));

        Assert.True(parked.Position.Z > 43);
        Assert.All([car.Transform, parked], hit =>
            Assert.True(hit.Get<DamageReceiver>() is { } health && health.hitPoints < health.maximumHitPoints)
        );
    }

    [Fact]
    public void ASunkenCarIsHurtTenMinutesAfterItsLastDriver()
    {
        var car = track.Driven();
        var health = car.Get<DamageReceiver>()!;
        (health.hitPoints, health.maximumHitPoints) = (1e6f, 1e6f);
        (car.waterScript!.Enabled, car.waterScript.underWater, car.activeControl) = (false, true, false);
        track.Wait(598);
        Assert.Equal(health.maximumHitPoints, health.hitPoints);
        // The hold ends at the first loss, so exactly one hit of 10000 is measured, and it must
        // fall between 598 and about 602 seconds.
        track.Hold("", 4, until: () => health.hitPoints < health.maximumHitPoints);
        Assert.Equal(10000, health.maximumHitPoints - health.hitPoints);
    }
}
