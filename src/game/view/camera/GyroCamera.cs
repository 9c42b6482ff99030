namespace Kestrun;

/// <summary>A camera that stays where it is and looks around, by the look input or as the device is turned.</summary>
public sealed class GyroCamera : Component
{
    public Joystick? cameraJoystick;

    /// <summary>The pitch's range in degrees, unless the view follows the device.</summary>
    public float yMinLimit = -80;
    public float yMaxLimit = 80;

    private readonly GyroView gyro = new();

    /// <summary>Yaw and pitch.</summary>
    private Vector2 look;

    protected override void OnStart()
    {
        look = new Vector2(Transform.Angles.Y, Transform.Angles.X);
        if (GameStatus.gyroSupported)
            gyro.Attach(true, Transform);
    }

    protected override void OnFrame()
    {
        look += LookInput.Turn(LookInput.ReadWithControlKey(cameraJoystick));
        if (GameStatus.useGyro && GameStatus.fullVR)
        {
            Transform.Rotation = gyro.Follow(look.X, look.Y, yawOnly: false);
            return;
        }

        look += LookInput.GyroTurn;
        look.Y = TPSAnimation.ClampAngle(look.Y, yMinLimit, yMaxLimit);
        Transform.Rotation = Quaternion.FromAngles(look.Y, look.X, 0);
    }
}
