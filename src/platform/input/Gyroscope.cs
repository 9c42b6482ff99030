namespace Kestrun.Platform;

/// <summary>The device's turning, in its own right-handed frame: x right, y up, z out of the screen. The world's z is up.</summary>
public sealed class Gyroscope
{
    private Quaternion attitude = Quaternion.About(Vector3.Right, 90);
    private Vector3 rate;

    public bool Enabled { get; set; }

    /// <summary>From the device's frame to the world's; it starts held upright. It stands still while disabled.</summary>
    public Quaternion Attitude => attitude;

    /// <summary>Radians a second about each of the device's axes; zero while disabled.</summary>
    public Vector3 RotationRate => Enabled ? rate : Vector3.Zero;

    internal void SetRate(Vector3 radiansPerSecond) => rate = radiansPerSecond;

    internal void Advance(float seconds) =>
        attitude = (
            attitude * Quaternion.About(RotationRate, RotationRate.Length() * seconds * Scalar.RadiansToDegrees)
        ).Normalized;
}
