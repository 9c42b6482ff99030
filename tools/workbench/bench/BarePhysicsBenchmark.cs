/*
 * Times ray casts and steps in the physics library's own world, with no scene objects in between.
 * Ground, rays, throws and step counts come from PhysicsCourse, which PhysicsBenchmark uses too; a
 * change made here alone would end the comparison. Each figure builds its own world and disposes
 * of it.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kestrun.Workbench;

/// <summary>The same work as <see cref="PhysicsBenchmark"/> straight on the library, with the same solver settings.</summary>
public sealed class BarePhysicsBenchmark : IBenchmark
{
    public IEnumerable<Figure> Figures => [new("bare_ray_us", RayMicroseconds), new("bare_step_ms", StepMilliseconds)];

    private static double RayMicroseconds()
    {
        using var world = WorldWithGround();
        var rays = PhysicsCourse.Rays();
        var time = Timing.Median(() =>
        {
            foreach (var ray in rays)
                world.DynamicTree.RayCast(ray.Origin, ray.Direction, null, null, out _, out _, out _);
        });
        // One sample casts the whole set of rays, so this is the cost of a single one.
        return time.TotalMicroseconds / rays.Length;
    }

    private static double StepMilliseconds()
    {
        using var world = WorldWithGround();
        var boxes = Enumerable.Range(0, PhysicsCourse.Boxes).Select(_ => world.CreateRigidBody()).ToList();
        foreach (var box in boxes)
        {
            box.AddShape(new BoxShape(1));
            box.Friction = 0.6f;
        }

        int step = 0;
        void ThrowWhenDue()
        {
            if (step++ % PhysicsCourse.StepsBetweenThrows == 0)
                for (int i = 0; i < boxes.Count; i++)
                    (boxes[i].Position, boxes[i].Velocity, boxes[i].AngularVelocity) = PhysicsCourse.Throw(i);
        }

        // The first throw is made before timing starts and moves the counter from 0 to 1. Later
        // calls throw again when it reads 100, 200 and so on.
        ThrowWhenDue();
        return Timing
            .Median(() => world.Step(Clock.PhysicsStep, multiThread: false), PhysicsCourse.TimedSteps, ThrowWhenDue)
            .TotalMilliseconds;
    }

    private static Jitter2.World WorldWithGround()
    {
        var world = new Jitter2.World { SolveMode = Jitter2.SolveMode.Deterministic, SolverIterations = (12, 4) };
        // Corners lists three points for each triangle in turn, so chunks of three give the
        // triangles back.
        var triangles = PhysicsCourse
            .Corners(PhysicsCourse.Ground())
            .Chunk(3)
            .Select(corner => new JTriangle(corner[0], corner[1], corner[2]));
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        // Preserve keeps the body's mass data instead of computing it from the triangles; a static
        // body does not need it.
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(triangles)), MassInertiaUpdateMode.Preserve);
        return world;
    }
}
