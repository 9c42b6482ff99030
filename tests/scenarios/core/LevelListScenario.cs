/*
 * Finishes three quests, then goes back through the list to the entry after The radio. The purse
 * he walked to must be there again, and once quest 1 is replayed the list must no longer offer The
 * errand, which lay further on.
 */
namespace Kestrun.Scenarios;

public sealed class LevelListScenario : TinyStoryScenario
{
    public override string Name => "core/level-list";

    protected override void Play()
    {
        StartNewGame();
        Fetch(0);
        Fetch(1);
        WalkTo("MainPurse");
        RunErrand("ErrandGiver", 2);

        OpenLevelList();
        Expect(IsShown("The errand"));
        Screenshot("list");
        ChooseAfter("The radio");
        Until(() => GameStatus.fade);
        UntilLevel("TinyLevel1");
        Expect(Find.Named("MainPurse") is not null);

        Fetch(1);
        OpenLevelList();
        Expect(IsShown("The radio") && !IsShown("The errand"));
    }

    private void OpenLevelList()
    {
        Tap("Cancel");
        Choose("Load Game");
        WaitFrames(2);
    }
}
