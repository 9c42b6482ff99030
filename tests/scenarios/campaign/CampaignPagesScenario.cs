namespace Kestrun.Scenarios;

/// <summary>
/// Leafs through the campaign's own pages in every language, with saves that have reached the last level: its start menu,
/// its level list, a level's loading screen, its task line and its pause menu.
/// </summary>
public sealed class CampaignPagesScenario : InspectingScenario
{
    public override string Name => "campaign/pages";

    protected override void Play()
    {
        UntilStartMenu();
        Preferences.SetInt(Manager.levels[0].quests[0].level, (int)QuestState.Done);
        foreach (var level in Manager.levels.SkipLast(1))
            Preferences.SetInt(level.level, 1);
        QuitAndRestart();
        base.Play();
    }

    protected override void PlayInOneLanguage()
    {
        var second = Manager.levels[1];
        Inspect("start");
        Choose("Load Game");
        Inspect("levels", mayScroll: true);

        ChooseAfter(second.levelDescription);
        Until(() => GameStatus.isLoaded);
        Picture("loading");
        UntilLevel(second.level);
        UntilInControl();
        Picture("task");
        Tap(Buttons.Cancel);
        Inspect("pause");
        Choose("Main Menu");
        UntilStartMenu();
        Until(() => IsShown("Load Game") && !GameStatus.fade);
    }

    /// <summary>Pictures the screen as it is at each size, for a page that has no menu to inspect.</summary>
    private void Picture(string subject)
    {
        foreach (var (size, _) in Screens)
        {
            Screen.SetMode(size, fullScreen: false);
            WaitFrames(2);
            Screenshot($"{size.Width}-{Localization.CurrentLanguage}-{subject}");
        }
    }
}
