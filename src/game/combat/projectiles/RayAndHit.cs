namespace Kestrun;

/// <summary>A ray and what it hit, as one argument for a message.</summary>
public sealed class RayAndHit(Ray ray, CastHit hit)
{
    public Ray ray = ray;
    public CastHit hit = hit;
}
