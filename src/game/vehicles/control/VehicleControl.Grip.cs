namespace Kestrun;

// Grip is the tyres' stiffness divided by the car's slip, which speed, braking, crashes and other cars raise.
public sealed partial class VehicleControl
{
    private const float CrashSpeedLoss = 10;
    private const float SpeedPerCrashSlip = 15;
    private const float MostSlip = 10;

    private const float FastSpeed = 100;
    private const float StandingSlip = 0.01f;
    private const float CruisingSlip = 1.5f;
    private const float PowerSlideSlip = 5;

    // What another car's touch holds the slip at, and the slip above which the steering goes slack.
    private const float RubbingSlip = 5;
    private const float ShovedSlip = 2;
    private const float ShoveRecovery = 0.1f;

    // Shares of the way, for each wheel and physics step.
    private const float SlipEase = 0.02f;
    private const float PowerSlideEase = 0.01f;
    private const float BrakingSlipEase = 0.002f;

    private const float StraightPeakSlip = 0.2f;

    private float lastSpeed = -10;
    private float slip;

    /// <summary>The slip that another car has caused.</summary>
    private float slip2;

    protected override void OnCollisionBegan(Collision collision)
    {
        if (CarOf(collision) is not { } other)
            return;

        other.slip2 = MathF.Min(collision.RelativeVelocity.Length(), MostSlip);

        // Two cars that meet would otherwise climb and tip each other.
        myRigidbody.AngularVelocity *= new Vector3(-0.5f, 0.5f, -0.5f);
        myRigidbody.Velocity *= new Vector3(1, 0.5f, 1);
    }

    protected override void OnCollisionStayed(Collision collision) => CarOf(collision)?.slip2 = RubbingSlip;

    private static VehicleControl? CarOf(Collision collision) =>
        collision.Collider.Transform.Root.Get<VehicleControl>();

    private void MeasureSpeed()
    {
        speed = myRigidbody.Velocity.Length() * SpeedPerMetreASecond;
        if (speed < lastSpeed - CrashSpeedLoss && slip < MostSlip)
            slip = lastSpeed / SpeedPerCrashSlip;
        lastSpeed = speed;
        slip2 = Scalar.Approach(slip2, 0, ShoveRecovery);
    }

    private void EaseRollingSlip()
    {
        float goal =
            speed > FastSpeed ? 1 + MathF.Abs(steer)
            : speed > 0 ? CruisingSlip
            : StandingSlip;
        slip = Scalar.Mix(slip, goal, SlipEase);
    }

    private void EaseBrakingSlip() =>
        slip =
            accel > 0
                ? Scalar.Mix(slip, PowerSlideSlip, PowerSlideEase * accel)
                : Scalar.Mix(slip, 1, speed > CreepSpeed ? BrakingSlipEase : SlipEase);

    private void FitTyre(Wheel wheel)
    {
        float stiffness = carSetting.stiffness;
        wheel.ForwardFriction = wheel.ForwardFriction with
        {
            PeakSlip = 2,
            SlidingSlip = 20,
            SlidingValue = 5000,
            Stiffness = stiffness,
        };
        wheel.SidewaysFriction = wheel.SidewaysFriction with
        {
            SlidingSlip = 2,
            SlidingValue = 7500,
            Stiffness = stiffness,
        };
    }

    private void AdaptTyre(Wheel wheel)
    {
        float stiffness = carSetting.stiffness / (activeControl ? MathF.Max(slip + slip2, StandingSlip) : 1);
        wheel.ForwardFriction = wheel.ForwardFriction with { Stiffness = stiffness };
        wheel.SidewaysFriction = wheel.SidewaysFriction with
        {
            PeakSlip = StraightPeakSlip + MathF.Abs(steer),
            Stiffness = stiffness,
        };
    }
}
