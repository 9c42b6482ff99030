/*
 * Builds the CharacterBody at creation and advances it in each frame: steering, the base class's
 * frame, jump and fall, idle, gait, and last the Animator's parameters, which therefore show this
 * frame's state. PlayDamageAnim and MagicDamage run beside that as routines, each taking hold of
 * the body with a Begin call and giving it back with the matching End.
 */
namespace Kestrun;

// The body's settings and its frame, and what hits and magic do to it.
public sealed partial class AnimalAI
{
    private const string JumpingParameter = "jumping";
    private const string DistFireParameter = "distFire";

    public AnimalMovement animalMovement = new();
    public AnimalNoLocomotion animalNoLocomotion = new();
    public AnimalJumping animalJumping = new();
    public AnimalIdle animalIdle = new();
    public AnimalDamage animalDamage = new();

    private CharacterBody body = null!;

    public override CharacterBody Body => body;

    protected override void OnCreated()
    {
        body = new CharacterBody(this, animalMovement, animalNoLocomotion, animalJumping, animalIdle, animalDamage);
        // AttackFromAfar reads playing to hold back a bark during the idle sound, unless
        // useDistAttackAnim is on.
        body.IdleSoundSwitched += isOn => playing = isOn;
    }

    protected override void OnFrame()
    {
        body.UpdateSteering();
        base.OnFrame();
        var hasLanded = body.UpdateJumpAndFall();
        // Shoot leaves the hit window open when the clip of a leaping bite runs out; landing
        // closes it here.
        if (hasLanded && jumpWhenAttack)
            CloseHitWindow();
        body.UpdateIdle(isDisturbed: IsAlarmed);
        body.UpdateGait(animalNoLocomotion.Gaits);
        if (body.avatar is { } animator)
            Drive(animator);
    }

    public void ReachedEndOfPath(bool hasReached) => body.reachedEndOfPath = hasReached;

    /// <summary>Only death interrupts a bite.</summary>
    public Routine PlayDamageAnim(DamageInfo damageInfo)
    {
        // A living animal in mid bite never gets as far as BeginReaction, so it owes no
        // EndReaction.
        if ((attack && !body.IsDead) || body.BeginReaction(damageInfo) is not { } clip)
            yield break;

        if (body.cd is { isDead: true })
        {
            HideEye(true);
            // It may have died in mid bite, and its strikes must stop hurting.
            CloseHitWindow();
        }

        // A clip of 1.2 seconds at a speedMultiplier of 2 holds the reaction for 0.6.
        yield return Wait.Seconds(clip.Length / animalDamage.speedMultiplier);
        body.EndReaction();
    }

    /// <summary>Freezes it for so many seconds, in which others neither see it nor bump into it.</summary>
    public Routine MagicDamage(float magicTime)
    {
        if (!body.BeginStun())
            yield break;

        HideEye(true);
        IgnoreEnemies(true);
        yield return Wait.Seconds(magicTime);
        IgnoreEnemies(false);
        // One that died while frozen stays hidden; one that lives can be seen again.
        HideEye(body.IsDead);
        body.EndStun();
    }

    private void StartBody()
    {
        body.Start(GetBelow<ClipPlayer>(), GetBelow<Animator>(), animalNoLocomotion.Gaits);
        au?.Loop = false;
        if (useDistAttackAnim && distAttackAnim is not null)
            PrepareAttackClip(distAttackAnim, distAttackAnimSpine);
        // Prepared with the same spine as in Shoot, since the spine decides the name under which
        // PlayAttackClip looks for the clip.
        if (useAttackAnim)
            foreach (var bite in attackAnim)
                PrepareAttackClip(bite, attackAnimSpine);
    }

    private void Drive(Animator animator)
    {
        animator.Set(BodyAnimator.StateSpeed, body.StrideRate);
        animator.SetDamped(BodyAnimator.Backwards, body.IsMovingBackwards ? 1 : 0, BodyAnimator.Damping);
        animator.Set(JumpingParameter, body.JumpClipIndex);
        animator.Set(BodyAnimator.Fire, attack);
        animator.Set(BodyAnimator.Firing, randomAttack);
        if (useDistAttackAnim)
            animator.Set(DistFireParameter, distAttack);
    }
}
