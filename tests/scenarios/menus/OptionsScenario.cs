/*
 * Stores some options, changes the volume again without storing it, and restarts to see which
 * values come back. QuitAndRestart keeps the preference storage but opens a new stage, so what the
 * checks then find was loaded from there.
 */
namespace Kestrun.Scenarios;

/// <summary>Only what "Save/Back" stored, and the language, outlive a restart.</summary>
public sealed class OptionsScenario : Scenario
{
    public override string Name => "menus/options";

    protected override void Play()
    {
        Choose(Localization.Picture("Flag"));
        Choose("Language1");
        Choose("Back");

        Choose("Options");
        Slide("Main volume:", 0.5f);
        Choose("Game");
        Slide("Camera Sensitivity X:", 1);
        Choose("Save/Back");

        Choose("Options");
        Choose("Audio");
        Slide("Main volume:", 0);
        ExpectEqual(AudioListener.Volume, 0);
        Expect(IsShown("Gesamtlautstärke: Off"));
        // Leaves without "Save/Back", so after the restart the volume must be the stored 0.5 and
        // not 0.
        Tap(Buttons.Cancel);

        QuitAndRestart();
        Until(() => IsShown("Neues Spiel"));
        ExpectNear(AudioListener.Volume, 0.5f, 0.01f);
        ExpectEqual(GameStatus.mouseSensitivityX, 40);
    }
}
