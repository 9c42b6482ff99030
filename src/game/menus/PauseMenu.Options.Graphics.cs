/*
 * Draws the "Graphics" tab of the options: resolution, full screen, effects and quality. Screen
 * mode and quality level change at the click, while the cameras get their ViewEffects call from
 * SaveSettings. fullscreenMode and savedRes record the wanted mode, which UnPauseGame applies
 * again when the menu closes.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    /// <summary>The resolution list's share of the page's height.</summary>
    private const float ResolutionListShare = 0.25f;

    /// <summary>
    /// Separate from scrollPosition because the resolution list scrolls inside the page's own
    /// scroll area.
    /// </summary>
    private Vector2 scrollPosition2;

    public void Qualities()
    {
        // With a single resolution there is nothing to choose, and the full screen switch is left
        // out as well.
        if (Screen.Resolutions.Count > 1)
        {
            DrawResolutions();
            DrawFullScreenSwitch();
        }
        QualityControl();
    }

    public void QualityControl()
    {
        if (Translated.Toggle("Enable lights and shadows", ref GameStatus.enableLights))
        {
            Indented(() =>
            {
                Translated.Toggle("Flashlight Shadows", ref GameStatus.flashlightShadows);
                Translated.Toggle("More Shadows", ref GameStatus.moreShadows);
            });
        }
        if (Translated.Toggle("Enable camera effects", ref GameStatus.enableEffects))
            Indented(() => Translated.Toggle("DOF, Bloom, LUT Color Grading", ref GameStatus.enableMoreEffects));

        Translated.Label("Quality:", Localization.Translate(Quality.Name));
        using var row = Flow.Row();
        if (Translated.Button("Decrease"))
            ChangeQuality(-1);
        if (Translated.Button("Increase"))
            ChangeQuality(+1);
    }

    private static void ChangeQuality(int steps)
    {
        // The level must change first, since SetQualityParams follows from it.
        Quality.Level += steps;
        Game.SetQualityParams();
    }

    private void DrawResolutions()
    {
        Translated.Label(Screen.IsFullScreen ? "Select resolution:" : "Select fullscreen resolution:");
        using var list = Flow.ScrollColumn(
            ref scrollPosition2,
            new GuiSize(Height: ResolutionListShare * Settings.menuHeight)
        );
        foreach (var resolution in Screen.Resolutions)
        {
            if (!Flow.Button(resolution.ToString()))
                continue;

            // A new resolution keeps the present mode, windowed or full screen. Saving it in
            // savedRes also makes it the one used by the next switch to full screen.
            GameStatus.fullscreenMode = Screen.IsFullScreen;
            GameStatus.savedRes = resolution;
            Screen.SetMode(resolution, GameStatus.fullscreenMode);
        }
    }

    private static void DrawFullScreenSwitch()
    {
        // Either sign is enough, so a wanted full screen mode can be cancelled even while the
        // screen is windowed.
        if (Screen.IsFullScreen || GameStatus.fullscreenMode)
        {
            Translated.Label("Fullscreen mode:", GameStatus.savedRes.ToString());
            if (Translated.Button("Exit fullscreen mode"))
            {
                // If this stayed true, UnPauseGame would bring full screen back.
                GameStatus.fullscreenMode = false;
                Screen.SetMode(Screen.Resolution, fullScreen: false);
            }
            return;
        }

        Translated.Label("Window mode:", Screen.Resolution.ToString());
        if (Translated.Button("Switch to fullscreen mode"))
        {
            GameStatus.fullscreenMode = true;
            Screen.SetMode(GameStatus.savedRes, fullScreen: true);
        }
    }
}
