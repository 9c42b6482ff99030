namespace Kestrun.Platform;

/// <summary>A point or spot light, as a view sees it.</summary>
/// <param name="ConeCosine">The cosine of half a spot light's angle; below -1 for a point light.</param>
public readonly record struct LocalLight(
    Vector3 Position,
    float Range,
    Vector3 Radiance,
    Vector3 Forward,
    float ConeCosine
)
{
    public bool Reaches(in Bounds bounds) =>
        Vector3.DistanceSquared(Position, Vector3.Clamp(Position, bounds.Min, bounds.Max)) < Range * Range;
}
