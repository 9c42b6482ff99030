using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Steps the rigid bodies and their joints in the solver.</summary>
internal sealed class Simulation : IDisposable
{
    private readonly List<RigidBody> bodies = [];
    private bool isInOrder = true;

    public Simulation(PhysicsWorld physics)
    {
        // Gravity is applied with the other forces, because the solver's own arrives a step late.
        Solver = new SolverWorld
        {
            Gravity = JVector.Zero,
            SolveMode = Jitter2.SolveMode.Deterministic,
            SolverIterations = (12, 4),
        };
        var filter = new ContactFilter(physics, Solver);
        (Solver.BroadPhaseFilter, Solver.NarrowPhaseFilter) = (filter, filter);
        Scenery = new Scenery(Solver, physics.Colliders);
    }

    public SolverWorld Solver { get; }

    public Scenery Scenery { get; }

    public List<BodyJoint> Joints { get; } = [];

    /// <summary>The bodies that are not kinematic, parents before their children.</summary>
    public List<RigidBody> Bodies
    {
        get
        {
            if (!isInOrder)
                bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            isInOrder = true;
            return bodies;
        }
    }

    public void Add(RigidBody body)
    {
        isInOrder &= bodies.Count == 0 || bodies[^1].Depth <= body.Depth;
        bodies.Add(body);
    }

    public void Remove(RigidBody body) => bodies.Remove(body);

    public void Step(float seconds)
    {
        if (bodies.Count == 0)
            return;

        foreach (var body in Bodies)
            body.HandToSolver();
        foreach (var joint in Joints)
            joint.Connect(Solver);
        foreach (var body in bodies)
            if (body.Accelerate(seconds))
                Scenery.Admit(body.Surroundings(seconds));

        Scenery.ReturnCharacters();
        Solver.Step(seconds, multiThread: false);
        foreach (var body in bodies)
            body.TakeFromSolver();
        Show(fraction: 1);
    }

    /// <summary>Puts the objects part of the way from their bodies' last poses but one to their last.</summary>
    public void Show(float fraction)
    {
        // Moving a parent moves its children, so all notice what the game wrote before any is moved.
        foreach (var body in Bodies)
            body.NoticeTeleport();
        foreach (var body in bodies)
            body.Show(fraction);
    }

    public void Dispose() => Solver.Dispose();
}
