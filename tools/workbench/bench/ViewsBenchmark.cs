/*
 * Finds the costliest view in each level and reports what drawing it takes at two quality levels.
 * Of names a level's figures and ties them to one lazy Measure, which stages the level, tries the
 * candidates from Views through Draw, then measures the winner. The low-quality results must be
 * taken before the quality level is raised, as the same studio serves for both.
 */
using Kestrun.Desktop;

namespace Kestrun.Workbench;

/// <summary>The render figures in each level's busiest view: that with the most triangles, of those from its checkpoints.</summary>
internal sealed class ViewsBenchmark : IBenchmark
{
    private const int Headings = 6;
    private const int Frames = 30;
    private const float EyeHeight = 2;

    private sealed record Costs(double LowFps, FrameCounts Low, FrameCounts Default, double ListMilliseconds);

    public IEnumerable<Figure> Figures =>
        [.. Of("Level01", "Saltmarsh"), .. Of("Level02", "Quarry"), .. Of("Level03", "Headland")];

    private static Figure[] Of(string level, string scenery)
    {
        // The first figure read pays for the whole measurement and the other four reuse it. A
        // failure is kept too and thrown again for each. Reading Figures anew starts afresh.
        var costs = new Lazy<Costs>(() => Measure($"{level}+{scenery}"));
        string name = level.ToLowerInvariant();
        return
        [
            new($"{name}_low_fps", () => costs.Value.LowFps),
            new($"{name}_low_triangles", () => costs.Value.Low.Triangles),
            new($"{name}_default_triangles", () => costs.Value.Default.Triangles),
            new($"{name}_draw_calls", () => costs.Value.Default.DrawCalls),
            new($"{name}_render_cpu_ms", () => costs.Value.ListMilliseconds),
        ];
    }

    private static Costs Measure(string scenes)
    {
        using var studio = new Studio(Quality.SoftwareLevel);
        studio.Stage(scenes);
        // Views are compared at the low level only, and a tie keeps the first. With no active
        // checkpoint MaxBy throws, since a tuple cannot be null.
        var busiest = Views().MaxBy(view => Draw(studio, view).Triangles);
        // The search ends on the last candidate, so the winner has to be drawn again before its
        // frame rate is timed.
        var low = Draw(studio, busiest);
        double fps = RenderBenchmark.FramesPerSecond(studio, Frames);

        Quality.Level = Quality.DefaultLevel;
        var counts = Draw(studio, busiest);
        return new(fps, low, counts, Timing.Median(() => studio.Darkroom.List.Fill()).TotalMilliseconds);
    }

    /// <summary>
    /// Six headings from each active checkpoint, 60 degrees apart from 0 to 300.
    /// </summary>
    private static IEnumerable<(Vector3 Eye, float Heading)> Views() =>
        from checkpoint in Find.All<Respawn>()
        where checkpoint.Object.IsActiveInHierarchy
        from turn in Enumerable.Range(0, Headings)
        select (checkpoint.Transform.Position + Vector3.Up * EyeHeight, turn * 360f / Headings);

    private static FrameCounts Draw(Studio studio, (Vector3 Eye, float Heading) view)
    {
        studio.Aim(view.Eye, view.Eye + Quaternion.About(Vector3.Up, view.Heading) * Vector3.Forward);

        // Long enough for every distance check to have seen the camera in its new place.
        studio.Play(seconds: 2);
        studio.Darkroom.Expose();
        return studio.Darkroom.Renderer.LastFrame;
    }
}
