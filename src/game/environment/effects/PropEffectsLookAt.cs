namespace Kestrun;

/// <summary>Keeps its object facing the camera.</summary>
public sealed class PropEffectsLookAt : VisibleMotion
{
    /// <summary>Turns about the vertical only.</summary>
    public bool worldUp;

    protected override void Move()
    {
        if (Surroundings.View is { } view)
            Transform.Face(worldUp ? view.Position with { Y = Transform.Position.Y } : view.Position);
    }
}
