/*
 * Finishes one quest, falls ill from bad food, and sleeps it off once evening has come. By day the
 * same spot must offer no sleep. A restart then checks that the save holds the bedside and the
 * morning hour.
 */
namespace Kestrun.Scenarios;

/// <summary>An infected hero sleeps through the night, and the game goes on from the bed.</summary>
public sealed class SleepScenario : TrialScenario
{
    public override string Name => "quests/sleep";

    protected override void Play()
    {
        UntilInControl();
        TakeQuest("BagsGiver");
        WalkTo("Bags", until: () => Hero.tpsAnim.switched);
        WalkTo("DropOff", until: () => IsQuestDone);

        WalkTo("BadTin");
        Tap(Buttons.ShowInventory);
        Until(() => Hero.playerHealth.infected, within: 3, steer: () => Hold(Buttons.UseInventory, 0.5f));
        // Waits until the illness has cost him health, so that the full 100 after the night shows
        // that sleep restored it.
        Until(() => HeroHealth < 99, within: 30);
        WalkTo("SleepSpot");
        Expect(!IsShown("Go Sleep!"));

        Operate("EveningSwitch");
        // Read after the switch has brought the evening, so that only the night slept through can
        // raise the day.
        var day = Sky.day;
        WalkTo("SleepSpot", near: 3);
        Screenshot("bed");
        WalkTo("SleepSpot", until: () => IsShown("Go Sleep!"));
        Screenshot("dialog");
        Choose("Ok");
        Expect(LevelStatus.pauseMenu.hideGUI);
        Until(() => Sky.day > day && !LevelStatus.pauseMenu.hideGUI, within: 20);
        Expect(Hero.playerHealth is { infected: false, hitPoints: 100 });
        ExpectNear(Sky.time, 0.333f, 0.01f);

        var bedside = HeroPosition;
        ContinueAfterRestart();
        ExpectNear(Vector3.Distance(HeroPosition, bedside), 0, 0.3f);
        ExpectNear(Sky.time, 0.333f, 0.02f);
    }
}
