namespace Kestrun.Scenarios;

/// <summary>What was taken before a save is gone from the level, and still owned, after it.</summary>
public sealed class SavedPickupsScenario : SavesScenario
{
    public override string Name => "combat/saved-pickups";

    protected override void Play()
    {
        NewGameOnTheRange();
        Expect(Find.Named("EndlessMoney") is null);
        WalkTo("SavedMoney");
        WalkTo("SavedKey");
        FinishQuestAndLoadAfresh();
        Expect(Find.Named("SavedMoney") is null && Find.Named("SavedKey") is null);
        ExpectEqual((GameStatus.levelScore, Hero.hasFirstKey), (75, true));
    }
}
