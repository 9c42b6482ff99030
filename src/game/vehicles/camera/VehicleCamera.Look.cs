namespace Kestrun;

public sealed partial class VehicleCamera
{
    /// <summary>Seconds after the last look input until the view swings back.</summary>
    private const float LookHoldTime = 1;

    private const float OrbitFollowShare = 0.2f;
    private const float CentredAngle = 0.02f;
    private const float LeastWidening = 0.1f;

    private readonly GyroView attitude = new();
    private float followTime;

    /// <summary>The look offset of a fixed view has come back to the centre.</summary>
    private bool notRotated;

    private static bool IsGyroOn => GameStatus.useGyro || GameStatus.headsetMode;

    private bool IsLookedAround => Clock.Time < followTime + LookHoldTime;

    private float FollowShare => smoothSpeed * (IsOrbiting ? OrbitFollowShare : 1) * Clock.FrameTime;

    private float ZoomFactor =>
        MathF.Abs(carCamera.FieldOfView - currentFOV) > LeastWidening ? carCamera.FieldOfView / currentFOV : 1;

    /// <summary>Switches the gyroscope. Switching it on makes the way the device is held now mean the present view.</summary>
    public void AttachGyro(bool attach) => attitude.Attach(attach, Transform);

    /// <summary>The view's rotation: in the world when orbiting, and otherwise from the view point's.</summary>
    private Quaternion Look(Transform car)
    {
        // Two fingers on the pad pinch, and do not turn the view.
        var pad = cameraJoystick.IfExists() is { touches.Count: 1 } ? cameraJoystick : null;
        var turn = LookInput.Turn(LookInput.Read(pad)) * ZoomFactor;
        if (turn.X != 0 || (cameraJoystick.Exists() && cameraJoystick.IsFingerDown()))
            followTime = Clock.Time;

        if (IsLookedAround)
            (x, y, notRotated) = (x + turn.X, y + turn.Y, false);
        else if (IsOrbiting)
            EaseLookTo(car.Angles.Y, Angle);
        else
            Recentre();

        return LookInput.FollowsDevice ? attitude.Follow(x, y, GameStatus.headsetMode) : LookByAngles();
    }

    private void EaseLookTo(float yaw, float pitch)
    {
        x = Scalar.MixAngle(x, yaw, FollowShare);
        if (!LookInput.FollowsDevice)
            y = Scalar.MixAngle(y, pitch, FollowShare);
    }

    private void Recentre()
    {
        if (IsGyroOn && !notRotated && MathF.Abs(x) > CentredAngle && MathF.Abs(y) > CentredAngle)
        {
            EaseLookTo(0, 0);
            return;
        }

        notRotated = true;
        if (!IsGyroOn)
            x = y = 0;
    }

    private Quaternion LookByAngles()
    {
        var turn = LookInput.GyroTurn;
        float yawLimit = IsOrbiting ? 180 : xLimit;
        x = TPSAnimation.ClampAngle(x + turn.X, -yawLimit, yawLimit);
        y = TPSAnimation.ClampAngle(y + turn.Y, yMinLimit, yMaxLimit);
        return Quaternion.FromAngles(y, x, 0);
    }
}
