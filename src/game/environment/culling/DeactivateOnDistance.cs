namespace Kestrun;

/// <summary>Keeps another object active only near the camera. It must not sit on or under that object.</summary>
public sealed class DeactivateOnDistance : DistanceCheck
{
    public SceneObject? objectToDeactivate;

    /// <summary>Measures along the ground.</summary>
    public bool doNotUseHeight;

    protected override Vector3 CheckedPoint
    {
        get
        {
            var point = objectToDeactivate!.Transform.Position;
            return doNotUseHeight && Surroundings.View is { } view ? point with { Y = view.Position.Y } : point;
        }
    }

    // It begins at once, so that a far object never gets to its start step.
    protected override void OnEnabled()
    {
        if (objectToDeactivate.Exists())
            StartChecking();
        else
            Enabled = false;
    }

    protected override void OnStart() { }

    public override void CheckLOD()
    {
        if (objectToDeactivate.Exists())
            base.CheckLOD();
        else
            Enabled = false;
    }

    protected override void SetNear(bool near) => objectToDeactivate.IfExists()?.IsActive = near;
}
