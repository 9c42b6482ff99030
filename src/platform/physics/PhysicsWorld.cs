/*
 * Drives a world's physics and joins its parts round one collider index, which the constructor
 * hands to the queries while the other parts get the world itself. PreparePhysicsStep shows bodies
 * at their latest poses, StepPhysics moves and reports, and FinishPhysics shows them at a fraction
 * between their last two poses. Collider changes reach the scenery and the triggers only through
 * TakeInChanges.
 */
namespace Kestrun.Platform;

/// <summary>
/// A world's physics. All colliders live in an index of our own, which serves casts, capsules, wheels and triggers.
/// The solver sees only the moving bodies and whatever they have come near.
/// </summary>
internal sealed class PhysicsWorld : WorldSystem
{
    private readonly Dictionary<Mesh, (int Version, CollisionMesh Prepared)> meshes = [];
    private readonly List<Collider> changed = [];
    private readonly TriggerTracker triggers;
    private readonly CollisionTracker collisions = new();
    private readonly int[] layerTable;

    public PhysicsWorld()
    {
        var settings = PhysicsSettings.Load();
        layerTable = settings.BuildTable();
        WaterLayers = settings.water;
        Queries = new Queries(Colliders);
        CapsuleMover = new CapsuleMover(this);
        Simulation = new Simulation(this);
        triggers = new TriggerTracker(this);
    }

    public ColliderIndex Colliders { get; } = new();

    /// <summary>The layers of the surfaces of water.</summary>
    public LayerMask WaterLayers { get; }

    public Queries Queries { get; }

    public CapsuleMover CapsuleMover { get; }

    public Simulation Simulation { get; }

    /// <summary>
    /// Shifts before it masks: with layers 3 and 5 separated, bit 5 of entry 3 is clear, so the
    /// result is false. BuildTable clears both directions, so the order of the arguments does not
    /// matter.
    /// </summary>
    public bool LayersMeet(SceneObject first, SceneObject second) => (layerTable[first.Layer] >> second.Layer & 1) != 0;

    /// <summary>The layers whose objects meet this one's.</summary>
    public LayerMask LayersMeeting(SceneObject thing) => new(layerTable[thing.Layer]);

    public bool Meet(Collider first, Collider second) =>
        LayersMeet(first.Object, second.Object) && !first.Ignores(second);

    public CollisionMesh Prepare(Mesh mesh)
    {
        // A mesh whose version has moved on is prepared again, and the new entry replaces the
        // stale one.
        if (!meshes.TryGetValue(mesh, out var known) || known.Version != mesh.Version)
            meshes[mesh] = known = (mesh.Version, new CollisionMesh(mesh));
        return known.Prepared;
    }

    public void Remove(Collider collider)
    {
        Simulation.Scenery.Remove(collider);
        Colliders.Remove(collider);
    }

    protected internal override void PreparePhysicsStep() => Simulation.Show(fraction: 1);

    protected internal override void StepPhysics(float seconds)
    {
        TakeInChanges();
        Simulation.Step(seconds);
        collisions.Survey(Simulation.Bodies);
        // Taken in a second time, so that the triggers are surveyed with what the step itself has
        // moved.
        TakeInChanges();
        triggers.Survey();

        // Reports wait until both surveys are done, since the callbacks run game code that may
        // change the world.
        triggers.Report();
        collisions.Report();
    }

    protected internal override void FinishPhysics(float fraction) => Simulation.Show(fraction);

    protected internal override void OnLevelChanging() => meshes.Clear();

    protected internal override void Shutdown() => Simulation.Dispose();

    private void TakeInChanges()
    {
        Colliders.TakeChanged(changed);
        foreach (var collider in changed)
        {
            Simulation.Scenery.Follow(collider);
            triggers.Notice(collider);
        }
    }
}
