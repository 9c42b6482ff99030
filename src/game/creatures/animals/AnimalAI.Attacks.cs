namespace Kestrun;

// The bite, which opens the hit window for its strikes, and the distance attack, which fires its guns.
public sealed partial class AnimalAI
{
    private const int AttackLayer = 2;
    private const float AttackFade = 0.2f;
    private const float AimingLook = 15;

    /// <summary>Seconds of a bite that are played even if the target gets away. A shorter bite plays its first half.</summary>
    private const float CommittedTime = 1;

    /// <summary>Every bite is a leap, and the hit window lasts until it lands.</summary>
    public bool jumpWhenAttack = true;

    /// <summary>A bite is cut short when the target gets out of reach.</summary>
    public bool stopAttackOnDist;

    public bool useAttackAnim;
    public List<AnimationClip> attackAnim = [];

    /// <summary>A bite lasts its clip's length over this.</summary>
    public float attackSpeedMult = 1;

    /// <summary>With a clip player, a bite moves only this bone's branch.</summary>
    public Transform? attackAnimSpine;

    public float attackInterval = 1;
    public bool useDistAttackAnim;
    public AnimationClip? distAttackAnim;
    public float distAttackSpeedMult = 1;
    public Transform? distAttackAnimSpine;

    /// <summary>The emitters below it play when a distance attack starts.</summary>
    public Transform? magicShootEffect;

    /// <summary>A bite is on: continuous strikes hurt.</summary>
    [Transient]
    public bool attack;

    /// <summary>One hit is left in this bite.</summary>
    [Transient]
    public bool strike;

    [Transient]
    public bool distAttack;

    private int randomAttack;

    /// <summary>The clip player's name for the present attack.</summary>
    private string? attackAnimation;

    private List<ParticleEmitter> magicShootEmitters = [];

    private bool IsAttackBroken => dangerEnemy.Exists() || body.busy;

    /// <summary>The bite.</summary>
    public Routine Shoot()
    {
        if (IsAttackBroken)
            yield break;

        ExpectNewGoal();
        wasReceived = false;
        attack = strike = true;
        var variant = Rng.Range(0, attackAnim.Count);
        var isPaired = attackSound.Count > 0 && attackSound.Count == attackAnim.Count;
        Run(PlaySounds(isPaired ? attackSound[variant] : Rng.Pick(attackSound), vol));
        if (jumpWhenAttack)
            Leap();
        if (!useAttackAnim || attackAnim.Count == 0)
            yield break;

        randomAttack = variant;
        PlayAttackClip(attackAnim[variant], attackAnimSpine);
        var duration = attackAnim[variant].Length / attackSpeedMult;
        var committed = duration > CommittedTime ? CommittedTime : duration / 2;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.FrameTime)
        {
            if (IsPlayer(target) && LevelStatus.IsPlayerDead)
                target = null;
            // A swing that the prey has stepped inside of is broken off, or it would go on into him. A snap on the way in
            // of one that hits and runs is not: it is all the bite that it has, and one who walks at it would never be
            // bitten.
            if (
                IsAttackBroken
                || (elapsed > committed && HasTargetGotAway())
                || (!onlyRetreat && target.Exists() && IsCrowding(target))
            )
            {
                body.a?.Stop(attackAnimation);
                CloseHitWindow();
                yield break;
            }

            FollowThrough();
            yield return Wait.Frame;
        }

        if (!jumpWhenAttack)
            CloseHitWindow();
        ExpectNewGoal();
    }

    /// <summary>The distance attack. It pulls the trigger in every frame; the guns pace themselves.</summary>
    public Routine DistShoot()
    {
        if (body.busy || distAttackAnim is null)
            yield break;

        ExpectNewGoal();
        wasReceived = false;
        distAttack = true;
        MagicShoot(true);
        PlayAttackClip(distAttackAnim, distAttackAnimSpine);
        for (var left = distAttackAnim.Length / distAttackSpeedMult; left > 0; left -= Clock.FrameTime)
        {
            if (IsAttackBroken)
            {
                body.a?.Stop(attackAnimation);
                MagicShoot(false);
                break;
            }

            AimAndFire();
            yield return Wait.Frame;
        }

        PointGuns(false);
        distAttack = false;
        ExpectNewGoal();
    }

    public void MagicShoot(bool on)
    {
        magicShootEmitters.SetPlaying(on);
        if (!on && magicShootEffect.Exists())
            au?.Stop();
    }

    private static string AttackClipName(AnimationClip clip, Transform? spine) =>
        spine is null ? clip.Name : clip.Name + "UpperBody";

    private void PrepareAttackClip(AnimationClip clip, Transform? spine)
    {
        if (spine is null)
            body.Prepare(clip, ClipWrap.Once, AttackLayer);
        else
            body.PrepareCopy(clip, AttackClipName(clip, spine), spine, ClipWrap.Once, AttackLayer);
    }

    private void PlayAttackClip(AnimationClip clip, Transform? spine)
    {
        attackAnimation = AttackClipName(clip, spine);
        body.a?.CrossFade(attackAnimation, AttackFade);
    }

    private void CloseHitWindow() => attack = strike = false;

    private Routine BiteAndReport()
    {
        yield return Run(Shoot());
        SendEnemy(target);
    }

    private void Leap()
    {
        if (body.cm is not { } mover)
            return;

        // From a ceiling the jump goes down, and must be as long as the drop to the prey.
        if (mover.upsidedown && target.Exists())
            mover.jumping.baseHeight = MathF.Max(DistanceTo(target) + lookFrom.LocalPosition.Y, 0);
        mover.inputJump = true;
    }

    private bool HasTargetGotAway() =>
        stopAttackOnDist && !onlyRetreat && (!target.Exists() || FlatDistanceTo(target) > jumpRange);

    private void FollowThrough()
    {
        SetHeadLookEffect(target, 1, 0, AimingLook);
        if (!target.Exists())
            return;

        // A leap ends with the nose at the prey, not with the head inside it.
        if (!onlyRetreat)
        {
            if (IsCrowding(target))
                GiveGround(target);
            else if (stopWhenAttack && noseAhead > 0)
                SetSpeed(0);
            else if (IsToHold(target))
                HoldAtNose(target);
            else
                StopShortOfNose(target);
            return;
        }

        // Hit and run snaps on the way in, and still stops with the nose at the prey. One who runs on into its snap pushes
        // it back instead of taking its head into him, and is still bitten at its nose.
        if (IsCrowding(target))
        {
            GiveGround(target);
            return;
        }
        if (stopWhenAttack)
            RotateTowards(target.Position);
        else if (IsNoseAt(target))
            HoldAtNose(target);
        else
            FindPath(target.Root.Position);
    }

    private void AimAndFire()
    {
        SetHeadLookEffect(target, 1, 0, AimingLook);
        PointGuns(true);
        if (!target.Exists())
            return;

        RotateTowards(target.Position);
        if (AngleTo(target.Position) < attackAngle)
            Object.SendDown(Messages.Fire);
    }

    private void PointGuns(bool atTarget)
    {
        foreach (var aimer in aimWeapons)
            if (aimer.targetType != Target.Eye)
                (aimer.on, aimer.customTargetSettings.customTarget) = (atTarget, target);
    }
}
