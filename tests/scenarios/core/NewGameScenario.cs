/*
 * Follows the captions, the fade and the current camera from stage to stage, since each tells when
 * the next begins: movie, menu, loading, flight, arrival.
 */
namespace Kestrun.Scenarios;

/// <summary>From the opening movie into the first level, as a new player comes.</summary>
public sealed class NewGameScenario : Scenario
{
    public override string Name => "core/new-game";

    protected override void Play()
    {
        Until(() => LevelStatus.introIsPlaying);
        WaitSeconds(2);
        Screenshot("movie");
        UntilStartMenu();
        Screenshot("menu");

        Choose("New Game");
        var menu = GameStatus.instance.mainMenu;
        // The finished caption, Loading level 100%, also begins with Loading level, so the second
        // test is needed to catch the screen while loading is still under way.
        Until(() => IsShownBeginning("Loading level") && !IsShownBeginning("Loading level 100%"));
        Expect(GameStatus.fade && menu.tips!.IsActive && menu.tipsGUI!.Text != "");
        Screenshot("loading");
        Until(() => IsShownBeginning("Loading level 100%"));

        Until(() => !GameStatus.fade);
        Expect(LevelStatus.introIsPlaying && LevelStatus.currCamera != Hero.camTransform);
        Screenshot("flight");
        Tap(Keys.Return);
        // The tenth of a second is what shows that Return cut the flight short, rather than the
        // flight having ended by itself.
        Until(() => LevelStatus.currCamera == Hero.camTransform, within: 0.1f);

        Until(() => GameStatus.currLevelTask == GameStatus.instance.CurrentQuest!.questTask);
        Expect(Scenes.IsLoaded(GameStatus.instance.CurrentLevel.additionalLevel) && Hero.cm.grounded);
        Screenshot("arrived");
    }

    private static bool IsShownBeginning(string start) =>
        Shown.Items().Any(item => item.Caption.StartsWith(start, StringComparison.Ordinal));
}
