namespace Kestrun;

/// <summary>What the environment's components ask about the level, answered also in a scene that lacks the part asked.</summary>
internal static class Surroundings
{
    public static MobileSkySystem? Sky => LevelStatus.skySystem.IfExists();

    public static UnderwaterEffects? Water => LevelStatus.underwaterScript.IfExists();

    public static Transform? View => LevelStatus.currCamera.IfExists();

    public static RadioPanel? Radio => LevelStatus.buttonController.IfExists()?.radioPlayerPanel.IfExists();

    public static bool IsInCaves => Sky is { caves: true };

    public static bool IsViewSubmerged => Water is { belowWater: true };

    public static bool IsSceneSettled => !GameStatus.isLoaded && !GameStatus.fade;

    public static bool IsRadioPlaying => GameStatus.radioVolume > 0 && Radio is { IsPlaying: true };

    /// <summary>Metres from the current camera, or null while there is none.</summary>
    public static float? DistanceTo(Vector3 point) => View is { } view ? Vector3.Distance(view.Position, point) : null;
}
