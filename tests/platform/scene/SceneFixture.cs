/*
 * Gives each test a new world, acts as that world's scene source, and gathers what witnesses note
 * and what is logged. Derived tests register scenes with Define, advance time with Step or Finish,
 * and read the notes with Take.
 */
namespace Kestrun.Platform.Tests;

/// <summary>A bare world whose scenes are built in code, with a diary of the callbacks that ran.</summary>
public abstract class SceneFixture : IDisposable, ISceneSource
{
    protected const float Frame = 1f / 60;

    private readonly Dictionary<string, Func<SceneObject[]>> scenes = [];

    protected SceneFixture()
    {
        World = new World { SceneSource = this };
        Diary.Clear();
        Log.Written += Logged.Add;
    }

    /// <summary>
    /// Static so that components can write to it without knowing the fixture. All fixtures share
    /// it, so tests that use it must not overlap.
    /// </summary>
    public static List<string> Diary { get; } = [];

    protected World World { get; }

    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        // Goes before the unsubscribing, so errors logged during teardown count too. The check
        // comes last, so a failure does not skip the clean-up.
        World.Dispose();
        Log.Written -= Logged.Add;
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    bool ISceneSource.Has(string name) => scenes.ContainsKey(name);

    float ISceneSource.Prepare(string name) => 1;

    /// <summary>
    /// Builds anew on every load; a name that was not defined throws.
    /// </summary>
    IReadOnlyList<SceneObject> ISceneSource.Build(string name) => scenes[name]();

    /// <summary>The diary since it was last taken, as one line.</summary>
    protected static string Take()
    {
        var line = string.Join(" ", Diary);
        Diary.Clear();
        return line;
    }

    protected static Witness Make(string name, Transform? parent = null) =>
        SceneObject.Create(name, parent).Add<Witness>();

    protected static SceneObject Dormant(string name, Action<Witness>? setUp = null) =>
        SceneObject.CreateDormant(name).Add(setUp).Object;

    protected void Define(string scene, Func<SceneObject[]> build) => scenes[scene] = build;

    protected void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    /// <summary>
    /// Does not return if the load never completes.
    /// </summary>
    protected void Finish(SceneLoad load)
    {
        while (!load.IsDone)
            Step();
    }
}
