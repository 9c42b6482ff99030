/*
 * Runs the real game manager in a headless host while serving the scenes itself, so that tests of
 * saving and quests need no level content. Boot installs this object as the scene source and
 * creates the manager; Start, CompleteQuest and Continue then drive it and step the host until
 * loading has settled. Restart swaps the host for a new one to imitate closing the game. Dispose
 * fails a test whose host logged an error.
 */
namespace Kestrun.Game.Tests;

/// <summary>A game of two levels with three quests each, in scenes that hold nothing but a director.</summary>
public abstract class ManagerFixture : IDisposable, ISceneSource
{
    /// <summary>
    /// Shared by the hosts before and after a restart; the tests rely on saved preferences
    /// outliving the first host.
    /// </summary>
    private readonly GameSetup setup = new(GameAssembly.Value, ContentFiles.Shipped());

    protected ManagerFixture() => Host = new HeadlessHost(setup);

    protected static GameStatus Manager => GameStatus.instance;

    protected HeadlessHost Host { get; private set; }

    /// <summary>Applied to the director of each level as it is built.</summary>
    protected Action<LevelStatus>? SetUpDirector { get; set; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// Gone is the one name that is denied, for tests of a stored scene that no longer exists.
    /// </summary>
    bool ISceneSource.Has(string name) => name != "Gone";

    float ISceneSource.Prepare(string name) => 1;

    IReadOnlyList<SceneObject> ISceneSource.Build(string name) =>
        name switch
        {
            "One" or "Two" => [SceneObject.CreateDormant("Director").Add(SetUpDirector).Object],
            "Meadow" =>
            [
                SceneObject.CreateDormant("Flower").Add<SaveLoadState>(state => state.placedOnAddLevel = true).Object,
            ],
            _ => [],
        };

    protected void Boot(Action<GameStatus>? setUp = null)
    {
        Host.World.SceneSource = this;
        SceneObject
            .Create("Manager")
            .Add<GameStatus>(game =>
            {
                (game.arcadeMode, game.build, game.mainMenu.fadeTime) = (false, 35, 0.05f);
                game.levels = [Level("One", "Meadow"), Level("Two", "")];
                // Runs last, so a test can override any of the defaults above.
                setUp?.Invoke(game);
            });
        Manager.ResetGame();
    }

    /// <summary>
    /// Boots without a set-up action, so changes that a test passed to its first Boot do not apply
    /// afterwards.
    /// </summary>
    protected void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(setup);
        Boot();
    }

    /// <summary>Starts a level as the menu does.</summary>
    protected void Start(string level, int quest = GameStatus.NoQuest, bool resume = false)
    {
        (GameStatus.currQuestIndex, Manager.resume) = (quest, resume);
        GameStatus.LoadLevelWithProgress(level, null);
        Settle();
    }

    protected void Continue() =>
        Start(Manager.levels[Manager.resumeLevelIndex].level, Manager.resumeQuestIndex, resume: true);

    protected void CompleteQuest()
    {
        Manager.Run(Manager.QuestCompleted());
        Settle();
    }

    protected void Settle() => Host.Step(40);

    /// <summary>
    /// The level One gets the quests OneA, OneB and OneC, all mandatory and each activating the
    /// next.
    /// </summary>
    private static Levels Level(string name, string environment) =>
        new()
        {
            level = name,
            additionalLevel = environment,
            runFirstQuestOnStart = true,
            quests =
            [
                .. "ABC".Select(letter => new Quests
                {
                    level = name + letter,
                    isMandatory = true,
                    activateNext = true,
                }),
            ],
        };
}
