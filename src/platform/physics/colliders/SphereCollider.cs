/*
 * Builds a sphere collider from a centre and radius, as a round geometry without length that is
 * reused between calls.
 */
namespace Kestrun.Platform;

public sealed class SphereCollider : Collider
{
    [Setting]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Grows with the largest of its object's scales.</summary>
    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Geometry Shape(Geometry? previous)
    {
        var scale = Vector3.Abs(Transform.Scale);
        var sphere = previous as RoundGeometry ?? new RoundGeometry();
        // Signs were dropped first, so a radius of 0.5 under scale (-2, 1, 1) gives 1.
        float radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        sphere.Set(Vector3.Transform(Center, Transform.Matrix), Transform.Rotation, radius, height: 0);
        return sphere;
    }
}
