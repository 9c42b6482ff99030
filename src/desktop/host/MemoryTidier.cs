using System.Runtime.InteropServices;

namespace Kestrun.Desktop;

/// <summary>Gives back the memory of a level that has gone, while the screen is still faded and nobody sees the pause.</summary>
internal sealed partial class MemoryTidier
{
    /// <summary>The renderer lets go of a level's pictures only once it has drawn a whole frame without them.</summary>
    private const int FramesToLetGo = 3;

    /// <summary>Drawings are rasterised ahead for the start: the boot, the start menu and the first level they open.</summary>
    private const int ScenesStarted = 3;

    private static bool canTrim = OperatingSystem.IsLinux();

    private Scene? level;
    private int framesInLevel;
    private int scenesTidied;

    public MemoryTidier()
    {
        if (!canTrim)
            return;
        try
        {
            _ = MallocOption(MmapThreshold, LeastMapped);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    public void AfterFrame()
    {
        if (level != Scenes.Active)
            (level, framesInLevel) = (Scenes.Active, 0);
        if (++framesInLevel == FramesToLetGo && level.Name.Length > 0)
        {
            if (++scenesTidied >= ScenesStarted)
                Texture.LetGoOfDrawingsReadAhead();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            ReturnFreedNativeMemory();
        }
    }

    /// <summary>
    /// The driver's copies of the pictures live in the C heap, which keeps what they freed for its next requests. The
    /// next level asks for other sizes, so the freed pages would only add to the process's size.
    /// </summary>
    private static void ReturnFreedNativeMemory()
    {
        if (!canTrim)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than GNU's gives pages back by itself.
            canTrim = false;
        }
    }

    private const int MmapThreshold = -3;
    private const int LeastMapped = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
