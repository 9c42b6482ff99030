namespace Kestrun;

/// <summary>The brain of a hostile person: it patrols, and fights the player and the player's friends.</summary>
public sealed class EnemyAI : HumanBrain
{
    /// <summary>The share of bursts at a target behind cover in which it does not look out for comrades before the muzzle.</summary>
    private const float Carelessness = 0.5f;

    /// <summary>A patrol reports what it sees only by calling out: without these lines it never does.</summary>
    public List<AudioClip> detectionSound = [];
    public float detectionInterval = 10;
    public List<AudioClip> searchSound = [];
    public float searchInterval = 30;
    public List<AudioClip> playerDeadSound = [];
    public float playerDeadInterval = 10;

    private float detectionTimer = Never;
    private float searchTimer = Never;
    private float playerDeadTimer = Never;
    private float randomValue = Carelessness;

    protected override bool HuntsEnemies => false;

    /// <summary>Hits from its own side and from traps do not distract it.</summary>
    public override void DamageEnemy(Transform? enemy)
    {
        if (IsPlayerOrFriend(enemy))
            Run(ForceEnemy(enemy));
    }

    public override void SendEnemy(Transform? enemy)
    {
        if (IsPlayerOrFriend(enemy))
            TellSide(Messages.SetEnemy, enemy);
    }

    /// <summary>Only a comrade in the way holds its fire; a wall does not.</summary>
    public override bool CanSeeAimed()
    {
        if (!IsTargetable(target) || Body.busy || (distance < dontComeCloserRange && distance > shootRange))
            return false;
        if (aiWeapons?.CurrentGun is not { } gun)
            return true;

        if (CastFromEye(target, lookFromLayerMask, out var hit))
        {
            if (hit.Object.Tag == Tags.Enemy)
                return false;
            if (hit.Object.Tag != target.Object.Tag && randomValue < Carelessness)
                return true;
        }

        return !CastFromGun(gun, target, lookFromLayerMask, out hit) || hit.Object.Tag != Tags.Enemy;
    }

    public Routine SearchPlayer(Vector3 position)
    {
        for (var clock = SearchClock.ForTarget(this); clock.IsRunning; clock.Tick())
        {
            if (!IsPresent(target) || IsThreatened)
                yield break;
            RefreshTarget();
            if (wasReceived || SeesTarget())
                yield break;

            if (clock.IsIntuitive)
                position = target.Root.Position;
            if (TakeTurn(searchSound.Count > 0, ref searchTimer, searchInterval))
                Run(MaySpeak(searchSound, SlowLineDelay));
            SearchAt(position);
            yield return Wait.Frame;
        }
    }

    protected override Routine? ChooseState()
    {
        LookAway(target);
        if (IsThreatened)
            return RunFromDanger();
        if (!wasReceived && !SeesTarget())
            return null;

        wasDetected = true;
        if (LosesNerve())
            return Flee();
        if (TakeTurn(detectionSound.Count > 0, ref detectionTimer, detectionInterval))
        {
            Run(MaySpeak(detectionSound, LineDelay));
            SendEnemy(target);
        }

        return shootEnemies ? AttackPlayer() : null;
    }

    protected override Routine? Walk() => Body.dance ? null : base.Walk();

    protected override Routine SearchForTarget(Vector3 lastSeen) => SearchPlayer(lastSeen);

    protected override bool Manoeuvre(Vector3 targetPlace)
    {
        if (!moveTowardsEnemies)
            SetSpeed(0);
        else if (WantsToCloseIn)
            RunTo(targetPlace);
        return true;
    }

    protected override bool FaceForBurst(Vector3 targetPlace)
    {
        if (TakeTurn(beforeShootSound.Count > 0, ref beforeShootTimer, beforeShootInterval))
            Run(CutIn(Say(Rng.Pick(beforeShootSound)), QuickLineDelay));
        return base.FaceForBurst(targetPlace);
    }

    protected override void OpenFire(Transform foe) => (distance, randomValue) = (DistanceTo(foe), Rng.Value());

    protected override void OnTargetGone()
    {
        if (TakeTurn(playerDeadSound.Count > 0, ref playerDeadTimer, playerDeadInterval))
            Run(MaySpeak(playerDeadSound, LineDelay));
    }
}
