/*
 * Builds a physical wheel for each visible one and, in every physics step, drives, brakes and
 * steers it and fits the model to it. BuildWheels must run before the first step, as OnCreated
 * ensures. DriveWheels also sums the wheels' speed into motorRPM, which SoundEngine reads
 * afterwards for pitch and silence, so their order matters. Once busy is set, motor and steering
 * are left alone.
 */
namespace Kestrun;

public sealed partial class SimpleCar
{
    private const float TopRPM = 6500;
    private const float HighestPitch = 5;

    /// <summary>Seconds for which the engine is still heard after the car has stopped.</summary>
    private const float KillEngineSoundTimeout = 3;

    private MyWheelData[] wheels = [];
    private AudioSource? au;

    /// <summary>The sum of the wheels' rpm.</summary>
    private float motorRPM;

    /// <summary>
    /// The time after which a stopped car's engine sound ends; it is pushed on while the engine is
    /// heard.
    /// </summary>
    private float killEngine;

    /// <summary>The steering's speed, which the front wheels share.</summary>
    private float stVelocity;

    /// <summary>Makes the physical wheel for a visible one, where that stands now.</summary>
    public MyWheelData SetWheelParams(Transform wheel, float maxSteer, float torque)
    {
        var holder = SceneObject.Create("WheelCollider", Transform);
        holder.Transform.SetPose(wheel.Position, wheel.Rotation);
        return new MyWheelData(wheel, holder.Add<Wheel>(), maxSteer, torque);
    }

    private void BuildWheels()
    {
        wheels =
        [
            SetWheelParams(wheelFR, maxSteerAngle, torque),
            SetWheelParams(wheelFL, maxSteerAngle, torque),
            SetWheelParams(wheelBL, 0, torque),
            SetWheelParams(wheelBR, 0, torque),
        ];
        foreach (var wheel in wheels)
        {
            var col = wheel.col;
            col.Travel = suspensionDistance;
            col.Spring = springs;
            col.Damper = dampers;
            // Only the stiffness is replaced; the wheel's other friction values are kept.
            col.ForwardFriction = col.ForwardFriction with { Stiffness = forwardFriction };
            col.SidewaysFriction = col.SidewaysFriction with { Stiffness = sidewaysFriction };
            col.Radius = wheelRadius;
            col.Mass = wheelWeight;
        }
    }

    private void DriveWheels(float throttle)
    {
        bool isDriven = throttle != 0 && !busy;
        // At top speed only the torque is cut; steering goes on.
        bool pulls = isDriven && rb.Velocity.Length() < maxAllowedSpeed;
        motorRPM = 0;
        foreach (var wheel in wheels)
        {
            // The model is placed before Steer runs, so it shows the steering angle of the step
            // before.
            MoveModel(wheel);
            wheel.col.MotorTorque = pulls ? throttle * wheel.torque : 0;
            // Depends on throttle alone, so a car without crew brakes only if its brain asks for
            // no speed.
            wheel.col.BrakeTorque = throttle == 0 ? brakeTorque : 0;
            // The rear wheels have a maxSteer of 0 and are passed over.
            if (isDriven && wheel.maxSteer > 0)
                Steer(wheel);
            motorRPM += wheel.col.Rpm;
        }
        // The lower bound makes a standing or reversing car, whose sum is zero or negative, count
        // as idling.
        motorRPM = Scalar.Clamp(motorRPM, idleRPM, TopRPM);
    }

    private void MoveModel(MyWheelData wheel)
    {
        wheel.rot = WheelModel.Spun(wheel.rot, wheel.col);
        wheel.trans.LocalRotation = Quaternion.FromAngles(wheel.rot, wheel.col.SteerAngle, 0);
        // Off the ground the model keeps its last height.
        if (wheel.col.GroundHit is not { } ground)
            return;

        // A model 0.3 above the ground with a radius of 0.25 has a gap of 0.05 and is lowered by
        // that much.
        float gap = WheelModel.HeightAbove(wheel.trans, ground, Transform) - wheel.col.Radius;
        WheelModel.SetHeight(wheel.trans, wheel.trans.LocalPosition.Y - gap);
    }

    private void Steer(MyWheelData wheel)
    {
        // A target of -60 with a maxSteer of 10 becomes -10.
        float goal = Scalar.Clamp(SteeringTarget, -wheel.maxSteer, wheel.maxSteer);
        wheel.col.SteerAngle = Scalar.SpringAngle(
            wheel.col.SteerAngle,
            goal,
            ref stVelocity,
            steerSmooth,
            Clock.FrameTime
        );
    }

    private void SoundEngine(float throttle)
    {
        if (au is null)
            return;

        // With an idleRPM of 10 and a pitchMult of 0.1, a sum of 210 gives a pitch of 3, and 410
        // reaches the limit of 5.
        au.Pitch = Scalar.Clamp(1 + pitchMult * (motorRPM - idleRPM) / idleRPM, 1, HighestPitch);
        // motorRPM is never below idleRPM here, so the extra 1 keeps a barely turning wheel from
        // counting as motion.
        if (!busy && (throttle != 0 || motorRPM > idleRPM + 1))
        {
            au.KeepPlaying();
            killEngine = Clock.Time + KillEngineSoundTimeout;
        }
        else if (au.IsPlaying && Clock.Time > killEngine)
        {
            au.Stop();
        }
    }
}
