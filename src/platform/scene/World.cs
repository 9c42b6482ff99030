namespace Kestrun.Platform;

/// <summary>One run of the game: its scenes, clocks and services. A process has one at a time, and a host steps it.</summary>
public sealed partial class World : IDisposable
{
    private static World? current;

    private readonly List<WorldSystem> systems = [];
    private readonly List<Action> slotResets = [];

    /// <summary>Starts an empty world, ending the one before it.</summary>
    public World(int seed = 0)
    {
        current?.Dispose();
        current = this;
        PlayRandom = new RandomSource(seed);
        PresentationRandom = new RandomSource(~seed);
        Scenes = new SceneStack(this);
        Steps = new StepSchedule(RunGuiStep);
        Destruction = new Destruction(Clock);
        Routines = new RoutineScheduler(Clock);
        TimedCalls = new TimedCallScheduler(Clock);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public ISceneSource? SceneSource { get; set; }

    /// <summary>Component types whose creation steps lead each load, in this order.</summary>
    public Type[] CreatedFirst { get; set; } = [];

    public string[] LayerNames { get; set; } = ["Default"];

    /// <summary>The game has asked to end; the host disposes of the world after this frame.</summary>
    public bool IsQuitRequested { get; set; }

    public bool IsQuitting { get; private set; }

    internal WorldClock Clock { get; } = new();
    internal TagIndex Tags { get; } = new();
    internal RandomSource PlayRandom { get; }
    internal RandomSource PresentationRandom { get; }
    internal SceneStack Scenes { get; }
    internal StepSchedule Steps { get; }
    internal Destruction Destruction { get; }
    internal RoutineScheduler Routines { get; }
    internal TimedCallScheduler TimedCalls { get; }

    /// <summary>The current world's service of a type.</summary>
    public static T Get<T>()
        where T : WorldSystem, new() => Slot<T>.System ?? Current.Install(new T());

    /// <summary>Gives the world a service that the host has set up, before anything asks for it.</summary>
    public T Install<T>(T system)
        where T : WorldSystem
    {
        if (Slot<T>.System is not null)
            throw new InvalidOperationException($"The world already has its {typeof(T).Name}.");

        Slot<T>.System = system;
        slotResets.Add(static () => Slot<T>.System = null);
        systems.Add(system);
        return system;
    }

    /// <summary>Quits: the quit callbacks, then every object's end, then the services'.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        IsQuitting = true;
        NotifyAll(static component => component.OnQuit());
        Scenes.DestroyEverything();
        ForEachSystem(static system => system.Shutdown());
        slotResets.ForEach(reset => reset());
        current = null;
    }

    /// <summary>Calls every created component of an active object, enabled or not.</summary>
    internal static void NotifyAll(Action<Component> callback)
    {
        foreach (var component in Find.All<Component>())
            if (component.IsCreated && component.Object.IsActiveInHierarchy)
                component.Guarded(callback);
    }

    internal void ForEachSystem(Action<WorldSystem> hook) => ForEachSystem(static (system, hook) => hook(system), hook);

    // By index, since a hook may bring a new service into being.
    private void ForEachSystem<T>(Action<WorldSystem, T> hook, T argument)
    {
        for (var i = 0; i < systems.Count; i++)
            hook(systems[i], argument);
    }

    private static class Slot<T>
        where T : WorldSystem
    {
        public static T? System;
    }
}
