namespace Kestrun.Platform;

/// <summary>Directions, angles and interpolation for vectors: x right, y up, z forward; angles in degrees.</summary>
public static class VectorExtensions
{
    private const float NegligibleSquared = 1e-10f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Interpolates with the factor clamped to 0..1.</summary>
        public static Vector3 Mix(Vector3 from, Vector3 to, float factor) =>
            from + (to - from) * Scalar.Clamp01(factor);

        /// <summary>Interpolates direction along the arc and length in a line.</summary>
        public static Vector3 MixAlongArc(Vector3 from, Vector3 to, float factor)
        {
            if (from.IsNearZero || to.IsNearZero)
                return Vector3.Mix(from, to, factor);

            var turn = Quaternion.Mix(Quaternion.Identity, Quaternion.FromTo(from, to), factor);
            return turn * from.Normalized * Scalar.Mix(from.Length(), to.Length(), factor);
        }

        /// <summary>Steps toward the goal without passing it.</summary>
        public static Vector3 Approach(Vector3 point, Vector3 goal, float maxStep) =>
            Vector3.Distance(point, goal) <= maxStep ? goal : point + (goal - point).Normalized * maxStep;

        /// <summary>The unsigned angle, 0 when either vector is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            a.IsNearZero || b.IsNearZero
                ? 0
                : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;

        /// <summary>The angle, positive when it is a positive turn about the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector3 vector)
    {
        public bool IsNearZero => vector.LengthSquared() < NegligibleSquared;

        /// <summary>Free of NaN and infinity.</summary>
        public bool IsValid => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>The unit vector; zero stays zero.</summary>
        public Vector3 Normalized => vector.IsNearZero ? Vector3.Zero : vector / vector.Length();

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        /// <summary>The yaw that faces along the vector, -180 to 180; 0 for a vertical or zero one.</summary>
        public float Heading =>
            vector.X == 0 && vector.Z == 0 ? 0 : MathF.Atan2(vector.X, vector.Z) * Scalar.RadiansToDegrees;

        public bool IsSamePoint(Vector3 other) => (vector - other).IsNearZero;

        public Vector3 LimitedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;

        /// <summary>The share of the vector that lies along an axis.</summary>
        public Vector3 Along(Vector3 axis) =>
            axis.IsNearZero ? Vector3.Zero : axis * (Vector3.Dot(vector, axis) / axis.LengthSquared());

        /// <summary>The share of the vector that lies in the plane with this normal.</summary>
        public Vector3 Across(Vector3 normal) => vector - vector.Along(normal);

        public Vector3 ClosestOnSegment(Vector3 start, Vector3 end)
        {
            var span = end - start;
            return span.IsNearZero
                ? start
                : Vector3.Mix(start, end, Vector3.Dot(vector - start, span) / span.LengthSquared());
        }
    }
}
