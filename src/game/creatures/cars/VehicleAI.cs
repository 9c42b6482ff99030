namespace Kestrun;

/// <summary>
/// The driver of an AI car. It has no body and never fires: it only says where to go and how hard, which
/// <see cref="SimpleCar"/> turns into torque and steering.
/// </summary>
public sealed partial class VehicleAI : Brain
{
    /// <summary>Throttle on patrol, as a factor on the body's torque.</summary>
    public float walkSpeed = 1;

    /// <summary>Throttle in a hurry.</summary>
    public float runSpeed = 1;

    /// <summary>Metres that it sees, all round.</summary>
    public float attackRange = 50;

    public List<AudioClip> detectionSound = [];
    public float detectionInterval = 10;

    /// <summary>The throttle that it asks for; 0 is the brake.</summary>
    [Transient]
    public float speed;

    /// <summary>The flat way to its steering point. Its length means nothing.</summary>
    [Transient]
    public Vector3 direction;

    private float detectionTimer = Never;
    private bool reachedEndOfPath;

    protected override float SightRange => attackRange;

    protected override float WalkSpeed => walkSpeed;

    protected override float RunSpeed => runSpeed;

    protected override float BridgePatience => 5;

    protected override bool FleesWithoutWaypoint => true;

    protected override float WaterLevel =>
        LevelStatus.underwaterScript.IfExists()?.waterLevel ?? float.NegativeInfinity;

    public static bool Accedentally() => PlayerShotByAccident();

    public void ReachedEndOfPath(bool hasReached) => reachedEndOfPath = hasReached;

    /// <summary>The car is destroyed. The outputs stay as they are.</summary>
    public void Detonate() => StopRoutines();

    public override void MoveTowards(Vector3 position) => direction = (position - Transform.Position).Flat;

    public override void RotateTowards(Vector3 position)
    {
        speed = 0;
        MoveTowards(position);
    }

    /// <summary>A hostile car turns on whoever hits it, its own side included.</summary>
    public override void DamageEnemy(Transform? enemy) => AnswerAnyAttacker(enemy);

    public override void DangerEnemy(Transform? enemy)
    {
        if (!IsOnPlayersSide || !IsPlayerOrFriend(enemy) || LosesNerve())
            base.DangerEnemy(enemy);
    }

    /// <summary>A friendly car never tells on a friend, nor on the player for what may have been an accident.</summary>
    public override void SendEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;

        var tag = enemy.Object.Tag;
        if (!IsOnPlayersSide || !(tag == Tags.Friend || (tag == Tags.Player && Accedentally())))
            TellSide(Messages.SetEnemy, enemy);
    }

    /// <summary>The first source is the engine's: a line must not replace its loop, and takes a second source if there is one.</summary>
    protected override void PlayLine(AudioSource source, AudioClip line) => GetAll<AudioSource>()[^1].PlayOneShot(line);

    protected override void SetSpeed(float throttle) => speed = throttle;

    protected override Routine? ChooseState()
    {
        if (IsThreatened)
            return StopAttack();
        if (wasReceived || SeesTarget())
            return Confront();
        if (!IsOnPlayersSide || !(playerDetected || SeesPlayer(playerLostDistance)))
            return null;

        playerDetected = true;
        return moveTowardsEnemies ? GoTogether() : null;
    }

    protected override bool HasArrived(Vector3 goal) =>
        Vector3.Distance(Transform.Position, goal) <= pickNextWaypointDistance;

    protected override bool IsPauseInterrupted() =>
        base.IsPauseInterrupted() || (IsOnPlayersSide && SeesPlayer(playerLostDistance));

    protected override bool KeepsRunningFromDanger() => Clock.Time <= stopTimeout && (danger || !SeesTarget());

    private Routine? Confront()
    {
        wasDetected = true;
        if (LosesNerve())
            return ThenForgive(Flee());

        if (TrySpeak(detectionSound, ref detectionTimer, detectionInterval, LineDelay))
            SendEnemy(target);
        return shootEnemies ? AttackPlayer() : null;
    }

    private bool TrySpeak(List<AudioClip> lines, ref float timer, float interval, float delay)
    {
        if (!TakeTurn(lines.Count > 0, ref timer, interval))
            return false;

        Run(MaySpeak(lines, delay));
        return true;
    }
}
