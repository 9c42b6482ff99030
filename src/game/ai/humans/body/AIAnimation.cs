namespace Kestrun;

/// <summary>
/// The body of an AI person. The brain decides; this moves, turns and animates the character, by named clips if its
/// object has a clip player and else through its animator's parameters.
/// </summary>
public sealed partial class AIAnimation : Component
{
    public bool hasWeapon = true;
    public AIMovement aiMovement = new();
    public AINoLocomotion aiNoLocomotion = new();

    /// <summary>With a clip player, aiming, shooting and reloading move only this bone's branch.</summary>
    public Transform? spine;

    /// <summary>One for each weapon of the weapon set; with any other number the first serves all.</summary>
    public List<AIAnims> aiAnims = [new()];

    /// <summary>Which way of holding a gun the animator shows.</summary>
    public int avatarWeaponIndex;

    /// <summary>The emitters below it play while the character aims and shoots.</summary>
    public Transform? magicShootEffect;

    /// <summary>Whether it can crouch, as a recruit does with the player.</summary>
    public bool useCrouchLayer;
    public float crouchedControllerHeight = 0.9f;
    public float crouchedLookFromY = 0.8f;

    /// <summary>
    /// Metres from his middle to the point he aims at, flat, within which the aim is drawn back before his chest: fully at
    /// the nearer, where the one aimed at stands against him, and not at all beyond the farther. Held out, the muzzle went
    /// into the one who crowded him.
    /// </summary>
    public float closeAimNear = 1;

    public float closeAimFar = 2;

    public AIDamage aiDamage = new();
    public AIJumping aiJumping = new();
    public AIIdle aiIdle = new();
    public AILeftHand aiLeftHand = new();

    /// <summary>The clip set in use. It is chosen once, at the start.</summary>
    [Transient]
    public int weaponIndex;

    /// <summary>The capsule's standing height.</summary>
    [Transient]
    public float currControllerHeight;

    [Transient]
    public bool aim;

    [Transient]
    public bool crouch;

    /// <summary>The brain is alarmed.</summary>
    [Transient]
    public bool stopWaiting;

    private AIWeapons? aiWeapons;
    private ArmIK? armIK;
    private AIAnims anims = new();
    private bool hasStarted;

    public CharacterBody Body => field ??= new(this, aiMovement, aiNoLocomotion, aiJumping, aiIdle, aiDamage);

    public CharacterDamage? cd => Body.cd;

    public Animator? avatar => Body.avatar;

    protected override void OnEnabled() => IsDead();

    protected override void OnStart()
    {
        aiWeapons = Get<AIWeapons>();
        armIK = Get<ArmIK>();
        weaponIndex = aiWeapons is not null && aiWeapons.weapons.Count == aiAnims.Count ? aiWeapons.weaponIndex : 0;
        anims = aiAnims.ElementAtOrDefault(weaponIndex) ?? aiAnims.FirstOrDefault() ?? anims;
        currControllerHeight = Body.controller?.Height ?? 0;
        if (!hasWeapon && cd is not null)
            cd.weaponIndex = AIWeapons.NoWeapon;

        Body.Start(Get<ClipPlayer>(), Get<Animator>(), anims.Gaits);
        PrepareWeapon();
        hasStarted = true;
    }

    protected override void OnFrame()
    {
        Body.postureFactor = crouch ? aiMovement.crouchMultiplier : 1;
        Body.UpdateSteering();
        Body.UpdateJumpAndFall();
        if (Body is { KnowsJumps: true, cm: { } mover })
            mover.inputJump = false;
        Body.UpdateIdle(isDisturbed: stopWaiting || crouch);
        UpdateLeftHand();
        AimCloseByClip();
        Body.UpdateGait(anims.Gaits);
        if (Body.Graph is { } graph)
            WriteParameters(graph);
    }

    /// <summary>Resets the body for a new life.</summary>
    public void IsDead()
    {
        aim = crouch = false;
        if (!hasStarted)
            return;

        StopRoutines();
        Body.Reset();
        StopWeaponClips();
        Object.SendDown(nameof(UniversalGun.WeaponChanged));
    }

    public void ReachedEndOfPath(bool reached) => Body.reachedEndOfPath = reached;

    public Routine PlayDamageAnim(DamageInfo damageInfo)
    {
        if (Body.BeginReaction(damageInfo) is not { } clip)
            yield break;
        if (cd is { isDead: true })
            Object.Send(nameof(HumanBrain.ChangeTag), true);

        yield return Wait.Seconds(clip.Length);
        Body.EndReaction(staysBusy: isReloading);
    }

    /// <summary>A stun.</summary>
    public Routine MagicDamage(float magicTime)
    {
        if (!Body.BeginStun())
            yield break;
        Object.Send(nameof(HumanBrain.ChangeTag), true);
        Object.Send(nameof(HumanBrain.IgnoreEnemies), true);

        yield return Wait.Seconds(magicTime);
        Object.Send(nameof(HumanBrain.IgnoreEnemies), false);
        Object.Send(nameof(HumanBrain.ChangeTag), Body.IsDead);
        Object.Send(nameof(HumanBrain.NextWaypoint));
        Body.EndStun();
    }

    private void WriteParameters(Animator graph)
    {
        graph.Set(BodyAnimator.StateSpeed, aiNoLocomotion.speedMultiplier * Body.StrideRate);
        // The unarmed step back too, when they make room for the one they follow, and must not walk forwards as they go.
        graph.SetDamped(BodyAnimator.Backwards, Body.IsMovingBackwards ? 1 : 0, BodyAnimator.Damping);
        if (hasWeapon)
        {
            graph.Set(BodyAnimator.Fire, aim ? AimPose : 0);
            // Kept as it was while the aim is lowered, so that the gun does not swing out on its way down.
            if (aim)
                graph.Set(BodyAnimator.Close, Closeness());
        }

        if (useCrouchLayer)
            graph.SetDamped(BodyAnimator.Crouched, crouch ? 1 : 0, BodyAnimator.Damping);
    }
}
