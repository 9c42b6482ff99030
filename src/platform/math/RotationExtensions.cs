namespace Kestrun.Platform;

/// <summary>Rotations in degrees. In a product the right-hand factor applies first.</summary>
public static class RotationExtensions
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Rolls, then pitches (positive looks down), then yaws (positive turns right).</summary>
        public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(
                yaw * Scalar.DegreesToRadians,
                pitch * Scalar.DegreesToRadians,
                roll * Scalar.DegreesToRadians
            );

        public static Quaternion FromAngles(Vector3 angles) => Quaternion.FromAngles(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis of any length; the identity for a zero axis.</summary>
        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.IsNearZero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        /// <summary>The upright rotation that faces a direction; the identity for zero.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.Facing(direction, Vector3.Up);

        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            var z = direction.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x.IsNearZero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn between two directions; opposite ones turn about the up axis.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (start, end) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(start, end);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(start, end), 1 + cosine).Normalized;

            var axis = Vector3.Up.Across(start);
            return Quaternion.About(axis.IsNearZero ? Vector3.Right : axis, 180);
        }

        /// <summary>Interpolates along the short arc, with the factor clamped to 0..1.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float factor) =>
            Quaternion.Slerp(from, to, Scalar.Clamp01(factor)).Normalized;

        /// <summary>The size of the short turn between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            var sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
            return 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }

        /// <summary>Turns toward the goal without passing it.</summary>
        public static Quaternion Approach(Quaternion rotation, Quaternion goal, float maxDegrees)
        {
            var angle = Quaternion.Angle(rotation, goal);
            return angle <= maxDegrees ? goal : Quaternion.Mix(rotation, goal, maxDegrees / angle);
        }
    }

    extension(Quaternion rotation)
    {
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Free of NaN and infinity.</summary>
        public bool IsValid => float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W);

        /// <summary>The unit rotation; an all-zero one becomes the identity.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() < 1e-20f ? Quaternion.Identity : Quaternion.Normalize(rotation);

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var (right, up, forward) = (
                    rotation * Vector3.Right,
                    rotation * Vector3.Up,
                    rotation * Vector3.Forward
                );
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are one turn: all of it goes to the yaw.
                var isVertical = level < 1e-4f;
                var yaw = isVertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
                var roll = isVertical ? 0 : MathF.Atan2(right.Y, up.Y);
                return new Vector3(WrappedDegrees(pitch), WrappedDegrees(yaw), WrappedDegrees(roll));
            }
        }
    }

    // Rounding noise just below zero must read as 0, not as 359.99997.
    private static float WrappedDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Scalar.Wrap(radians * Scalar.RadiansToDegrees, 360);
}
