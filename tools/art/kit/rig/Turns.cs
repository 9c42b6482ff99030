namespace Kestrun.Art;

/// <summary>Rotations and waves as an animator writes them: degrees, and phases that count whole cycles.</summary>
public static class Turns
{
    /// <summary>Pitch bows forward, yaw turns right, roll leans left.</summary>
    public static Quaternion Of(float pitch, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    public static Quaternion Of(Vector3 degrees) => Of(degrees.X, degrees.Y, degrees.Z);

    public static Vector3 Turned(this Vector3 vector, Quaternion turn) => Vector3.Transform(vector, turn);

    public static float Sin(float phase) => MathF.Sin(phase * MathF.Tau);

    public static float Cos(float phase) => MathF.Cos(phase * MathF.Tau);

    public static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, and smooth between.</summary>
    public static float Ease(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
