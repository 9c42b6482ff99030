namespace Kestrun.Platform;

/// <summary>
/// The keys of one animated value. Every kind is held as a <see cref="Vector4"/>, so that one loop samples and blends
/// them all. Rotations are sampled without normalising: whoever sums them normalises once.
/// </summary>
internal sealed class Track
{
    /// <summary>Curves are baked into straight pieces of about this many a second.</summary>
    public const float BakeRate = 60;

    /// <summary>Rotations closer than this (the cosine of half their angle) interpolate well in a straight line.</summary>
    private const float NearRotations = 0.97f;

    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly bool stepped;
    private readonly bool hasWideTurns;
    private readonly float keysPerSecond;

    public Track(TrackTarget target, float[] times, Vector4[] values, bool stepped = false)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new InvalidDataException($"the track of '{target.Node}' needs one value for each of its times");
        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i] + values[i].LengthSquared()) || (i > 0 && times[i] <= times[i - 1]))
                throw new InvalidDataException($"the keys of '{target.Node}' must be finite and in order of time");
        }

        Target = target;
        this.times = times;
        this.values = values;
        this.stepped = stepped;
        keysPerSecond = times.Length > 1 ? (times.Length - 1) / (times[^1] - times[0]) : 0;
        hasWideTurns = target.Kind == TrackKind.Rotation && AlignRotations(values) < NearRotations;
    }

    public TrackTarget Target { get; }

    public float EndTime => times[^1];

    public Vector4 First => values[0];

    public Vector4 Sample(float time)
    {
        if (time >= times[^1])
            return values[^1];
        if (time <= times[0])
            return values[0];

        // Keys are nearly always evenly spaced, so the guess is right and neither loop runs.
        var key = Math.Min((int)((time - times[0]) * keysPerSecond), times.Length - 2);
        while (times[key] > time)
            key--;
        while (times[key + 1] <= time)
            key++;
        if (stepped)
            return values[key];

        var share = (time - times[key]) / (times[key + 1] - times[key]);
        return hasWideTurns
            ? Quaternion.Slerp(values[key].AsQuaternion(), values[key + 1].AsQuaternion(), share).AsVector4()
            : Vector4.Lerp(values[key], values[key + 1], share);
    }

    /// <summary>Flips keys so that each step takes the short way, and returns the widest step's dot product.</summary>
    private static float AlignRotations(Vector4[] rotations)
    {
        var widest = 1f;
        for (var i = 1; i < rotations.Length; i++)
        {
            var closeness = Vector4.Dot(rotations[i - 1], rotations[i]);
            if (closeness < 0)
                rotations[i] = -rotations[i];
            widest = Math.Min(widest, Math.Abs(closeness));
        }
        return widest;
    }
}
