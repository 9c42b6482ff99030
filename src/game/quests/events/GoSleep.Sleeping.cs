/*
 * Plays one night in the bed as a coroutine: the player walks up and is hidden, the screen fades
 * out, the night's effects land in the dark, the screen fades in and the player gets up. Sleep
 * sets the order and runs DoFade nested within it. The busy flag, which the marker and the trigger
 * also test, is held from TakeControl to the finally block. That block also runs on an early exit,
 * so whatever TakeControl changes for good needs its counterpart in GiveControlBack.
 */
namespace Kestrun;

public sealed partial class GoSleep
{
    /// <summary>Seconds of lying there before and after the night, and until a first-person view returns.</summary>
    private const float DozingTime = 2;
    private const float ViewReturnDelay = 1;

    public Routine Sleep(Player player)
    {
        // Tested again because the dialog's answer comes later than the test in BeforeSleep.
        // Nothing yields between here and TakeControl setting busy, so two calls cannot both get
        // through.
        if (player.isDead || busy)
            yield break;

        // Read before TakeControl switches to third person, as the way back depends on the view
        // the player came with.
        var wasFirstPerson = !player.tpsCam.startThirdPerson;
        var isUp = false;
        try
        {
            TakeControl(player);
            yield return player.tpsAnim.Run(player.tpsAnim.MovePlayer(Transform.Position, playerHideDistance));
            if (player.isDead)
                yield break;

            LieDown(player);
            yield return Wait.Seconds(DozingTime);
            yield return Run(DoFade(player));
            if (Stage.Sky is { } sky)
                player.InfoText(sky.GetTime(sky.time, false));
            yield return Wait.Seconds(DozingTime);

            // GetUp shows the player itself. If the routine is cut short earlier, say during the
            // fade, this is still false and GiveControlBack does the showing.
            isUp = true;
            GetUp(player);
            if (wasFirstPerson)
                yield return Wait.Seconds(ViewReturnDelay);
        }
        finally
        {
            // Also when the bed is switched off or unloaded under the sleeper.
            busy = false;
            if (Stage.GoesOn)
                GiveControlBack(player, isUp, wasFirstPerson);
        }
    }

    /// <summary>The night passes behind a fade.</summary>
    public Routine DoFade(Player player)
    {
        var menu = Stage.Game.mainMenu;
        var canvas = Curtain.CreateCanvas(menu.fadePrefab);
        try
        {
            var curtain = new Curtain(canvas, fadeTexture ?? Texture.Solid(fadeColor));
            yield return Run(curtain.Fade(covering: true, menu.fadeTime));
            yield return Wait.Frame;
            // Between the two fades, so that the clock's jump and the restarting spawners stay
            // behind the curtain.
            PassNight(player.playerHealth);
            yield return Run(curtain.Fade(covering: false, menu.fadeTime));
            yield return Wait.Frame;
        }
        finally
        {
            canvas.Destroy();
        }
    }

    private void TakeControl(Player player)
    {
        busy = true;
        HideMarker();
        player.StopDrugs();
        Clock.TimeScale = 1;

        var camera = player.tpsCam;
        camera.switchViews = false;
        if (!camera.startThirdPerson)
            camera.SwitchView(true);
        Stage.Menu?.HideGUI(true);
        KeepLookPad(camera);
        player.tpsAnim.LowerWeapon();
    }

    private void LieDown(Player player)
    {
        Stage.Play(this, playerHideSound);
        player.HidePlayer(true);

        // A hidden player no longer drives the camera, so it runs by itself as it does over a ragdoll.
        var camera = player.tpsCam;
        camera.Object.IsActive = true;
        KeepLookPad(camera);
        camera.ragdollCamera = true;
        camera.SetUp();
    }

    private void PassNight(PlayerHealth health)
    {
        (health.hitPoints, health.infected) = (health.maximumHitPoints, false);
        // Lands on the end of the sleeping window: by default 0.333 × 24 hours, about 8 in the
        // morning.
        Stage.Sky?.SetTime(maxSleepTime);
        if (Find.First<SearchLight>() is { searchLight.Object.IsActiveInHierarchy: true } hunt)
            hunt.Stop();
        respawnsToRestart.IfExists()?.SendDown(Messages.RestartRespawn);
    }

    private void GetUp(Player player)
    {
        Stage.TurnLike(player, Transform);
        player.tpsAnim.savedDir = player.Transform.Forward;
        Stage.Play(this, playerUnhideSound);
        Show(player);
        player.Object.SendDown(nameof(UniversalGun.TurnOff));
        player.flashlight = false;
        // The argument is false in endless mode; otherwise it is true, and WillSave then means
        // that no quest is active.
        if (WillSave)
            Stage.Game.SetCurrKeys(!Stage.Game.endless);
    }

    /// <summary>A dead player's view and HUD belong to the respawn.</summary>
    private static void GiveControlBack(Player player, bool isUp, bool wasFirstPerson)
    {
        if (!isUp && !player.isDead)
            Show(player);
        if (wasFirstPerson && !player.isDead)
            player.tpsCam.SwitchView(false);
        // Done for a dead player too, or the lock from TakeControl would outlast the sleep.
        player.tpsCam.switchViews = true;
    }

    private static void Show(Player player)
    {
        player.tpsCam.ragdollCamera = false;
        player.HidePlayer(false);
        Stage.Menu?.HideGUI(false);
    }

    private static void KeepLookPad(TPSCamera camera) =>
        camera.cameraJoystick.IfExists()?.Object.Send(nameof(HideGuiWhenPaused.DidPause), false);
}
