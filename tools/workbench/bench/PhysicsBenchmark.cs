/*
 * Measures the engine's ray casts, capsule moves and steps, mostly on the ground that
 * PhysicsCourse defines. OnGround opens a world, lays that ground as a terrain or as a mesh, and
 * runs the given measurement inside it. The measuring methods get no world passed in; they rely on
 * the one that OnGround holds open. LevelMilliseconds stands apart and makes a new world for each
 * sample. Walking supplies the stride that the move, allocation and crowd figures share.
 */
namespace Kestrun.Workbench;

/// <summary>Casts, capsule moves and steps on rolling ground, as a terrain and as a mesh, and the cost of a level's colliders.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Walkers = 200;

    public IEnumerable<Figure> Figures =>
        [
            new("ray_us", () => OnGround(asMesh: false, RayMicroseconds)),
            new("ray_on_mesh_us", () => OnGround(asMesh: true, RayMicroseconds)),
            new("capsule_move_us", () => OnGround(asMesh: false, MoveMicroseconds)),
            new("capsule_move_on_mesh_us", () => OnGround(asMesh: true, MoveMicroseconds)),
            new("cast_and_move_bytes", () => OnGround(asMesh: false, AllocatedBytes)),
            new("step_ms", () => OnGround(asMesh: false, StepMilliseconds)),
            new("level_colliders_ms", LevelMilliseconds),
            new("crowd_step_ms", () => OnGround(asMesh: false, CrowdMilliseconds)),
        ];

    private static double OnGround(bool asMesh, Func<double> measure)
    {
        using var world = new World();
        var data = PhysicsCourse.Ground();
        var corners = PhysicsCourse.Corners(data);
        // Corners repeats a point for each triangle that uses it, so the indices simply count up:
        // 128 x 128 cells of 6 corners give 98,304, or 32,768 triangles.
        if (asMesh)
            At(default).Add<MeshCollider>().Mesh = new Mesh
            {
                Positions = corners,
                Submeshes =
                [
                    [.. Enumerable.Range(0, corners.Length)],
                ],
            };
        else
            At(default).Add<TerrainCollider>().Data = data;
        // Has to run to its end here, since the world is disposed of on return.
        return measure();
    }

    private static double RayMicroseconds()
    {
        var rays = PhysicsCourse.Rays();
        var time = Timing.Median(() =>
        {
            foreach (var ray in rays)
                Physics.Raycast(ray, out _);
        });
        // Each sample casts the whole set, so a sample of 250 microseconds over 1,000 rays would
        // be 0.25 for one.
        return time.TotalMicroseconds / rays.Length;
    }

    /// <summary>
    /// One call of the walk moves all 200 capsules, hence the division.
    /// </summary>
    private static double MoveMicroseconds() =>
        Timing.Median(Walking(MakeWalkers(Walkers))).TotalMicroseconds / Walkers;

    private static double AllocatedBytes()
    {
        var walk = Walking(MakeWalkers(Walkers));
        // Both lists are made outside the measured action and used again by each call, so creating
        // them is not counted.
        var found = new List<Collider>();
        var hits = new List<CastHit>();
        // Index 0 is the corner of the grid, x -40 and z -20, here 5 above the ground.
        var eye = PhysicsCourse.Place(0, 5);
        return Timing.AllocatedBytes(() =>
        {
            walk();
            Physics.RaycastAll(eye, Vector3.Down, hits);
            Physics.CastSphere(eye, 0.3f, Vector3.Down, out _);
            Physics.CollidersInSphere(eye, 10, into: found);
        });
    }

    private static double StepMilliseconds()
    {
        // The collider's Object is the scene object that it was added to, so box and body sit on
        // the same one. All start at the origin, and the first throw spreads them out.
        var boxes = Enumerable
            .Range(0, PhysicsCourse.Boxes)
            .Select(_ => At(default).Add<BoxCollider>().Object.Add<RigidBody>())
            .ToList();
        int step = 0;
        void ThrowWhenDue()
        {
            // The counter goes up with each call, whether or not it throws. Throws fall on 0, 100,
            // 200 and so on, and each sends every box back to its starting place and speed, so the
            // boxes do not just come to rest for the remainder of the run.
            if (step++ % PhysicsCourse.StepsBetweenThrows == 0)
                for (int i = 0; i < boxes.Count; i++)
                    (boxes[i].Position, boxes[i].Velocity, boxes[i].AngularVelocity) = PhysicsCourse.Throw(i);
        }

        // Takes the throw at count 0 before the first timed step, which would otherwise find the
        // boxes piled up at the origin.
        ThrowWhenDue();
        return Timing
            .Median(() => World.Current.Step(Clock.PhysicsStep), PhysicsCourse.TimedSteps, ThrowWhenDue)
            .TotalMilliseconds;
    }

    /// <summary>A terrain of 512 m and 4,000 colliders, from nothing to the end of their first step.</summary>
    private static double LevelMilliseconds()
    {
        // Made once, outside Load, so that computing the heights is not timed. 257 samples to a
        // side make 256 cells, each 2 wide.
        var ground = TerrainData.FromHeights(size: 512, resolution: 257, (x, z) => MathF.Sin(x + z));
        void Load()
        {
            using var world = new World();
            At(default).Add<TerrainCollider>().Data = ground;
            Scatter(count: 4000, areTriggers: false);
            world.Step(Clock.PhysicsStep);
        }

        return Timing.Median(Load, samples: 9).TotalMilliseconds;
    }

    /// <summary>A frame with a step in which 40 characters of 12 hit boxes each walk among 300 triggers.</summary>
    private static double CrowdMilliseconds()
    {
        var walkers = MakeWalkers(40);
        // Twelve capsules under each of 40 walkers make 480. As children they follow the walker,
        // so each stride moves them too.
        foreach (var walker in walkers)
            for (int bone = 0; bone < 12; bone++)
                SceneObject.Create("Bone", walker.Transform).Add<CapsuleCollider>().Radius = 0.1f;
        Scatter(count: 300, areTriggers: true);

        var walk = Walking(walkers);
        var time = Timing.Median(() =>
        {
            walk();
            World.Current.Step(Clock.PhysicsStep);
        });
        return time.TotalMilliseconds;
    }

    private static void Scatter(int count, bool areTriggers)
    {
        // The fixed seed gives the same layout in each world. Next leaves out its upper bound, so
        // places are whole numbers from -120 to 119.
        var random = new Random(2);
        for (int i = 0; i < count; i++)
            At(new(random.Next(-120, 120), 0, random.Next(-120, 120)))
                .Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new(4), areTriggers));
    }

    /// <summary>
    /// The walkers stand in rows of 20, 4 apart: walker 0 at x -40 and z -20, walker 21 at x -36
    /// and z -16. That keeps their capsules of radius 0.3 clear of each other at the start.
    /// </summary>
    private static List<CapsuleController> MakeWalkers(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => At(PhysicsCourse.Place(i, 1.2f)).Add<CapsuleController>(capsule => capsule.Radius = 0.3f)),
        ];

    /// <summary>One stride each, round a circle, pressed to the ground.</summary>
    private static Action Walking(List<CapsuleController> walkers)
    {
        // Captured by the action, so the heading carries on from call to call, and each Walking
        // has its own. A stride of 0.08 with a turn of 0.01 radians makes a circle of radius 8,
        // closed after about 628 calls.
        float heading = 0;
        return () =>
        {
            heading += 0.01f;
            foreach (var walker in walkers)
                walker.Move(new Vector3(MathF.Sin(heading), -1, MathF.Cos(heading)) * 0.08f);
        };
    }

    private static SceneObject At(Vector3 position)
    {
        var made = SceneObject.Create("Thing");
        made.Transform.Position = position;
        return made;
    }
}
