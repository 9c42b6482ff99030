namespace Kestrun.Scenarios;

/// <summary>
/// The saloon by the coast cottage backs down the shore into the sea with the pedal held. The water holds it back as it
/// holds a car that drives in forward: once it is under, it goes no faster than a car may go under water.
/// </summary>
public sealed class ReverseIntoSeaScenario : CampaignScenario
{
    /// <summary>How much faster than its cap the car may go as it rocks on the sea bottom.</summary>
    private const float Slack = 1.5f;

    private float fastestUnderWater;
    private float underSince = float.MaxValue;
    private float speedGoingUnder;
    private float speedHalfASecondUnder = float.NaN;

    public override string Name => "vehicles/reverse-into-sea";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        StartAtLevel("Level02");
        UntilLevel("Level02");
        UntilInControl();
        var car = Find.All<VehicleControl>().First(each => each.Object.Name == "Saloon");
        var (shore, seaward) = ShoreBy(car.Transform.Position);
        car.Transform.SetPose(shore + (Vector3.Up * 0.3f), Quaternion.FromAngles(0, (-seaward).Heading, 0));
        WaitSeconds(1);
        GetInAtFirstDoor(car);
        Endure(car.Transform);
        Screenshot("on-the-shore");

        var water = car.waterScript!;
        Press(FootBrake);
        Until(() => water.underWater, within: 30);
        Screenshot("going-under");
        WaitSeconds(4);
        Screenshot("under");
        Release(FootBrake);

        var setting = car.carSetting;
        Expect(car.currentGear == 0 && underSince < float.MaxValue, "the car in reverse under water");
        Expect(
            speedHalfASecondUnder < speedGoingUnder * 0.75f,
            $"the water slowing the car, but it went {speedGoingUnder:0.0} as it went under and {speedHalfASecondUnder:0.0} half a second later"
        );
        Expect(
            fastestUnderWater < setting.LimitUnderWaterSpeed + Slack,
            $"under water at most {setting.LimitUnderWaterSpeed}, but it went {fastestUnderWater:0.0}"
        );
    }

    protected override void EveryFrame()
    {
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            health.hitPoints = health.maximumHitPoints;
        if (LevelStatus.vehicle && Car.waterScript is { } water)
        {
            // The water is given two seconds to take the speed that the car brought in with it.
            var now = Clock.Time;
            if (water.underWater && underSince == float.MaxValue)
                (underSince, speedGoingUnder) = (now, Car.speed);
            else if (!water.underWater)
                underSince = float.MaxValue;
            if (now > underSince + 0.5f && float.IsNaN(speedHalfASecondUnder))
                speedHalfASecondUnder = Car.speed;
            if (now > underSince + 2)
                fastestUnderWater = MathF.Max(fastestUnderWater, Car.speed);
        }
    }

    /// <summary>The nearest dry, open ground from which the shore runs down into deep sea, and the way to the sea.</summary>
    private static (Vector3 Shore, Vector3 Seaward) ShoreBy(Vector3 from)
    {
        (Vector3, Vector3, float)? best = null;
        for (var heading = 0; heading < 360; heading += 10)
        {
            var way = Quaternion.FromAngles(0, heading, 0) * Vector3.Forward;
            Vector3? dry = null;
            for (float reach = 4; reach < 160; reach += 2)
            {
                if (GroundAt(from + (way * reach)) is not { } ground)
                    break;
                if (ground.Y > 1)
                    dry = ground;
                else if (ground.Y < -3 && dry is { } shore && Vector3.Distance(shore, ground) < 40)
                {
                    var distance = Vector3.Distance(from, shore);
                    if (best is not { Item3: var nearest } || distance < nearest)
                        best = (shore - (way * 2), way, distance);
                    break;
                }
                else if (ground.Y < -3)
                    break;
            }
        }
        return best is var (spot, seaward, _) ? (spot, seaward) : throw new InvalidOperationException("no shore");
    }

    /// <summary>Open terrain under a place: nothing else solid stands on it.</summary>
    private static Vector3? GroundAt(Vector3 place) =>
        Physics.Raycast(
            place with
            {
                Y = 60,
            },
            Vector3.Down,
            out var hit,
            120,
            Layers.Mask("Default", "Glass", "Mech"),
            hitTriggers: false
        )
        && hit.Collider is TerrainCollider
            ? hit.Point
            : null;
}
