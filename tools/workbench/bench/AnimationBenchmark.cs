/*
 * Measures what animating one character costs per frame, in median time and in allocated bytes.
 * Each figure gives Measure its own way of measuring. Measure writes a graph and four clips to a
 * temporary folder, opens a world whose content library reads that folder, builds the characters
 * and hands over one world step as the work. The library has to be installed before the characters
 * are built, because each of them loads the graph through Assets.
 */
namespace Kestrun.Workbench;

/// <summary>Forty characters of 25 bones: a blended gait with root motion, an upper-body layer and an additive one.</summary>
public sealed class AnimationBenchmark : IBenchmark
{
    private const int Characters = 40;
    private const int Bones = 25;
    private const int BonesInALimb = 5;

    private const string Graph = """
        floats: [speed: 0.6]
        layers:
          Base: { states: { Move: { blend: speed, of: [clips/Walk.yaml, clips/Run.yaml] } } }
          Upper: { mask: [Bone10, Bone15, Bone20], states: { Aim: clips/Aim.yaml } }
          Breath: { additive: true, states: { Breathe: clips/Breathe.yaml } }
        """;

    public IEnumerable<Figure> Figures =>
        [
            new("pose_us", () => Measure((step, show) => Timing.Median(step, between: show).TotalMicroseconds)),
            new("pose_bytes", () => Measure((step, _) => Timing.AllocatedBytes(step))),
        ];

    /// <summary>One character's share of a frame. Between frames the bones are read, as drawing would.</summary>
    private static double Measure(Func<Action, Action, double> measure)
    {
        var folder = Directory.CreateTempSubdirectory("kestrun-");
        try
        {
            WriteContent(folder);
            using var world = new World();
            world.Install(new ContentLibrary(new ContentFiles(folder.FullName)));
            var bones = Enumerable.Range(0, Characters).SelectMany(_ => Character().SelfAndDescendants()).ToList();
            // One step animates all 40 characters, so the result is divided by 40.
            return measure(() => world.Step(1 / 60f), () => bones.ForEach(bone => _ = bone.Position)) / Characters;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Transform Character()
    {
        var body = SceneObject.Create("Character");
        var root = SceneObject.Create("Root", body.Transform).Transform;
        var last = root;
        // Each fifth bone starts a new chain at the root, which makes five limbs of five: Bone0 to
        // Bone4, Bone5 to Bone9 and so on. The mask's Bone10, Bone15 and Bone20 are the first
        // bones of the last three.
        for (var bone = 0; bone < Bones; bone++)
            last = SceneObject.Create($"Bone{bone}", bone % BonesInALimb == 0 ? root : last).Transform;

        var animator = body.Add<Animator>();
        animator.Graph = Assets.Load<AnimatorGraph>("graph.yaml");
        animator.AppliesRootMotion = true;
        return body.Transform;
    }

    private static void WriteContent(DirectoryInfo folder)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "graph.yaml"), Graph);
        var clips = folder.CreateSubdirectory("clips").FullName;
        foreach (var (name, swing) in new[] { ("Walk", 20), ("Run", 40), ("Aim", 5), ("Breathe", 2) })
        {
            // The track names have to match the names that Character gives its bones. Walk's
            // Bone3, for example, turns to [20, 3, 0] at key 0.5 and is back at zero at key 1, so
            // the loop closes.
            var tracks = Enumerable
                .Range(0, Bones)
                .Select(bone =>
                    $"  Bone{bone}: {{ rotation: {{ 0: [0, 0, 0], 0.5: [{swing}, {bone}, 0], 1: [0, 0, 0] }} }}"
                );
            File.WriteAllLines(
                Path.Combine(clips, $"{name}.yaml"),
                ["wrap: loop", "tracks:", "  Root: { position: { 0: [0, 0, 0], 1: [0, 0, 2] } }", .. tracks]
            );
        }
    }
}
