namespace Kestrun;

// The options change the live settings at once; only "Save/Back" stores them.
public sealed partial class PauseMenu
{
    /// <summary>A dependent option's indent, as a share of the tick box's width.</summary>
    private const float IndentShare = 0.75f;

    private static readonly string[] origToolbar = ["Audio", "Graphics", "Game", "System"];

    private string[] toolbarStrings = origToolbar;
    private int toolbarInt;

    /// <summary>Draws the options page.</summary>
    public void ShowToolbar()
    {
        BeginPage(Settings.menuWidth, Settings.menuHeight);
        var tab = Flow.Tabs(toolbarInt, toolbarStrings);
        if (tab != toolbarInt)
            (toolbarInt, scrollPosition) = (tab, Vector2.Zero);

        Flow.ScrollColumn(ref scrollPosition);
        switch (toolbarInt)
        {
            case 0:
                VolumeControl();
                break;
            case 1:
                Qualities();
                break;
            case 2:
                GameSettings();
                break;
            default:
                ShowDevice();
                break;
        }
        EndPage();
    }

    public void VolumeControl()
    {
        VolumeSlider("Main volume:", ref GameStatus.listenerVolume);
        AudioListener.Volume = GameStatus.listenerVolume;
        VolumeSlider("Music volume:", ref GameStatus.musicVolume);
        VolumeSlider("Car Radio volume:", ref GameStatus.radioVolume);
        Translated.Toggle("Auto Play Car Radio", ref GameStatus.autoPlayRadio);
    }

    private static void VolumeSlider(string phrase, ref float volume)
    {
        Translated.Label(phrase, volume == 0 ? "Off" : $"{volume:F1}");
        volume = Flow.Slider(volume, 0, 1);
    }

    private static void Slider(string phrase, ref float value, float min, float max, string format = "F1")
    {
        Translated.Label(phrase, value.ToString(format));
        value = Flow.Slider(value, min, max);
    }

    /// <summary>Draws options that depend on the toggle above them.</summary>
    private static void Indented(Action draw)
    {
        using var row = Flow.Row();
        Flow.Space(IndentShare * Gui.Skin.toggle.fixedWidth);
        using var column = Flow.Column();
        draw();
    }

    private Routine TranslateTabsSoon()
    {
        // By the next frame the stored language has been restored.
        yield return Wait.Frame;
        TranslateTabs();
    }

    private void TranslateTabs() => toolbarStrings = [.. origToolbar.Select(Localization.Translate)];
}
