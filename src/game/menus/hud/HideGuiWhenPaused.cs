namespace Kestrun;

/// <summary>Hides the image, slider, text, canvas and camera of its object while the HUD is hidden.</summary>
public sealed class HideGuiWhenPaused : Component
{
    /// <summary>Off, the element is hidden in headset mode too.</summary>
    public bool showInHeadsetMode = true;

    protected override void OnEnabled()
    {
        if (LevelStatus.pauseMenu.Exists())
            DidPause(LevelStatus.pauseMenu.hideGUI);
    }

    public void DidPause(bool pause)
    {
        var isShown = !pause && (showInHeadsetMode || !GameStatus.headsetMode);
        Get<HudImage>()?.Enabled = isShown;
        Get<HudSlider>()?.Enabled = isShown;
        Get<HudSlider>()?.Fill.IfExists()?.Enabled = isShown;
        Get<HudText>()?.Enabled = isShown;
        Get<HudCanvas>()?.Enabled = isShown;
        Get<Camera>()?.Enabled = isShown;
    }
}
