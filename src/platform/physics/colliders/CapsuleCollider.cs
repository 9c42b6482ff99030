/*
 * Turns settings in the object's space into a world-space capsule; a changed setting marks the
 * form stale, and the base class has Shape refill the same geometry.
 */
namespace Kestrun.Platform;

public sealed class CapsuleCollider : Collider
{
    [Setting]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Setting]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    /// <summary>The axis of its object along which it lies.</summary>
    [Setting]
    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override Geometry Shape(Geometry? previous)
    {
        var scale = Vector3.Abs(Transform.Scale);
        int along = (int)Axis;
        // Unturned, the capsule stands along Y, so a quarter turn lays it along X or Z.
        var laid = Axis switch
        {
            CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        // The larger scale across the axis widens it, the indices wrapping: Y is 1, so 2 and 0. At
        // scale (2, 3, 1) the defaults give radius 1 and height 6.
        float radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var capsule = previous as RoundGeometry ?? new RoundGeometry();
        capsule.Set(
            Vector3.Transform(Center, Transform.Matrix),
            Transform.Rotation * laid,
            radius,
            Height * scale[along]
        );
        return capsule;
    }
}
