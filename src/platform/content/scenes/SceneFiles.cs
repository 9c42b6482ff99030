using System.Diagnostics;

namespace Kestrun.Platform;

/// <summary>Builds scenes from the content folders, a slice in each frame of a load.</summary>
/// <param name="sliceTime">How long one frame may spend on it. Null finishes in one frame, however slow the machine.</param>
internal sealed class SceneFiles(ContentLibrary library, TimeSpan? sliceTime) : ISceneSource
{
    private const float MostBeforeDone = 0.99f;

    // Loads run one after another, so there is one build at a time.
    private SceneBuilder? builder;
    private IEnumerator<float>? work;

    public bool Has(string name) => library.HasScene(name);

    public float Prepare(string name)
    {
        try
        {
            return Advance(name, sliceTime);
        }
        catch (ContentException)
        {
            return 1; // Build meets the same fault, and reports it.
        }
    }

    /// <summary>Does all of a load's work but the last step, however long it takes.</summary>
    public void PrepareWhole(string name)
    {
        try
        {
            Advance(name, limit: null);
        }
        catch (ContentException)
        {
            // Build starts again, meets the same fault and reports it.
            (builder, work) = (null, null);
        }
    }

    public IReadOnlyList<SceneObject> Build(string name)
    {
        Advance(name, limit: null);
        var roots = builder!.TakeRoots();
        (builder, work) = (null, null);
        return roots;
    }

    private float Advance(string name, TimeSpan? limit)
    {
        if (work is null)
        {
            builder = new SceneBuilder(library, name);
            work = builder.Build(library.ScenePath(name)).GetEnumerator();
        }

        long start = Stopwatch.GetTimestamp();
        while (work.MoveNext())
            if (Stopwatch.GetElapsedTime(start) > limit)
                return work.Current * MostBeforeDone;
        return 1;
    }
}
