namespace Kestrun.Platform;

/// <summary>Runs the game with no window, on a fixed clock. Each one starts as a fresh process would.</summary>
public sealed class HeadlessHost : IDisposable
{
    private const int MostLoadFrames = 100;

    private readonly List<string> errors = [];

    /// <summary>Makes an empty world. <see cref="GameSetup.Start"/> or <see cref="LoadScene"/> fills it.</summary>
    public HeadlessHost(GameSetup setup)
    {
        World = setup.CreateWorld();
        StaticsSnapshot.Reset(setup.Game);
        Log.Written += Note;
        ContentLibrary.Current.ApplySettings();
    }

    public World World { get; }

    /// <summary>Where keys, mouse, touches and gamepad are injected.</summary>
    public InputDevices Devices => World.Get<InputDevices>();

    /// <summary>Where the screen's size, the focus and the device's facts are injected.</summary>
    public Machine Machine => World.Get<Machine>();

    /// <summary>The real time that each frame takes.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>The errors that were logged so far.</summary>
    public IReadOnlyList<string> Errors => errors;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>Loads a scene in place of all others, and runs its first frame.</summary>
    public void LoadScene(string name)
    {
        var load = Scenes.Load(name);
        for (int i = 0; i < MostLoadFrames && !load.IsDone; i++)
            Step();
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Note;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Add(entry.Text);
    }
}
