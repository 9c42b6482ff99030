namespace Kestrun.Platform;

/// <summary>A requested load or unload.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that only waits to be swapped in.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, SceneChange change) => (Name, Change) = (name, change);

    public string Name { get; }

    /// <summary>From 0 to 0.9 while it runs, then 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal SceneChange Change { get; }

    internal int FramesWaited { get; set; }
}
