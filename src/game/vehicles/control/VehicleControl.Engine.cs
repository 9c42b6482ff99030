namespace Kestrun;

public sealed partial class VehicleControl
{
    private const float TopRPM = 5500;
    private const float LimitedRPM = 5200;
    private const float EfficiencyTableStep = 250;

    // The shares of the old value that one physics step keeps.
    private const float WantedRPMMemory = 0.9f;
    private const float MotorRPMMemory = 0.95f;
    private const float TorqueMemory = 0.9f;

    private const float OverSpeedBrakeTorque = 2000;

    /// <summary>The share of the torque that the engine gives, for each 250 rpm.</summary>
    // csharpier-ignore
    private static ReadOnlySpan<float> EfficiencyTable =>
    [
        0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1, 1, 0.95f, 0.8f,
        0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f,
    ];

    [Transient]
    public float motorRPM;

    /// <summary>The torque factor now: the car's power, or the boost's.</summary>
    [Transient]
    public float curTorque = 100;

    /// <summary>How fast the throttle lets the driven wheels turn.</summary>
    private float wantedRPM;

    /// <summary>The water holds a reversing car back as it holds one that goes forward.</summary>
    private float SpeedLimit =>
        currentGear == 0 ? MathF.Min(carSetting.LimitBackwardSpeed, waterSpeed) : carSetting.LimitForwardSpeed;

    /// <summary>With the clutch out, the engine only follows the throttle.</summary>
    private float FeltRPM(WheelComponent wheel) =>
        NeutralGear || (brake && currentGear <= 1) ? carSetting.idleRPM * accel : wheel.collider.Rpm;

    private void RunEngine(float wheelRPM)
    {
        float ratio = carSetting.gears[currentGear];
        motorRPM = Scalar.Mix(MathF.Abs(wheelRPM * ratio), motorRPM, MotorRPMMemory);
        if (motorRPM > TopRPM)
            motorRPM = LimitedRPM;

        int band = Scalar.Clamp((int)(motorRPM / EfficiencyTableStep), 0, EfficiencyTable.Length - 1);
        float torque = curTorque * ratio * EfficiencyTable[band];
        foreach (var wheel in wheels)
        {
            if (wheel.drive)
                Drive(wheel.collider, torque);
            Steer(wheel);
        }
    }

    private void Drive(Wheel wheel, float torque)
    {
        if (MathF.Abs(wheel.Rpm) > MathF.Abs(wantedRPM) || brake || accel == 0 || NeutralGear)
            wheel.MotorTorque = 0;
        else if (speed < SpeedLimit)
            wheel.MotorTorque = TorqueMemory * wheel.MotorTorque + torque;
        else
            (wheel.MotorTorque, wheel.BrakeTorque) = (0, OverSpeedBrakeTorque);
    }
}
