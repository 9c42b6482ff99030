namespace Kestrun.Scenarios;

public sealed class FloodScenario : EnvironmentScenario
{
    public override string Name => "environment/flood";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("FloodGiver");
        Until(() => Water.waterLevel > 2.7f, within: 40);
        Expect(Hero.inWater);
        Screenshot("risen");

        WalkTo("FloodGoal");
        Until(() => GameStatus.instance.CurrentQuest!.questState == QuestState.Done);
        UntilInControl();
        WalkStraightTo(Named("RaiderGiver").Transform.Position);
        Until(() => GameStatus.currQuestIndex == 1);
        Expect(Water.waterLevel > 1, "the next quest to begin before the water has gone");
        WaitSeconds(1);

        QuitAndRestart();
        UntilInControl();
        ExpectEqual(GameStatus.currQuestIndex, 1);
        Throughout(3, () => Water.waterLevel == 0 && !Hero.inWater && !Water.belowWater);
    }
}
