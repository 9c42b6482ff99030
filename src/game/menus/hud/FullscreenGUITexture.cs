namespace Kestrun;

/// <summary>Makes its object's picture cover the screen without distortion.</summary>
public sealed class FullscreenGUITexture : Component
{
    /// <summary>When set, the picture shows only while this is the main camera.</summary>
    public Camera? onlySpecificCamera;

    private HudImage? gui;

    protected override void OnStart()
    {
        gui = Get<HudImage>();
        if (gui?.Picture is { } picture)
            gui.Cover(picture);
        else
            Enabled = false;
    }

    // A camera that is destroyed after its intro is not the main one either.
    protected override void OnFrame()
    {
        if (onlySpecificCamera is not null)
            gui?.Enabled = onlySpecificCamera == Camera.Main;
    }
}
