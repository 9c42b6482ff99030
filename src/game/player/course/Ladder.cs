namespace Kestrun;

/// <summary>On a ladder's root and on the trigger at its top: shows the floor piece that the player steps off onto.</summary>
public sealed class Ladder : Component
{
    public SceneObject? ladderTop;

    protected override void OnStart() => ToggleTop(false);

    public void ToggleTop(bool activate) => ladderTop?.IsActive = activate;
}
