namespace Kestrun.Scenarios;

/// <summary>Leafs through the pages that the level-by-level mode has of its own, in every language.</summary>
public sealed class LevelPagesScenario : InspectingScenario
{
    public override string Name => "menus/level-pages";

    protected override string FirstScene => "ProvingGroundLevels";

    protected override void PlayInOneLanguage()
    {
        StartNewGame();
        WalkTo("Hoard");
        InspectResult("Score", "statistics");
        UntilLevel("TinyLevel3");

        Tap(Buttons.Cancel);
        Expect(IsShown("Restart Level") && !IsShown("Save Game") && !IsShown("Endless War"));
        Inspect("pause");
        Choose("Load Game");
        Inspect("list");
        Choose("Back");
        Choose("Main Menu");
        UntilStartMenu();
    }
}
