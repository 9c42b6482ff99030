namespace Kestrun.Platform;

/// <summary>The two-dimensional counterparts of <see cref="VectorExtensions"/>.</summary>
public static class PlaneVectorExtensions
{
    extension(Vector2 vector)
    {
        /// <summary>Interpolates with the factor clamped to 0..1.</summary>
        public static Vector2 Mix(Vector2 from, Vector2 to, float factor) =>
            from + (to - from) * Scalar.Clamp01(factor);

        /// <summary>The unit vector; zero stays zero.</summary>
        public Vector2 Normalized => vector.LengthSquared() < 1e-10f ? Vector2.Zero : vector / vector.Length();

        public Vector2 LimitedTo(float maxLength) =>
            vector.LengthSquared() > maxLength * maxLength ? vector.Normalized * maxLength : vector;
    }
}
