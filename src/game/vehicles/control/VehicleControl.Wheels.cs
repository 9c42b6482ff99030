/*
 * Builds the four physical wheels behind the visible ones and steps them together on each physics
 * step. BuildWheels runs once at creation; StepWheels then brakes or rolls each wheel, adapts its
 * tyre, turns its model and sets it on the ground, and the mean rpm it returns goes to RunEngine.
 * The wheels share slip, wantedRPM and w_rotate, so what one changes in the loop is there for the
 * next. The order of the list matters, because IsBackWheel goes by index.
 */
namespace Kestrun;

public sealed partial class VehicleControl
{
    private const float CoastingBrakeTorque = 1000;
    private const float AirborneDownForce = 5000;
    private const float LowestWheelHeight = -10;

    // Shares of the way, per physics step.
    private const float ModelSteerEase = 0.1f;
    private const float SlidingSteerEase = 0.02f;

    /// <summary>Front right, front left, back right, back left.</summary>
    [Transient]
    public List<WheelComponent> wheels = [];

    /// <summary>The spin at which a braked wheel's model is held.</summary>
    private float w_rotate;

    private static bool IsBackWheel(int index) => index >= 2;

    /// <summary>Makes the physical wheel for a visible one, where that stands now.</summary>
    public WheelComponent SetWheelComponent(Transform wheel, float maxSteer, bool drive)
    {
        var holder = SceneObject.Create(wheel.Object.Name + "WheelCollider", Transform);
        // The pose must be set before the WheelComponent is made, which records the collider's
        // local position as the wheel's start and the model's upper limit.
        holder.Transform.SetPose(wheel.Position, Transform.Rotation);
        return new WheelComponent(wheel, holder.Add<Wheel>(), maxSteer, drive);
    }

    private void BuildWheels()
    {
        var models = carWheels.wheels;
        wheels =
        [
            SetWheelComponent(models.frontRight, carSetting.maxSteerAngle, models.frontWheelDrive),
            SetWheelComponent(models.frontLeft, carSetting.maxSteerAngle, models.frontWheelDrive),
            SetWheelComponent(models.backRight, 0, models.backWheelDrive),
            SetWheelComponent(models.backLeft, 0, models.backWheelDrive),
        ];

        bool leavesMarks = Find.First<Skidmarks>().Exists();
        foreach (var wheel in wheels)
        {
            var collider = wheel.collider;
            collider.Travel = carWheels.setting.Distance;
            collider.Radius = carWheels.setting.Radius;
            collider.Mass = carWheels.setting.Weight;
            collider.Spring = carSetting.springs;
            collider.Damper = carSetting.dampers;
            FitTyre(collider);
            FitGroundEffects(wheel);
            if (leavesMarks)
                collider.Object.Add<WheelSkidmarks>();
        }
    }

    /// <summary>Gives the mean rpm that the engine feels from the driven wheels.</summary>
    private float StepWheels()
    {
        // WantedRPMMemory is the share of the old value that is kept; BrakeWheel clears that
        // value, so throttle after braking builds up from 0.
        wantedRPM = Scalar.Mix(TopRPM * accel, wantedRPM, WantedRPMMemory);

        float rpmSum = 0;
        int driven = 0;
        // The brake pedal brakes all four wheels, the hand brake alone only the back pair; the
        // front pair then keeps its last brake torque.
        for (int index = 0; index < wheels.Count; index++)
        {
            var wheel = wheels[index];
            if (wheel.drive)
            {
                rpmSum += FeltRPM(wheel);
                driven++;
            }

            // Slip and boost step once for each wheel, and their rates are made for that.
            if (accel < 0 || (brake && IsBackWheel(index)))
                BrakeWheel(wheel);
            else if (!brake)
                RollWheel(wheel);
            AdaptTyre(wheel.collider);
            StepBoost();
            TurnModel(wheel);
            FollowGround(wheel, IsBackWheel(index));
        }
        // Driven wheels that feel 300 and 500 give 400; with no driven wheel, the divisor of 1
        // makes the result 0.
        return rpmSum / Math.Max(driven, 1);
    }

    private void RollWheel(WheelComponent wheel)
    {
        wheel.collider.BrakeTorque = accel > 0 && !NeutralGear ? 0 : CoastingBrakeTorque;
        EaseRollingSlip();
        w_rotate = wheel.rotation;
    }

    private void BrakeWheel(WheelComponent wheel)
    {
        wheel.collider.BrakeTorque = carSetting.brakePower;
        EaseBrakingSlip();
        wantedRPM = 0;
        // TurnModel adds one step's spin to this same angle each time, so the braked model does
        // not go round.
        wheel.rotation = w_rotate;
    }

    private void Steer(WheelComponent wheel)
    {
        float fullAngle = steer * wheel.maxSteer;
        wheel.collider.SteerAngle =
            brake || slip2 > ShovedSlip
                ? Scalar.Mix(wheel.collider.SteerAngle, fullAngle, SlidingSteerEase)
                : fullAngle / SteerReduction;
    }

    /// <summary>
    /// With a maxSteerAngle of 30, speeds up to 30 leave the full angle, and 90 divides it by 3, to
    /// 10 degrees at full lock. The guard keeps the clamp's upper bound above its lower one.
    /// </summary>
    private float SteerReduction =>
        carSetting.maxSteerAngle > 1 ? Scalar.Clamp(speed / carSetting.maxSteerAngle, 1, carSetting.maxSteerAngle) : 1;

    private static void TurnModel(WheelComponent wheel)
    {
        wheel.rotation = WheelModel.Spun(wheel.rotation, wheel.collider);
        wheel.rotation2 = Scalar.Mix(wheel.rotation2, wheel.collider.SteerAngle, ModelSteerEase);
        wheel.wheel.LocalRotation = Quaternion.FromAngles(wheel.rotation, wheel.rotation2, 0);
    }

    private void FollowGround(WheelComponent wheel, bool isBack)
    {
        if (wheel.collider.GroundHit is { } ground)
        {
            ShowGround(wheel, ground, isBack);
            float gap =
                WheelModel.HeightAbove(wheel.wheel, ground, Transform) / Transform.Scale.X - wheel.collider.Radius;
            // The gap is in the car's local units: at scale 1 and radius 0.4, a hub 0.5 above the
            // ground is lowered by 0.1. The upper bound keeps a bump from lifting the model past
            // its mounting height.
            WheelModel.SetHeight(
                wheel.wheel,
                Scalar.Clamp(wheel.wheel.LocalPosition.Y - gap, LowestWheelHeight, wheel.pos_y)
            );
        }
        else
        {
            wheel.ps?.EmissionOn = false;
            // Each airborne wheel adds its own push, so a car with all four off the ground gets
            // 20000.
            myRigidbody.AddForce(Vector3.Down * AirborneDownForce);
            WheelModel.SetHeight(wheel.wheel, wheel.startPos.Y - carWheels.setting.Distance);
        }
    }
}
