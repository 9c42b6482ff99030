using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>How a body's mass is spread: its middle, and its inertia about that for one kilogram, along the body's axes.</summary>
internal readonly record struct MassShape(Vector3 Centre, JSymmetricMatrix Inertia)
{
    // That of a ball of half a metre's radius.
    private const float FormlessInertia = 0.1f;

    /// <summary>Takes each solid as the box around it, which is as near as a game can tell.</summary>
    public static MassShape Of(List<ConvexGeometry> solids, Vector3 origin, Quaternion rotation)
    {
        if (solids.Count == 0)
            return new MassShape(default, JSymmetricMatrix.Identity * FormlessInertia);

        float volume = 0;
        var middle = Vector3.Zero;
        foreach (var solid in solids)
        {
            volume += VolumeOf(solid);
            middle += (solid.Position - origin) * VolumeOf(solid);
        }

        middle /= volume;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var solid in solids)
        {
            var square = solid.HalfSize * solid.HalfSize / 3;
            var own = JSymmetricMatrix.CreateScale(square.Y + square.Z, square.X + square.Z, square.X + square.Y);
            var turned = JSymmetricMatrix.Transform(
                own,
                JMatrix.CreateFromQuaternion(rotation.Inverted * solid.Rotation)
            );
            var arm = rotation.Inverted * (solid.Position - origin - middle);
            var shifted = JSymmetricMatrix.Identity * arm.LengthSquared() - JSymmetricMatrix.Outer(arm);
            inertia += (turned + shifted) * (VolumeOf(solid) / volume);
        }

        return new MassShape(rotation.Inverted * middle, inertia);
    }

    private static float VolumeOf(ConvexGeometry solid) =>
        MathF.Max(1e-9f, solid.HalfSize.X * solid.HalfSize.Y * solid.HalfSize.Z);
}
