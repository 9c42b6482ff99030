/*
 * Turns the device's attitude into a view rotation. AttachGyro enables or disables the sensor and,
 * on attaching, stores a calibration and a camera base, from which ViewByDevice builds its result.
 * UpdateCalibration does not itself change the view: RecalculateReferenceRotation has to run after
 * it to fold the new calibration into referenceRotation.
 */
namespace Kestrun;

// Looking about by turning the device.
public sealed partial class TPSAnimation
{
    /// <summary>The attitude of a device that is held upright.</summary>
    private static readonly Quaternion BaseOrientation = Quaternion.About(Vector3.Right, 90);

    private Quaternion calibration = Quaternion.Identity;
    private Quaternion gyroFiltered = Quaternion.Identity;

    /// <summary>From the device's right-handed frame to ours.</summary>
    public static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    public void AttachGyro(bool attach)
    {
        gyro = Input.Gyroscope;
        gyro.Enabled = attach;
        if (!attach)
            return;

        UpdateCalibration(true);
        UpdateCameraBaseRotation(true);
        RecalculateReferenceRotation();
    }

    /// <summary>Takes the way the device points now as straight ahead.</summary>
    public void UpdateCalibration(bool onlyHorizontal)
    {
        var attitude = Input.Gyroscope.Attitude;
        // Near zero when the turned axis runs straight along Z, which leaves no heading to
        // calibrate by.
        var level = (attitude * Vector3.Back) with { Z = 0 };
        if (!onlyHorizontal)
            calibration = attitude;
        else
            calibration = level.IsNearZero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, level);
    }

    public void UpdateCameraBaseRotation(bool onlyHorizontal)
    {
        var rig = player.camTransform;
        // In the horizontal case the yaw is the body's; the rig merely tells whether there is a
        // heading, which it lacks when looking straight up or down.
        if (!onlyHorizontal)
            cameraBase = rig.Rotation;
        else
            cameraBase = rig.Forward.Flat.IsNearZero ? Quaternion.Identity : Quaternion.About(Vector3.Up, Transform.LocalAngles.Y);
    }

    public void RecalculateReferenceRotation() => referenceRotation = BaseOrientation.Inverted * calibration.Inverted;

    private Quaternion ViewByDevice()
    {
        gyroFiltered = Quaternion.Mix(gyroFiltered, Input.Gyroscope.Attitude, GameStatus.gyroSmoothing);
        var device = ConvertRotation(referenceRotation * gyroFiltered);
        var yaw = Quaternion.About(Vector3.Up, inputX);
        if (GameStatus.headsetMode)
            return yaw * device;
        // Yaw on the left turns about the world's up; pitch on the right tilts about the view's
        // own side axis.
        return GameStatus.fingerRotation ? yaw * device * Quaternion.About(Vector3.Right, inputY) : cameraBase * device;
    }
}
