/*
 * Clears a nest for a quest, then checks what is remembered: after a restart the loaded game must
 * keep it empty, while a new game must fill it with two again.
 */
namespace Kestrun.Scenarios;

public sealed class NestScenario : CreaturesScenario
{
    public override string Name => "creatures/nest";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        StartQuest("NestGiver");
        ExpectEqual(VisitNest().arr.Count, 2);
        Screenshot("nest");
        Clear(SpawnerNamed("NestSpawner"));
        Until(() => GameStatus.instance.completedQuestsCounter == 1, within: 5);

        QuitAndRestart();
        UntilInControl();
        LoadFromStartMenu("Load Game", "Load current");
        ExpectEqual(VisitNest().arr.Count, 0);

        LoadFromStartMenu("New Game");
        ExpectEqual(VisitNest().arr.Count, 2);
    }

    /// <summary>
    /// Looks the spawner up on each visit, as loading replaces the scene. The wait gives it time to
    /// fill, so that a count of 0 means something.
    /// </summary>
    private CharacterSpawner VisitNest()
    {
        WalkTo(-24, -20);
        WaitSeconds(1.5f);
        return SpawnerNamed("NestSpawner");
    }

    private void LoadFromStartMenu(params string[] choices)
    {
        Tap(Buttons.Cancel);
        Choose("Main Menu");
        Until(() => Scenes.Active.Name == "StartMenu" && !GameStatus.fade, within: 20);
        ChooseInTurn(choices);
        Until(() => Scenes.Active.Name == FirstScene, within: 20);
        UntilInControl();
    }
}
