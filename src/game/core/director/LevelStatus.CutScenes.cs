namespace Kestrun;

// The views of the gate, the exit and the level's end. They share one countdown and one way to skip it with the intros.
public sealed partial class LevelStatus
{
    // A finger that happens to be on the screen must not skip a cut-scene before it has been seen.
    private const float TouchSkipDelay = 2;

    /// <summary>Seconds left of the running cut-scene.</summary>
    public static float introDuration;

    /// <summary>The game time from which a touch skips it.</summary>
    public static float introEndTime;

    /// <summary>The view of the gate, the exit or the level's end runs.</summary>
    [Transient]
    public bool busy;

    /// <summary>Whether the player asks in this frame to skip a cut-scene that accepts touches from the given time.</summary>
    public static bool WantsToSkip(float touchesFrom) =>
        Input.WasKeyPressed(Keys.Return)
        || Input.WasPressed(Buttons.Action)
        || (Input.TouchCount > 0 && Clock.Time > touchesFrom);

    private void PrepareCutScenes()
    {
        if (intro.introType != IntroType.IntroCamera || !intro.introOnLevelStart)
            intro.introCamera?.Object.IsActive = false;
        gate.gateCamera?.Object.IsActive = false;
        unlockedGateCamera?.Object.IsActive = false;
        levelCompleteCamera?.Object.IsActive = false;
    }

    private static void ListenForSkip()
    {
        if (WantsToSkip(introEndTime))
            introDuration = 0;
    }

    private Routine ShowBriefly(Transform? camera, float seconds)
    {
        if (!camera.Exists())
            yield break;

        var interrupted = currCamera;
        ChangeCamera(camera);
        pauseMenu.HideGUI(true);
        busy = true;
        yield return Run(CountDown(LengthOf(camera, seconds)));
        busy = false;

        // A dead player's view and HUD belong to the respawn.
        if (IsPlayerDead)
            yield break;

        pauseMenu.HideGUI(false);
        ChangeCamera(interrupted);
    }

    private Routine ShowClosingView(Transform camera)
    {
        pauseMenu.HideGUI(true);
        if (player.Exists())
        {
            // A driving player's camera rig is switched off, and cannot answer.
            player.Object.SendDown(nameof(TPSCamera.HideHead), false, vehicle ? Receiver.Optional : Receiver.Required);
            if (hidePlayer && !vehicle)
                player.HidePlayer(true);
        }

        ChangeCamera(camera);
        busy = true;
        yield return Run(CountDown(LengthOf(camera, levelCompleteTime)));
    }

    private static Routine CountDown(float seconds)
    {
        introDuration = seconds;
        introEndTime = Clock.Time + TouchSkipDelay;
        while (introDuration > 0)
        {
            introDuration -= Clock.FrameTime;
            yield return Wait.Frame;
        }
    }

    /// <summary>The given length or, when that is 0 or less, the length of the camera's own clip.</summary>
    private static float LengthOf(Transform? camera, float seconds) =>
        seconds > 0 ? seconds : camera?.Get<ClipPlayer>()?.Clip?.Length ?? seconds;

    private static bool TryPlay(ClipPlayer? animation)
    {
        if (!animation.Exists() || animation.Clip is null)
            return false;

        animation.Play();
        return true;
    }
}
