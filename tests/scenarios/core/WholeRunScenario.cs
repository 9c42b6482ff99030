/*
 * Plays the levels in order to the ending, then enters Endless War from the start menu. Levels
 * hand over through the Score scene, where LeaveStatistics checks the lines and taps space, so it
 * must run before the next scene is awaited.
 */
namespace Kestrun.Scenarios;

/// <summary>Each kind of level goal, the ending, the high score and the start of endless play.</summary>
public sealed class WholeRunScenario : TinyStoryScenario
{
    public override string Name => "core/whole-run";

    protected override void Play()
    {
        StartNewGame();
        MeetsTheGoals();
        LeaveStatistics("Enemies Killed: 1", "Items Found: 3 from 3", "Player Deaths: 0");

        UntilLevel("TinyLevel2");
        WalkTo("Hoard");
        LeaveStatistics("Level Score: 100");

        UntilLevel("TinyLevel3");
        WatchesTheEnding();
        LeaveStatistics("Level Score: 500");
        StoresTheRecordAndOpensEndlessWar();
    }

    private void MeetsTheGoals()
    {
        WalkTo("Pistol");
        Fetch(0);
        Fetch(1);
        // Tried early on purpose: with two of the three items found, the exit must refuse him.
        WalkTo("Exit");
        Expect(IsNotice("Not all items were found yet"));

        var sentry = Named("Sentry");
        WalkTo(30, 36);
        Draw(WeaponSlot.Pistol);
        ShootUntilDead(sentry);
        // The sentry's death hands the view to a camera within the gate, and he cannot go on until
        // control is back.
        Until(() => LevelStatus.currCamera.IsWithin(Named("Gate").Transform));
        WaitSeconds(0.8f);
        Screenshot("gate");
        UntilInControl();

        LowerWeapon();
        // Waits for the count to reach three, the last item being what unlocks the exit.
        WalkTo("Logbook", until: () => GameStatus.itemsFound == 3);
        Until(() => IsNotice("Exit Unlocked"));
        UntilInControl();
        WalkTo("Exit", until: () => LevelStatus.instance.busy);
    }

    private void WatchesTheEnding()
    {
        var sequence = Named("EndSequence").Get<FinalSceneScript>()!;
        GetIntoCar("Saloon");
        // The key stays down until the sequence itself takes him out of the car.
        Press("w");
        Until(() => !LevelStatus.vehicle);
        Release("w");
        Until(() => Clock.TimeScale < 0.5f && Hero.tpsAnim.moved, within: 15);
        Screenshot("slow-walk");
        Until(() => sequence.shootoutSound!.IsPlaying, within: 30);
        Screenshot("white");
        Until(() => IsNotice(sequence.finalText), within: 30);
        WaitSeconds(0.5f);
        Screenshot("final-text");
    }

    private void StoresTheRecordAndOpensEndlessWar()
    {
        UntilScene("GameOver");
        // Read here, before the scene is left, to be compared both with the line on show and with
        // the record stored by the time the start menu is back.
        var total = GameStatus.totalScore;
        Expect(IsShown($"Your New High Score: {total}"));
        Screenshot("high-score");
        Tap("space");
        UntilStartMenu();
        ExpectEqual(total, Preferences.GetInt(SaveKeys.Record));

        Choose("Endless War");
        UntilLevel("TinyLevel3");
        Expect(Scenes.IsLoaded("TinyEndless") && Find.Named("VeteransArmor") is not null);
        // Watched for half a second, since a single look could miss a quest that starts a moment
        // late.
        Throughout(0.5f, () => !Manager.IsAnyQuestActive());
        ExpectEqual((3, 500), (Hero.currentWeapon, GameStatus.levelScore));
    }

    private void LeaveStatistics(params string[] lines)
    {
        UntilScene("Score");
        WaitSeconds(0.2f);
        Screenshot("statistics");
        foreach (var line in lines)
            Expect(IsShown(line));
        Tap("space");
    }
}
