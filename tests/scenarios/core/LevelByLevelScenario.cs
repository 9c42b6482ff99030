/*
 * Shoots two friends to bring on the game over, restarts from its menu, then wins by the hoard and
 * passes the score and interlude scenes into TinyLevel3. There the belongings are checked twice,
 * on arrival and again after quitting and loading, so that both the handover and the save are
 * covered. A last restart from the pause menu must activate quest 0 again.
 */
namespace Kestrun.Scenarios;

/// <summary>Losing a level to penalties, winning it, and taking the belongings along through a scene without a player.</summary>
public sealed class LevelByLevelScenario : TinyStoryScenario
{
    public override string Name => "core/level-by-level";

    protected override string FirstScene => "ProvingGroundLevels";

    protected override void Play()
    {
        StartNewGame();
        KillsTooManyFriends();
        Choose("Back");
        RestartLevel();
        ExpectEqual(0, GameStatus.negativeScore);

        // The burst leaves the pistol's magazine partly used, so a gun handed over full would not
        // pass for the one he carried.
        var rounds = FireAFewRounds().bulletsLeft;
        WalkTo("Hoard");
        UntilScene("Score");
        WaitSeconds(0.2f);
        Tap("space");
        UntilScene("TinyInterlude");
        Screenshot("interlude");
        UntilLevel("TinyLevel3");
        ExpectBelongings(rounds);

        QuitAndRestart();
        UntilStartMenu();
        LoadCurrent();
        UntilLevel("TinyLevel3");
        ExpectBelongings(rounds);

        UntilQuest(0, QuestState.Activated);
        Tap("Cancel");
        RestartLevel();
        UntilQuest(0, QuestState.Activated);
    }

    private void RestartLevel()
    {
        Choose("Restart Level");
        // The level to wait for is the one already being played, so UntilLevel alone might be
        // satisfied before the restart has begun; the fade shows that it has.
        Until(() => GameStatus.fade);
        UntilLevel(GameStatus.currLevel);
    }

    // The money of a level is its own; only the total goes on.
    private static void ExpectBelongings(int rounds) =>
        ExpectEqual(
            (WeaponSlot.Pistol, rounds, 0, 100),
            (Hero.currentWeapon, Hero.CurrentGun?.bulletsLeft ?? 0, GameStatus.levelScore, GameStatus.totalScore)
        );

    private void KillsTooManyFriends()
    {
        WalkTo("Pistol");
        Draw(WeaponSlot.Pistol);
        ShootUntilDead(Named("Farmer"));
        Until(() => IsNotice("Friend is down!"), within: 1);
        ShootUntilDead(Named("Villager"));
        Until(() => IsNotice("Too many people died!"), within: 1);
        Until(() => LevelStatus.pauseMenu.gameOver && Clock.TimeScale == 0);
        Screenshot("game-over");
    }
}
