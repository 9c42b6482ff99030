namespace Kestrun.Desktop;

/// <summary>Gives back the memory of a level that has gone, while the screen is still faded and nobody sees the pause.</summary>
internal sealed class MemoryTidier
{
    /// <summary>The renderer lets go of a level's pictures only once it has drawn a whole frame without them.</summary>
    private const int FramesToLetGo = 3;

    private Scene? level;
    private int framesInLevel;

    public void AfterFrame()
    {
        if (level != Scenes.Active)
            (level, framesInLevel) = (Scenes.Active, 0);
        if (++framesInLevel == FramesToLetGo && level.Name.Length > 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
