/*
 * Brings on a flood by one quest, finishes it, starts the next while water still stands, then
 * restarts and loads to check that the hero is back in place and the ground dry.
 */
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
        // Were the water already gone here, the dry ground after loading would prove nothing.
        Expect(Water.waterLevel > 1, "the next quest to begin before the water has gone");
        var savedAt = HeroPosition;
        WaitSeconds(1);

        QuitAndRestart();
        UntilInControl();
        Tap(Buttons.Cancel);
        LoadCurrent();
        Until(() => GameStatus.currQuestIndex == 1 && !Clock.IsStopped);
        WaitSeconds(1);
        UntilInControl();
        Expect(Vector3.Distance(HeroPosition, savedAt) < 2);
        // Holding for three seconds also catches water that returns late.
        Throughout(3, () => Water.waterLevel == 0 && !Hero.inWater && !Water.belowWater);
    }
}
