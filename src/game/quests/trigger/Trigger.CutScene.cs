namespace Kestrun;

public sealed partial class Trigger
{
    /// <summary>A finger that happens to be on the screen must not skip the scene before it has been seen.</summary>
    private const float TouchSkipDelay = 2;

    /// <summary>Shows the action object's camera for the length of its clip, or else for the action's number of seconds.</summary>
    private Routine ShowCutScene()
    {
        if (Subject is not { } rig)
            yield break;

        ShowText();
        var interrupted = LevelStatus.currCamera;
        LevelStatus.ChangeCamera(rig.Transform);
        Stage.Menu?.HideGUI(true);
        StagePlayer(isOnScreen: true);
        LevelStatus.introIsPlaying = true;

        var timeout = rig.Get<ClipPlayer>()?.Clip?.Length ?? audioNewVolume;
        var touchesFrom = Clock.Time + TouchSkipDelay;
        try
        {
            while (timeout > 0)
            {
                yield return Wait.Frame;
                timeout = LevelStatus.WantsToSkip(touchesFrom) ? 0 : timeout - Clock.FrameTime;
            }
        }
        finally
        {
            // Also when this trigger is switched off or unloaded under the scene.
            EndCutScene(interrupted);
        }
    }

    private void EndCutScene(Transform interrupted)
    {
        LevelStatus.introIsPlaying = false;
        if (!Stage.GoesOn || LevelStatus.IsPlayerDead)
            return;

        Stage.Menu?.HideGUI(false);
        StagePlayer(isOnScreen: false);
        LevelStatus.ChangeCamera(interrupted);
    }

    /// <summary>Hides the player for the scene, or gives a first-person player a head.</summary>
    private void StagePlayer(bool isOnScreen)
    {
        if (LevelStatus.vehicle || Stage.Player is not { } player)
            return;

        if (animCameraHidesPlayer)
            player.HidePlayer(isOnScreen);
        else
            player.tpsCam.HideHead(!isOnScreen && !player.tpsCam.startThirdPerson);
    }
}
