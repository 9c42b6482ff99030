namespace Kestrun;

/// <summary>Enables a component when the HUD is hidden. The menu does not call it: it hears only the message.</summary>
public sealed class EnableWhenPaused : Component
{
    public Component? target;

    protected override void OnEnabled() => DidPause(LevelStatus.pauseMenu.IfExists() is { hideGUI: true });

    public void DidPause(bool pause) => target.IfExists()?.Enabled = pause;
}
