namespace Kestrun.Platform;

/// <summary>A triangle of the level in world space.</summary>
internal readonly record struct NavigationTriangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 Min => Vector3.Min(A, Vector3.Min(B, C));
    public Vector3 Max => Vector3.Max(A, Vector3.Max(B, C));

    /// <summary>A hash that is the same in every run, unlike <see cref="GetHashCode"/>.</summary>
    public ulong Fingerprint => Mix(Mix(Mix(0, A), B), C);

    public static ulong Mix(ulong hash, Vector3 point) => Mix(Mix(Mix(hash, point.X), point.Y), point.Z);

    private static ulong Mix(ulong hash, float value)
    {
        const ulong GoldenRatio = 0x9E3779B97F4A7C15;
        hash = (hash + BitConverter.SingleToUInt32Bits(value) + 1) * GoldenRatio;
        return hash ^ (hash >> 29);
    }
}
