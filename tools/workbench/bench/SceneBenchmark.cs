/*
 * Measures three costs of the scene runtime in small worlds made for the purpose, without game
 * content or rendering. Messages and IdleFrame build their world once and pass the repeated action
 * to a measuring function, so the same setup serves for both time and allocation. Spawn has a
 * single figure and times itself. The private components at the end are the load: they do little
 * or nothing, which leaves the runtime's own work to dominate.
 */
namespace Kestrun.Workbench;

/// <summary>The scene runtime: messages, idle frames and spawning.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    private const int MessagesInSample = 10_000;
    private const int IdleComponents = 10_000;
    private const int TemplateObjects = 60;
    private const float FrameSeconds = 1f / 60;

    /// <summary>
    /// A sample of the message figures is a whole batch, so they divide by its size: 1 ms a batch
    /// is 100 ns a message. The idle figures stay per frame.
    /// </summary>
    public IEnumerable<Figure> Figures =>
        [
            new("message_ns", () => Messages(send => Timing.Median(send).TotalNanoseconds / MessagesInSample)),
            new("message_alloc_bytes", () => Messages(send => Timing.AllocatedBytes(send) / MessagesInSample)),
            new("idle_10k_ms", () => IdleFrame(frame => Timing.Median(frame).TotalMilliseconds)),
            new("idle_alloc_bytes", () => IdleFrame(frame => Timing.AllocatedBytes(frame))),
            new("spawn_us", Spawn),
        ];

    private static double Messages(Func<Action, double> measure)
    {
        using var world = new World();
        var target = SceneObject.Create("Target");
        target.Add<Inert>();
        target.Add<Ticking>();
        target.Add<Listener>();
        target.Add<Inert>();
        // Of the five components only Listener declares Hear, so a send has to find it among
        // others that do not.
        target.Add<Part>();
        return measure(() =>
        {
            for (int i = 0; i < MessagesInSample; i++)
                target.Send(nameof(Listener.Hear), 1f);
        });
    }

    private static double IdleFrame(Func<Action, double> measure)
    {
        using var world = new World();
        // Makes 10,000 objects of each kind, 20,000 in all, of which half override OnFrame.
        for (int i = 0; i < IdleComponents; i++)
        {
            SceneObject.Create("Ticking").Add<Ticking>();
            SceneObject.Create("Inert").Add<Inert>();
        }

        return measure(() => world.Step(FrameSeconds));
    }

    private static double Spawn()
    {
        using var world = new World();
        var template = new Template(BranchingTree());
        SceneObject? copy = null;
        // Clear follows each call, in the warm-up too, so copy is set when it runs and copies do
        // not pile up.
        return Timing.Median(() => copy = template.Instantiate(), between: Clear).TotalMicroseconds;

        void Clear()
        {
            copy!.Destroy();
            world.Step(FrameSeconds);
        }
    }

    /// <summary>Every object has a component with values, a list and references to copy.</summary>
    private static SceneObject BranchingTree()
    {
        List<SceneObject> objects = [SceneObject.CreateDormant("Root")];
        // The parent is the object at a third of the count: 1 and 2 hang from the root, 3 to 5
        // from 1, 6 to 8 from 2. Parents thus precede their children in the list, and the loop
        // below finds a parent's Part already added. The root has no parent, so its neighbour is
        // null.
        while (objects.Count < TemplateObjects)
            objects.Add(SceneObject.Create("Part", objects[objects.Count / 3].Transform));
        foreach (var each in objects)
            each.Add<Part>(part =>
                (part.root, part.neighbour) = (objects[0].Transform, each.Transform.Parent?.Get<Part>())
            );
        return objects[0];
    }

    private sealed class Inert : Component;

    private sealed class Ticking : Component
    {
        protected override void OnFrame() { }
    }

    private sealed class Listener : Component
    {
        private float heard;

        public void Hear(float amount) => heard += amount;
    }

    private sealed class Part : Component
    {
        public float weight = 1;
        public Vector3 offset = Vector3.One;
        public List<int> numbers = [1, 2, 3];
        public Transform? root;
        public Part? neighbour;
    }
}
