namespace Kestrun;

/// <summary>The progress bar, tip and label that show while scenes load.</summary>
internal static class LoadingScreen
{
    /// <summary>The share of the screen's height, at its foot, that the label takes.</summary>
    private const float LabelShare = 0.1f;

    /// <summary>Makes the two canvases, hidden, for the whole run.</summary>
    public static void Create(MainMenu menu)
    {
        menu.progressBar = CreateCanvas(menu.progressBarPrefab, menu);
        menu.progressBarGUI = menu.progressBar?.GetBelow<HudSlider>();
        menu.tips = CreateCanvas(menu.tipsPrefab, menu);
        menu.tipsGUI = menu.tips?.GetBelow<HudText>();
    }

    /// <returns>The progress in percent.</returns>
    public static int ShowProgress(MainMenu menu, SceneLoad load)
    {
        var fraction = Scalar.Clamp01(load.Progress / SceneLoad.ReadyProgress);
        menu.progressBar?.IsActive = true;
        menu.progressBarGUI?.Value = fraction;
        return Scalar.RoundToInt(fraction * 100);
    }

    public static void HideProgress(MainMenu menu) => menu.progressBar?.IsActive = false;

    /// <summary>Shows a tip drawn at random; each is shown once before any comes again.</summary>
    public static void ShowTip(MainMenu menu)
    {
        if (menu.loadingTips.Count == 0)
            (menu.loadingTips, menu.usedTips) = (menu.usedTips, menu.loadingTips);
        if (menu.tips is null || Rng.Pick(menu.loadingTips) is not { } tip)
            return;

        menu.tips.IsActive = true;
        menu.tipsGUI?.Text = Localization.Translate(tip);
        menu.loadingTips.Remove(tip);
        menu.usedTips.Add(tip);
    }

    public static void HideTip(MainMenu menu)
    {
        menu.tipsGUI?.Text = "";
        menu.tips?.IsActive = false;
    }

    /// <summary>Draws nothing while the percentage is negative.</summary>
    public static void DrawLabel(MainMenu menu, string subject, int percents)
    {
        if (percents < 0 || GameStatus.isAdShown)
            return;

        Gui.Use(menu.guiSkin, menu.guiColor, GameStatus.guiMult);
        var screen = Screen.Size / GameStatus.guiMult;
        var what = subject == "" ? "" : Localization.Translate(subject) + " ";
        Gui.Label(
            new Rect(0, screen.Y * (1 - LabelShare), screen.X, screen.Y * LabelShare),
            $"{Localization.Translate("Loading")} {what}{percents}%",
            Gui.Skin.Style(menu.loadingTextGuiStyle)
        );
    }

    private static SceneObject? CreateCanvas(Template? template, MainMenu menu)
    {
        if (template?.Instantiate(Vector3.Zero, Quaternion.Identity) is not { } canvas)
            return null;

        canvas.Get<HudScaler>()?.ReferenceSize = menu.originalRes;
        canvas.IsActive = false;
        canvas.KeepAcrossLoads();
        return canvas;
    }
}
