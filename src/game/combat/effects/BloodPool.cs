/*
 * Places a single decal once bloodPoolOrigin is slow enough, then lets it grow. Each frame OnFrame
 * does one of three things: notes movement, starts Place, or enlarges the decal. Place sets used
 * when the decal is down, which keeps a second from starting, and later movement sets moved, which
 * ends the growth for good.
 */
namespace Kestrun;

/// <summary>Lays one growing pool of blood under a body that has come to rest.</summary>
public sealed class BloodPool : Component
{
    private const float RestSpeed = 0.14f;

    public Template? bloodPoolPrefab;
    public RigidBody? bloodPoolOrigin;
    public float delay = 2;

    /// <summary>The smoothing time of the growth.</summary>
    public float bleedingTime = 10;
    public float finalSize = 1;
    public float raycastDistance = 50;
    public LayerMask raycastLayerMask;

    private DecalProjector? projector;
    private RoutineRun? placing;
    private bool used;
    private bool moved;
    private float bVelocity;

    protected override void OnFrame()
    {
        // Movement counts only once the pool is laid; before that it merely postpones the start. A
        // body that no longer exists is treated as moving.
        if (!bloodPoolOrigin.Exists() || bloodPoolOrigin.Velocity.Length() > RestSpeed)
            moved |= used;
        else if (!used && placing is not { IsDone: false })
            placing = Run(Place(bloodPoolOrigin));
        else if (!moved && projector.Exists())
            projector.Size = Scalar.Spring(projector.Size, finalSize, ref bVelocity, bleedingTime, Clock.FrameTime);
    }

    /// <summary>
    /// Movement during the delay does not cancel this; the position is read when the waiting is
    /// over.
    /// </summary>
    private Routine Place(RigidBody body)
    {
        yield return Wait.Seconds(delay);
        while (!GameStatus.projectorsAllowed)
            yield return Wait.Frame;
        if (bloodPoolPrefab is null)
            yield break;

        // With no ground in range the pool lies at the body itself, as if on level ground.
        var (point, normal) = Physics.Raycast(
            body.Position,
            Vector3.Down,
            out var hit,
            raycastDistance,
            raycastLayerMask
        )
            ? (hit.Point, hit.Normal)
            : (body.Position, Vector3.Up);
        // The first turn points the decal's forward axis into the surface, straight down on level
        // ground; the second spins it about that axis so that pools differ.
        var rotation =
            Quaternion.FromTo(Vector3.Forward, -normal) * Quaternion.About(Vector3.Forward, Rng.Range(0, 360));
        projector = Spawner.Spawn(bloodPoolPrefab, point, rotation).GetBelow<DecalProjector>();

        // A pooled copy is still as large as it grew last time.
        projector?.Size = bloodPoolPrefab.Root.GetBelow<DecalProjector>()!.Size;
        GameStatus.projectors++;
        used = true;
    }
}
