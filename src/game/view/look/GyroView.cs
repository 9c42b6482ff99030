namespace Kestrun;

/// <summary>Maps the device's attitude onto a view, measured from the way that both faced when it was attached.</summary>
public sealed class GyroView
{
    /// <summary>A device that is held upright looks at the horizon.</summary>
    private static readonly Quaternion BaseOrientation = Quaternion.About(Vector3.Right, 90);

    private Quaternion cameraBase = Quaternion.Identity;
    private Quaternion referenceRotation = Quaternion.Identity;
    private Quaternion gyroFiltered = Quaternion.Identity;

    /// <summary>From the device's right-handed frame to the world's.</summary>
    public static Quaternion ConvertRotation(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);

    /// <summary>Switches the gyroscope; switching it on makes the device's heading that of the view.</summary>
    public void Attach(bool attach, Transform view)
    {
        Input.Gyroscope.Enabled = attach;
        if (!attach)
            return;

        var heading = (Input.Gyroscope.Attitude * Vector3.Back) with { Z = 0 };
        var calibration = heading.IsNearZero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, heading);
        referenceRotation = BaseOrientation.Inverted * calibration.Inverted;
        cameraBase = view.Forward.Flat.IsNearZero
            ? Quaternion.Identity
            : Quaternion.About(Vector3.Up, view.LocalAngles.Y);
    }

    /// <summary>The view for this frame, from the smoothed attitude. Call it once a frame.</summary>
    /// <param name="yawOnly">Fingers and sticks add the yaw alone, as in a headset.</param>
    public Quaternion Follow(float yaw, float pitch, bool yawOnly)
    {
        gyroFiltered = Quaternion.Mix(gyroFiltered, Input.Gyroscope.Attitude, GameStatus.gyroSmoothing);
        return ViewAt(gyroFiltered, yaw, pitch, yawOnly);
    }

    public Quaternion ViewAt(Quaternion attitude, float yaw, float pitch, bool yawOnly)
    {
        var device = ConvertRotation(referenceRotation * attitude);
        if (yawOnly)
            return Quaternion.About(Vector3.Up, yaw) * device;
        return GameStatus.fingerRotation
            ? Quaternion.About(Vector3.Up, yaw) * device * Quaternion.About(Vector3.Right, pitch)
            : cameraBase * device;
    }
}
