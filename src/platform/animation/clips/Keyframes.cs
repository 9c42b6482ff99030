namespace Kestrun.Platform;

/// <summary>A few hand-written keys, which are baked into a <see cref="Track"/> so that playing them costs no more than any other.</summary>
internal sealed class Keyframes(float[] times, Vector3[] values, KeyCurve curve)
{
    public float[] Times => times;

    public bool Stepped => curve == KeyCurve.Step;

    /// <summary>The given key times, with enough between them for straight pieces to follow a curve.</summary>
    public static float[] Subdivided(float[] keyTimes)
    {
        var dense = new List<float>();
        for (var key = 0; key + 1 < keyTimes.Length; key++)
        {
            var span = keyTimes[key + 1] - keyTimes[key];
            var pieces = (int)MathF.Ceiling(span * Track.BakeRate);
            for (var piece = 0; piece < pieces; piece++)
                dense.Add(keyTimes[key] + span * piece / pieces);
        }
        return [.. dense, keyTimes[^1]];
    }

    public Track Bake(TrackTarget target, Func<Vector3, Vector4> convert)
    {
        var baked = Stepped ? times : Subdivided(times);
        return new Track(target, baked, [.. baked.Select(time => convert(At(time)))], Stepped);
    }

    public Vector3 At(float time)
    {
        var key = Array.FindLastIndex(times, keyTime => keyTime <= time);
        if (key < 0)
            return values[0];
        if (key == times.Length - 1 || Stepped)
            return values[key];

        var span = times[key + 1] - times[key];
        var t = (time - times[key]) / span;
        if (curve == KeyCurve.Linear)
            return Vector3.Lerp(values[key], values[key + 1], t);

        // The cubic through both keys with their velocities.
        var eased = Vector3.Lerp(values[key], values[key + 1], t * t * (3 - 2 * t));
        return eased + span * t * (1 - t) * ((1 - t) * VelocityAt(key) - t * VelocityAt(key + 1));
    }

    private Vector3 VelocityAt(int key)
    {
        if (curve == KeyCurve.Ease || key == 0 || key == times.Length - 1)
            return Vector3.Zero;

        var before = (values[key] - values[key - 1]) / (times[key] - times[key - 1]);
        var after = (values[key + 1] - values[key]) / (times[key + 1] - times[key]);
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));
    }

    /// <summary>The harmonic mean, and 0 at a turning point: together they rule out overshoot.</summary>
    private static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
}
