namespace Kestrun.Scenarios;

/// <summary>What was taken before a save is gone from the level, and still owned, after it.</summary>
public sealed class SavedPickupsScenario : CombatScenario
{
    public override string Name => "combat/saved-pickups";

    protected override string FirstScene => "ProvingGroundSaves";

    protected override void Play()
    {
        Until(() => IsShown("New Game"), within: 15);
        Choose("New Game");
        UntilInLevel();
        Expect(Find.Named("EndlessMoney") is null);
        WalkTo("SavedMoney");
        WalkTo("SavedKey");
        WalkTo("QuestEnd");
        Until(() => GameStatus.instance.completedQuestsCounter == 1);
        WaitSeconds(1);

        QuitAndRestart();
        Until(() => IsShown("New Game"), within: 15);
        LoadCurrent();
        UntilInLevel();
        Expect(Find.Named("SavedMoney") is null && Find.Named("SavedKey") is null);
        ExpectEqual((GameStatus.levelScore, Hero.hasFirstKey), (75, true));
    }

    private void UntilInLevel()
    {
        Until(() => Scenes.Active.Name == "ProvingGroundCombat" && Clock.LevelTime > 0.5f, within: 60);
        UntilInControl();
    }
}
