/*
 * Plays the story through, fights and saves an endless round, then restarts to check that this
 * round resumes while the story's own resume entries stay unchanged.
 */
namespace Kestrun.Scenarios;

/// <summary>Endless War opens after the last level, and has a save of its own.</summary>
public sealed class EndlessScenario : CampaignScenario
{
    public override string Name => "endless";

    protected override void Play()
    {
        var last = Walkthroughs[^1];
        UntilStartMenu();
        Expect(!IsShown("Endless War"));
        PlayStory();
        // Taken before the war begins, so anything the endless save writes into the story's
        // entries shows in the last comparison.
        var story = StorySlot();

        Choose("Endless War");
        UntilLevel(last.Level);
        // Kills already counted must not satisfy the check after the fight.
        var killsBefore = GameStatus.enemiesKilled;
        FightEndlessWar(seconds: 60);
        Screenshot("war");
        Expect(GameStatus.enemiesKilled > killsBefore);

        UntilInControl();
        Tap(Buttons.Cancel);
        var (place, money) = (HeroPosition, GameStatus.levelScore);
        Choose("Save Endless");

        QuitAndRestart();
        UntilStartMenu();
        Choose("Endless War");
        UntilLevel(last.Level);
        Expect(Vector3.Distance(HeroPosition, place) < 1.5f && GameStatus.levelScore >= money);
        ExpectEqual(StorySlot(), story);
    }

    /// <summary>
    /// Sorting by key keeps the store's enumeration order from making equal contents compare as
    /// different.
    /// </summary>
    private static string StorySlot() =>
        string.Join(
            " ",
            World
                .Get<PreferenceStore>()
                .Values.Where(entry => entry.Key.StartsWith(SaveKeys.ResumeSlot, StringComparison.Ordinal))
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
        );
}
