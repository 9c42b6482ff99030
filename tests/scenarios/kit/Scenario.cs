namespace Kestrun.Scenarios;

/// <summary>
/// A play of the shipped game. It may read the world to steer and to judge, and changes it through input alone.
/// A step that takes time runs the game's frames itself, so a scenario reads from top to bottom.
/// </summary>
public abstract partial class Scenario
{
    private readonly List<string> loggedErrors = [];
    private readonly MemoryFolder storage = new();
    private PlayOptions options = new();
    private IStage? stage;
    private int frames;

    /// <summary>The area and the subject, such as <c>core/continue</c>.</summary>
    public abstract string Name { get; }

    /// <summary>The scene to start in. Null starts where a player does.</summary>
    protected virtual string? FirstScene => null;

    protected virtual ContentFiles Content => ContentFiles.Shipped();

    /// <summary>The machine that the game finds at its start, such as one with a touch screen. Null is the host's own.</summary>
    protected virtual DeviceFacts? Device => null;

    /// <summary>Where the focus and the screen's size are changed.</summary>
    protected static Machine Machine => World.Get<Machine>();

    /// <summary>The seed of the play: the one it is given, moved on by <see cref="SeedShift"/>.</summary>
    protected int Seed => options.Seed + SeedShift;

    /// <summary>For a scenario that plays another's way again, on chances that once led it into a fault.</summary>
    protected virtual int SeedShift => 0;

    /// <summary>The real time that the next frames take.</summary>
    protected float FrameSeconds { get; set; }

    /// <summary>Plays the scenario in a fresh game with no stored preferences. An instance is run once.</summary>
    public Outcome Run(PlayOptions playOptions)
    {
        options = playOptions;
        FrameSeconds = 1f / options.FramesPerSecond;
        Log.Written += Note;
        try
        {
            StartGame();
            Play();
            string state = StateHash.OfWorld();
            QuitGame();
            FailOnLoggedError();
            return new Outcome(Name, frames, state, Failure: null);
        }
        catch (Exception error)
        {
            string failure = error is ScenarioFailure or ContentException ? error.Message : error.ToString();
            if (error is ScenarioFailure && stage is not null)
                Screenshot("failure");
            return new Outcome(Name, frames, StateHash: null, failure);
        }
        finally
        {
            QuitGame();
            Log.Written -= Note;
        }
    }

    /// <summary>The script. It begins when the first scene has run one frame.</summary>
    protected abstract void Play();

    /// <summary>The device that the script is played on.</summary>
    protected virtual Hands CreateHands() => new();

    /// <summary>Quits and starts again as a new process would: only the preferences are left.</summary>
    protected void QuitAndRestart()
    {
        QuitGame();
        StartGame();
    }

    /// <summary>Saves the last frame as a picture, when the run was asked for pictures.</summary>
    protected void Screenshot(string subject)
    {
        if (options.ShotsFolder is not { } folder)
            return;
        Directory.CreateDirectory(folder);
        stage!.SaveScreenshot(Path.Combine(folder, $"{Name.Replace('/', '-')}-{subject}.png"));
    }

    protected void WaitFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            if (World.Current.IsQuitRequested)
                throw new ScenarioFailure("the game has quit");
            hands.BeforeFrame(FrameSeconds);
            stage!.Step(FrameSeconds);
            frames++;
            FailOnLoggedError();
            EveryFrame();
        }
    }

    /// <summary>Runs after each frame of the play, for what must hold in all of them.</summary>
    protected virtual void EveryFrame() { }

    private void StartGame(string? firstScene = null)
    {
        var setup = new GameSetup(GameAssembly.Value, Content)
        {
            FirstScene = firstScene ?? FirstScene,
            Seed = Seed,
            Storage = storage,
        };
        hands = CreateHands();
        stage = options.OpenStage(setup);
        Machine.Facts = Device ?? Machine.Facts;
        setup.Start();
        Until(() => Scenes.Active.Name.Length > 0);
    }

    private void QuitGame()
    {
        stage?.Dispose();
        stage = null;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            loggedErrors.Add(entry.Text);
        else
            Console.Error.WriteLine(entry);
    }

    private void FailOnLoggedError()
    {
        if (loggedErrors.Count > 0)
            throw new ScenarioFailure($"the game logged an error: {string.Join('\n', loggedErrors)}");
    }
}
