/*
 * Decides when a friend may shoot, search and close in, by overriding hooks of HumanBrain's fight
 * with checks on orders, ammunition and toy mode. A lost enemy leads to SearchPlayer, which
 * GoTogether also uses when the player is out of sight. The search reads the command flags anew
 * each frame, so an order can end it midway. GunIsEmpty changes to a loaded gun or sets isEmpty,
 * which blocks fighting until Arrive calls ReloadWeapons at the next goal.
 */
namespace Kestrun;

// Where a friend fights differently from a hostile, and running out of ammunition.
public sealed partial class FriendlyAI
{
    /// <summary>Metres a second from which an enemy counts as moving.</summary>
    private const float MovingSpeed = 0.1f;

    /// <summary>It has nothing left to fire, and rearms at its next goal.</summary>
    [Transient]
    public bool isEmpty;

    protected override bool CanFight => base.CanFight && !isEmpty;

    protected override bool MindsDistance => !toyMode;

    protected override bool MaySearch => base.MaySearch && !commandMove && !commandCease;

    /// <summary>Anything but an enemy in the way holds its fire.</summary>
    public override bool CanSeeAimed()
    {
        if (dangerEnemy.Exists() || !IsTargetable(target) || Body.busy || isEmpty)
            return false;
        if (aiWeapons?.CurrentGun is not { } gun)
            return true;

        var side = target.Object.Tag;
        // A ray that hits nothing does not hold its fire; a hit whose tag differs from the
        // target's does.
        if (CastFromEye(target, aimedLayerMask, out var hit) && hit.Object.Tag != side)
            return false;
        // The eye may see over cover that the gun does not clear, so the line from the gun is
        // tested too. Toy mode goes by the eye alone.
        return toyMode || !CastFromGun(gun, target, aimedLayerMask, out hit) || hit.Object.Tag == side;
    }

    /// <summary>Looks for its closest enemy, or for the player that it follows.</summary>
    public Routine SearchPlayer(Transform sought)
    {
        // Settled once, because RefreshTarget can replace the target during the search, and a
        // later comparison could then take an enemy search for a player search.
        var seeksEnemy = sought == target;
        var place = sought.Root.Position;
        var clock = seeksEnemy ? SearchClock.ForTarget(this) : SearchClock.ForPlayer();
        for (; clock.IsRunning && !IsSearchOver(sought, seeksEnemy); clock.Tick())
        {
            // Once the clock is no longer intuitive, the place stays at the last position taken,
            // and the search goes on there.
            if (clock.IsIntuitive && (seeksEnemy ? target : sought).IfExists() is { } sensed)
                place = sensed.Root.Position;
            CallOutWhileSearching(seeksEnemy);
            SearchAt(place);
            yield return Wait.Frame;
        }
    }

    public void GunIsEmpty()
    {
        // Without automatic selection isEmpty stays unset, so it neither changes guns nor stops to
        // rearm.
        if (GameStatus.instance.IfExists() is not { autoselectWhenEmpty: true } || aiWeapons is null)
            return;

        // A weapon set that draws its weapon would only draw the empty one again.
        var loaded = aiWeapons.selectRandomWeapon
            ? AIWeapons.NoWeapon
            : aiWeapons.universalWeapons.FindLastIndex(gun => gun.IfExists() is { isEmpty: false });
        // FindLastIndex gives -1 when no gun is loaded, which equals NoWeapon. With loaded guns at
        // 0 and 2 it takes 2.
        if (loaded != AIWeapons.NoWeapon)
        {
            aiWeapons.SelectWeapon(loaded);
            return;
        }

        isEmpty = true;
        if (fleeOnDamage)
            IgnoreEnemies(true);
    }

    public void ReloadWeapons()
    {
        if (aiWeapons is not null)
        {
            // A gun that was never drawn is still full, and has not yet noted what that is.
            foreach (var gun in aiWeapons.universalWeapons)
                if (gun.Exists() && gun.origBullets + gun.origClips > 0)
                    (gun.bulletsLeft, gun.clips, gun.isEmpty, gun.busy) = (
                        gun.origBullets,
                        gun.origClips,
                        false,
                        false
                    );
            // Forgetting the draw lets a random set draw afresh, now that its guns are full; any
            // other set keeps its current index.
            aiWeapons.randomIndex = AIWeapons.NoWeapon;
            aiWeapons.SelectWeapon(aiWeapons.weaponIndex);
        }

        IgnoreEnemies(false);
        dangerEnemy = null;
        isEmpty = false;
    }

    /// <summary>
    /// Under restraint a moveOnRange of 10 gives 10, or 20 against an enemy that moves the way this
    /// friend faces.
    /// </summary>
    protected override float FightSightRange() =>
        IsRestrained ? moveOnRange * (IsEnemyMovingItsWay() ? 2 : 1) : RangeToTarget;

    protected override Routine SearchForTarget(Vector3 lastSeen) => SearchPlayer(target!);

    protected override void NoticeFoe()
    {
        // A greeting takes the place of the announcement, and so also of the report to its side
        // that AnnounceEnemy sends.
        if (!GreetInFight())
            AnnounceEnemy();
        base.NoticeFoe();
    }

    protected override bool Manoeuvre(Vector3 targetPlace)
    {
        if (!moveTowardsEnemies || commandMove || !WantsToCloseIn)
            SetSpeed(0);
        else if (toyMode)
            return BreakOffToyFight();
        else
            RunTo(targetPlace);
        return true;
    }

    protected override void BeginAiming()
    {
        base.BeginAiming();
        if (TakeTurn(BeforeShootLines.Any, ref beforeShootTimer, beforeShootInterval))
            PrioritySpeak(BeforeShootLines, delay: 0);
    }

    protected override void OpenFire(Transform foe) => SendEnemy(foe);

    /// <summary>
    /// In toy mode a finished burst ends the fight, since BreakOffToyFight returns false.
    /// </summary>
    protected override bool FinishBurst() => base.FinishBurst() && (!toyMode || BreakOffToyFight());

    protected override void OnTargetGone()
    {
        if (TakeTurn(EnemyDeadLines.Any, ref enemyDeadTimer, enemyDeadInterval))
            MaySpeak(EnemyDeadLines, SlowLineDelay);
    }

    /// <summary>Always false: the fight does not go on.</summary>
    private bool BreakOffToyFight()
    {
        // The cease-fire set below cuts its sight of enemies to moveOnRange, so that it can go
        // back to the player instead of resuming a distant fight.
        StopAim();
        (wasReceived, commandCease, currDistance) = (false, true, shootRange);
        return false;
    }

    /// <summary>
    /// Compares headings, not positions: an enemy running off ahead is near 0 degrees and counts,
    /// one charging at it is near 180 and does not.
    /// </summary>
    private bool IsEnemyMovingItsWay() =>
        target.IfExists()?.Root.Get<CharacterMotor>() is { controller: { } capsule } mover
        && Vector3.Angle(mover.moved ? mover.Transform.Forward : mover.inputMoveDirection, Transform.Forward) < 90
        && capsule.Velocity.Length() > MovingSpeed;

    private bool IsSearchOver(Transform sought, bool seeksEnemy)
    {
        // A cease-fire ends the hunt for an enemy, but not the search for the player.
        if (!IsPresent(sought) || !CanFight || commandMove || (seeksEnemy && commandCease))
            return true;
        if (!seeksEnemy && (SeesPlayer(playerLostDistance) || (!IsDevoted && DistanceTo(sought) > playerLostDistance)))
            return true;

        // Refreshed before the sight test, so that an enemy who turns up also ends a search for
        // the player.
        RefreshTarget();
        return wasReceived || CanSeeTarget(target, commandCease ? moveOnRange : RangeToTarget);
    }
}
