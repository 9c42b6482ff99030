/*
 * Calibrate stores a correction for the present hold and the heading of the given view. View eases
 * a filtered attitude towards the gyroscope's, applies the correction and converts the axes.
 */
namespace Kestrun;

/// <summary>Maps the way the device is held onto a view.</summary>
internal sealed class GyroAttitude
{
    private Quaternion cameraBase = Quaternion.Identity;
    private Quaternion referenceRotation = Quaternion.Identity;
    private Quaternion gyroFiltered = Quaternion.Identity;

    public void Calibrate(Transform view)
    {
        var back = (Input.Gyroscope.Attitude * Vector3.Back) with { Z = 0 };
        // With the back axis straight along Z there is no direction left to measure a turn from,
        // so nothing is corrected.
        var calibration = back.IsNearZero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, back);
        cameraBase = Quaternion.Facing(view.Forward.Flat);
        referenceRotation = Quaternion.FromAngles(90, 0, 0).Inverted * calibration.Inverted;
    }

    public Quaternion View(float yaw, float pitch)
    {
        gyroFiltered = Quaternion.Mix(gyroFiltered, Input.Gyroscope.Attitude, GameStatus.gyroSmoothing);
        var held = ConvertRotation(referenceRotation * gyroFiltered);
        if (GameStatus.headsetMode)
            return Quaternion.FromAngles(0, yaw, 0) * held;
        // Yaw stands on the left to turn about the upright axis, pitch on the right to tilt about
        // the held view's own.
        return GameStatus.fingerRotation
            ? Quaternion.FromAngles(0, yaw, 0) * held * Quaternion.FromAngles(pitch, 0, 0)
            : cameraBase * held;
    }

    private static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);
}
