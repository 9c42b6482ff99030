namespace Kestrun;

// A prop in water: forces on its rigid bodies stand in for gravity.
public sealed partial class WaterInteractions
{
    private const float HoldingBand = 0.02f;
    private const float AngularDragInAir = 0.05f;

    /// <summary>The body is a prop that floats or sinks.</summary>
    public bool advanced;

    /// <summary>The downward acceleration under water. A prop with less than 0 rises.</summary>
    public float waterGravity = 0.2f;
    public float waterDrag = 0.6f;
    public float waterAngularDrag = 0.15f;

    /// <summary>A floating prop rests at the surface and does not bob.</summary>
    public bool noWaves = true;

    private List<RigidBody> bodies = [];

    private bool IsBuoyant => advanced && !isCar && hull is not null && bodies.Count > 0;

    private void ApplyBuoyancy()
    {
        if (!IsBuoyant)
            return;

        foreach (var body in bodies)
        {
            Immerse(body);
            body.AddForce(Vector3.Down * (waterGravity * body.Mass));
        }
    }

    private void ReachSurface(float clearance)
    {
        if (!noWaves || clearance > HoldingBand)
        {
            ReleaseBodies();
            underWater = false;
        }
        else if (waterGravity <= 0)
            HoldBodies();
    }

    private void HoldBodies()
    {
        foreach (var body in bodies)
        {
            Immerse(body);
            body.Velocity = body.Velocity.Flat;
        }
    }

    private void ReleaseBodies()
    {
        if (!IsBuoyant)
            return;

        foreach (var body in bodies)
            (body.UsesGravity, body.Drag, body.AngularDrag) = (true, 0, AngularDragInAir);
    }

    private void Immerse(RigidBody body) =>
        (body.UsesGravity, body.Drag, body.AngularDrag) = (false, waterDrag, waterAngularDrag);
}
