namespace Kestrun;

public sealed partial class VehicleControl
{
    // Both are per physics step.
    private const float SteerRate = 0.07f;
    private const float SteeringWheelRate = 0.0233f;

    private const float SteeringWheelLock = 540;

    /// <summary>The steering now, from -1 (left) to 1.</summary>
    [Transient]
    public float steer;

    /// <summary>The throttle; below 0 it brakes. In reverse the two pedals have changed places.</summary>
    [Transient]
    public float accel;

    /// <summary>The throttle as the driver gave it, forward above 0. It outlives the driver.</summary>
    [Transient]
    public float dir;

    /// <summary>The hand brake.</summary>
    [Transient]
    public bool brake;

    /// <summary>The driver asks for the boost.</summary>
    [Transient]
    public bool shift;

    /// <summary>The on-screen forward pedal.</summary>
    [Transient]
    public float accelFwd;

    /// <summary>The on-screen reverse pedal, below 0 when it is pressed.</summary>
    [Transient]
    public float accelBack;

    /// <summary>Where the driver wants the steering.</summary>
    [Transient]
    public float steerAmount;

    private Vector3 steerCurAngle;
    private float steerCurAngleZ;

    private bool HasDrivenAxle => carWheels.wheels.frontWheelDrive || carWheels.wheels.backWheelDrive;

    private void ReadInput()
    {
        if (!activeControl || used || myRigidbody.IsKinematic)
        {
            (shift, brake, steer, accel) = (false, false, 0, 0);
            return;
        }

        if (Input.TouchCount == 0)
            ReadKeys();
        else
            ReadPedals();
        if (!HasFuel)
            accel = 0;

        dir = accel;
        if (!HasDrivenAxle)
            accel = 0;
    }

    private void ReadKeys()
    {
        (shift, brake, accel) = (false, false, 0);
        if (!HasDrivenAxle)
            return;

        steerAmount = Input.Axis(Axes.MoveX) + Input.Axis(Axes.PadMoveX);
        steer = Scalar.Approach(steer, steerAmount, SteerRate);
        accel = Input.Axis(Axes.MoveY) + Input.Axis(Axes.PadMoveY);
        brake = Input.IsHeld(Buttons.Jump);
        shift = Input.IsKeyHeld(Keys.LeftShift) || Input.IsKeyHeld(Keys.RightShift);
    }

    private void ReadPedals()
    {
        accel = accelFwd != 0 ? accelFwd : accelBack;
        if (GameStatus.carAltControls && LevelStatus.vehicleCamera.IfExists()?.steerJoystick.IfExists() is { } stick)
            steer = steerAmount = stick.position.X;
        else
            steer = Scalar.Approach(steer, steerAmount, SteerRate);
    }

    private void TurnSteeringWheel()
    {
        if (!carSetting.carSteer.Exists())
            return;

        steerCurAngleZ = Scalar.Approach(steerCurAngleZ, steerAmount, SteeringWheelRate);
        carSetting.carSteer.LocalAngles = steerCurAngle - new Vector3(0, 0, SteeringWheelLock * steerCurAngleZ);
    }
}
