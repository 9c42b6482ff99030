namespace Kestrun;

/// <summary>Holds the screen in the landscape orientation that the player chose.</summary>
public sealed class ForceLandscape : Component
{
    protected override void OnStart() =>
        GameStatus.ApplyOrientation(
            GameStatus.instance.Exists() ? GameStatus.rotateScreen : Preferences.GetInt(SaveKeys.RotateScreen) != 0
        );
}
