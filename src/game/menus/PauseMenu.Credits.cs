/*
 * Draws the credits and the language choice as pages between BeginPage and EndPage, with each
 * button drawn and answered in the same call. A chosen language is set at once and stored in the
 * preferences.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    public void ShowCredits()
    {
        BeginPage(Settings.menuWidth, Settings.menuHeight);
        foreach (var line in Settings.credits)
            Translated.Label(line);

        using (Flow.Row())
        {
            Flow.Spring();
            if (Settings.creditsUrl.Length > 0 && Translated.Button(Settings.creditsButtonText))
                Application.OpenWebAddress(Settings.creditsUrl);
            Flow.Spring();
        }

        using (Flow.Row())
        {
            Flow.Spring();
            foreach (var icon in Settings.creditIcons)
            {
                Flow.Label(icon, size: GuiSize.Snug);
                // One spring before the icons and one after each spread them evenly: three icons
                // get four springs.
                Flow.Spring();
            }
        }
        EndPage();
    }

    public void ShowLocalization()
    {
        BeginPage(Settings.menuWidth, Settings.menuHeight);
        for (var i = 0; i < Localization.Languages.Count; i++)
        {
            if (Translated.Button($"Language{i}"))
                ChooseLanguage(Localization.Languages[i].name);
        }
        EndPage();
    }

    private void ChooseLanguage(string language)
    {
        Localization.CurrentLanguage = language;
        TranslateTabs();
        // Reads the property back, so the stored name is the one in force.
        Preferences.SetText(Localization.LanguageKey, Localization.CurrentLanguage);
    }
}
