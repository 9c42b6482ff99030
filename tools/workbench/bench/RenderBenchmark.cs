/*
 * Builds a fixed, crowded village scene and reads one rendering cost from it: frame rate, draw
 * calls, triangles, or the work of filling the draw list. A figure hands its quality level and a
 * measuring function to InVillage, which opens a studio, populates and photographs the scene, runs
 * the function and disposes the studio. No scene is shared, so figures can be taken singly and in
 * any sequence. ViewsBenchmark borrows the public frame rate method for its own studio.
 */
using Kestrun.Desktop;

namespace Kestrun.Workbench;

/// <summary>The village with twenty walking people, seen up its main street from the quay at 1280 x 720.</summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int People = 20;
    private const int Frames = 60;

    private static readonly Vector3 Eye = new(0.5f, 4.6f, -50);
    private static readonly Vector3 Square = new(0, 4, -20);

    public IEnumerable<Figure> Figures =>
        [
            new("render_low_fps", () => InVillage(Quality.SoftwareLevel, FramesPerSecond)),
            new("render_default_fps", () => InVillage(Quality.DefaultLevel, FramesPerSecond)),
            new("draw_calls", () => InVillage(Quality.DefaultLevel, studio => Counts(studio).DrawCalls)),
            new("render_lowest_triangles", () => InVillage(0, studio => Counts(studio).Triangles)),
            new("render_low_triangles", () => InVillage(Quality.SoftwareLevel, studio => Counts(studio).Triangles)),
            new("render_default_triangles", () => InVillage(Quality.DefaultLevel, studio => Counts(studio).Triangles)),
            new("render_cpu_ms", () => InVillage(Quality.DefaultLevel, ListMilliseconds)),
            new("render_list_bytes", () =>
                InVillage(Quality.DefaultLevel, studio => Timing.AllocatedBytes(() => studio.Darkroom.List.Fill()))
            ),
        ];

    private static FrameCounts Counts(Studio studio) => studio.Darkroom.Renderer.LastFrame;

    private static double FramesPerSecond(Studio studio) => FramesPerSecond(studio, Frames);

    /// <summary>
    /// Inverts the median time of a step plus an exposure, so a median of 20 ms gives 50. One slow
    /// frame barely moves it.
    /// </summary>
    public static double FramesPerSecond(Studio studio, int frames) =>
        1
        / Timing
            .Median(
                () =>
                {
                    studio.Host.Step();
                    studio.Darkroom.Expose();
                },
                frames
            )
            .TotalSeconds;

    /// <summary>
    /// Steps the host between fills, outside the timing, so the walkers move on and the list is
    /// filled for a changed scene.
    /// </summary>
    private static double ListMilliseconds(Studio studio) =>
        Timing
            .Median(() => studio.Darkroom.List.Fill(), samples: 600, between: () => studio.Host.Step())
            .TotalMilliseconds;

    private static double InVillage(int quality, Func<Studio, double> measure)
    {
        using var studio = new Studio(quality);
        studio.Stage("Saltmarsh");

        // The level, not the place, brings the sea.
        Assets.Load<Template>("templates/nature/Sea.yaml").Instantiate(Vector3.Zero, Quaternion.Identity);
        // Four columns at x = -3, -1, 1 and 3, with z rising from -45 to -12.7. Headings advance
        // by 70 degrees, so neighbours face different ways.
        for (int i = 0; i < People; i++)
            AddWalker(new(i % 4 * 2 - 3, 0, -45 + i * 1.7f), heading: i * 70);
        studio.Aim(Eye, Square);
        // Counts only reads the last drawn frame, so one must be drawn from this viewpoint before
        // measuring.
        studio.Darkroom.Expose();
        return measure(studio);
    }

    private static void AddWalker(Vector3 place, float heading)
    {
        SceneObject person = SceneObject.Create("Walker");
        Assets.Load<Model>("models/people/Raider.glb").Build(person);
        // The Y passed in is replaced by the ground's height, which needs an active terrain: call
        // this only after staging.
        person.Transform.SetPose(
            place with
            {
                Y = Terrain.Active!.HeightAt(place),
            },
            Quaternion.About(Vector3.Up, heading)
        );
        person.Add<ClipPlayer>(player => player.Clip = Assets.Load<AnimationClip>("models/people/Clips.glb#Walk"));
    }
}
