namespace Kestrun;

/// <summary>A place with a marker that shows while the player is near: a shop, a bed, a switch.</summary>
public abstract class MarkedSpot : PeriodicCheck
{
    /// <summary>The marker, an object with a collider.</summary>
    public SceneObject? touchObject;

    /// <summary>Metres within which the marker shows, and within which "Action" reaches it.</summary>
    public float activeDistance = 4;
    public float touchDistance = 2;

    /// <summary>Whether the marker may show at all just now.</summary>
    protected virtual bool IsOnOffer => true;

    protected override void OnEnabled()
    {
        HideMarker();
        base.OnEnabled();
    }

    public override void CheckLOD()
    {
        if (touchObject.Exists())
            touchObject.IsActive = IsOnOffer && Marker.IsNear(touchObject, activeDistance);
    }

    protected void HideMarker() => touchObject.IfExists()?.IsActive = false;
}
