namespace Kestrun.Platform;

/// <summary>The top of a tree of HUD elements. It covers the screen.</summary>
public sealed class HudCanvas : Component
{
    /// <summary>A canvas is drawn over those of a lower order.</summary>
    [Setting]
    public int SortOrder { get; set; }

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Get<HudScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : 1;

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => Screen.Size / ScaleFactor;

    protected internal override void OnEnabled() => HudSystem.Current.Add(this);

    protected internal override void OnDisabled() => HudSystem.Current.Remove(this);
}
