/*
 * Culls boxes for the camera and the shadow maps: the constructor turns a clip matrix into planes
 * once, and each test then needs only a box's centre and half-size.
 */
using System.Runtime.Intrinsics;

namespace Kestrun.Platform;

/// <summary>The six planes around what a projection sees, laid out so that a box is tested against all at once.</summary>
internal readonly struct Frustum
{
    private readonly Vector256<float> x;
    private readonly Vector256<float> y;
    private readonly Vector256<float> z;
    private readonly Vector256<float> offset;

    public Frustum(in Matrix4x4 worldToClip)
    {
        x = Planes(worldToClip.X);
        y = Planes(worldToClip.Y);
        z = Planes(worldToClip.Z);
        offset = Planes(worldToClip.W);

        // The lanes hold w+x, w-x, w+y, w-y, w+z and w-z, each at least 0 inside clip space; the
        // last two repeat the first to fill eight.
        static Vector256<float> Planes(Vector4 row) =>
            Vector256.Create(row.W) + Vector256.Create(row.X, -row.X, row.Y, -row.Y, row.Z, -row.Z, row.X, row.X);
    }

    public bool Touches(Vector3 centre, Vector3 extents)
    {
        Vector256<float> ahead = x * centre.X + y * centre.Y + z * centre.Z + offset;
        // How far the box extends toward each plane's inner side, so it fails only when wholly
        // behind one plane.
        Vector256<float> reach =
            Vector256.Abs(x) * extents.X + Vector256.Abs(y) * extents.Y + Vector256.Abs(z) * extents.Z;
        return Vector256.GreaterThanOrEqualAll(ahead + reach, Vector256<float>.Zero);
    }
}
