namespace Kestrun;

/// <summary>
/// A flying turret that keeps near its target. Its fight clip sets the pace: that raises
/// <see cref="flyLerp"/>, and calls <see cref="FoldoutTurret"/> and <see cref="Shoot"/>.
/// </summary>
public sealed partial class OrbController : Component
{
    /// <summary>Below the fold clip, so that both play at once.</summary>
    private const int FightLayer = -1;

    /// <summary>Metres that it sees and shoots.</summary>
    public float attackRange = 100;

    /// <summary>Seconds without sight after which it gives up, and after which it reacts.</summary>
    public float searchTime = 60;
    public float reactionTime = 1;

    /// <summary>The present target.</summary>
    public SceneObject? player;

    /// <summary>Degrees a second.</summary>
    public float aimSpeed = 50;

    /// <summary>Its up axis is the barrel.</summary>
    public Transform turret = null!;

    /// <summary>Played backward to fold in.</summary>
    public AnimationClip? foldAnimation;
    public AudioClip? foldoutSound;
    public AudioClip? foldinSound;

    /// <summary>Loops while the target is in sight.</summary>
    public AnimationClip? fightSequence;

    /// <summary>From 0 at the last flight target to 1 at the present one.</summary>
    public float flyLerp;

    /// <summary>What its rays hit. It must leave out the orb's own collider.</summary>
    public LayerMask mask = 1;

    private RigidBody body = null!;
    private ClipPlayer? clips;
    private bool wasDetected;
    private Vector3 lastVisPlayerPos;
    private Vector3 lastVisPlayerRootPos;

    // The times of the last reaction and of the last sighting.
    private float searchTimer;
    private float stopTimer;

    public Vector3 aimTarget => lastVisPlayerPos;

    protected override void OnCreated()
    {
        (body, clips) = (Get<RigidBody>()!, Get<ClipPlayer>());
        clips?.PlaysAutomatically = false;
        Enabled = body is not null && turret.Exists();
    }

    // A pooled orb has been through its death when it is handed out again.
    protected override void OnEnabled() => CallInStartPhase(SetUp);

    protected override void OnPhysicsStep()
    {
        if (Clock.IsStopped)
            return;

        player = FindClosest();
        if (CanShootTarget())
            Watch(player!);
        else if (wasDetected)
            Search();

        Fly();
        if (unfolded && !IsFolding)
            AimTurret();
    }

    /// <summary>The nearest player or friend that can be shot; the present target when there is none.</summary>
    public SceneObject? FindClosest()
    {
        var (best, bestDistance) = (player, float.PositiveInfinity);
        foreach (var tag in (ReadOnlySpan<string>)[Tags.Player, Tags.Friend])
        foreach (var candidate in Find.AllTagged(tag))
        {
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, turret.Position);
            if (distance < bestDistance && CanShootTargetFromPosition(candidate, turret.Position))
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    public bool CanShootTarget() => CanShootTargetFromPosition(player, turret.Position);

    public bool CanShootTargetFromPosition(SceneObject? target, Vector3 fromPosition) =>
        target.Exists()
        && target.IsActiveInHierarchy
        && Physics.Raycast(fromPosition, target.Transform.Position - fromPosition, out var hit, attackRange, mask)
        && hit.Object == target;

    private void SetUp()
    {
        body.UsesGravity = false;
        clips?[fightSequence]?.Layer = FightLayer;
        player = Find.Tagged(Tags.Player);
        (flyTarget, oldFlyTarget, flyLerp) = (Transform.Position, Transform.Position, 0);
        (wasDetected, unfolded, hitsThisRound) = (false, false, 0);
        turret.LocalRotation = Quaternion.Identity;
        foldAnimation?.Sample(Object, 0);
    }

    private void Watch(SceneObject target)
    {
        clips?.Play(fightSequence);
        searchTimer = stopTimer = Clock.Time;
        (lastVisPlayerPos, lastVisPlayerRootPos) = (target.Transform.Position, target.Transform.Root.Position);
        wasDetected = true;
    }

    private void Search()
    {
        var isTargetGone = player.IfExists() is not { IsActiveInHierarchy: true };
        if (Clock.Time > searchTimer + reactionTime)
        {
            clips?.Stop(fightSequence);
            Run(unfolded ? FoldinTurret() : FlyToRandomPosition());
            searchTimer = Clock.Time;
        }
        if (isTargetGone)
        {
            clips?.Stop(fightSequence);
            if (unfolded)
                Run(FoldinTurret());
        }
        wasDetected = !isTargetGone && Clock.Time <= stopTimer + searchTime;
    }
}
