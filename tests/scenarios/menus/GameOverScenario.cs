namespace Kestrun.Scenarios;

/// <summary>A finished quest is saved by hand; the last life is lost, and the way leads back to the start menu.</summary>
public sealed class GameOverScenario : Scenario
{
    public override string Name => "menus/game-over";

    protected override string FirstScene => "ProvingGroundMenus";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Pit", until: () => Hero.isDead);
        Until(() => IsShown("Back"));
        Expect(LevelStatus.pauseMenu.currentPage == Pages.LoadLevels);
        Screenshot("levels");

        Choose("Back");
        Expect(!IsShown("Continue") && !IsShown("Save Game"));
        Screenshot("menu");
        Choose("Main Menu");
        Until(() => IsShown("New Game") && !GameStatus.fade);
        Expect(Cursor.Visible && !AudioListener.Paused && AudioSource.All.Any(source => source.IsPlaying));
        Choose("Options");
        Expect(IsShown("Save/Back"));
    }
}
