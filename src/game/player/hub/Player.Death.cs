/*
 * Carries a death from the last hit point to a respawn or the end of the game. Die orders the
 * steps: it waits until the player is out of the car, takes a life, then either freezes the scene
 * or swaps the body for a ragdoll. With no lives left it ends there and isDead stays set;
 * otherwise AwaitRespawn waits in real time and Revive undoes what the death changed. The ragdoll,
 * null on the frozen path, tells Revive which changes to undo.
 */
namespace Kestrun;

// From the last hit point to the respawn or the game's end.
public sealed partial class Player
{
    /// <summary>The time scale of a death that has no ragdoll to watch.</summary>
    internal const float NearFreeze = 0.01f;
    private const float SlowMotion = 0.25f;

    /// <summary>Game seconds for which a ragdoll is watched when no death animation came before it.</summary>
    private const float RagdollFallTime = 2.5f;
    private const float DissolveTime = 3;

    /// <summary>From the start of the death until the respawn.</summary>
    [Transient]
    public bool isDead;

    /// <summary>The running death dissolves the body.</summary>
    [Transient]
    public bool annihilation;

    public Routine Die(DamageInfo hit)
    {
        yield return Run(LevelStatus.LeaveCar());
        // Tested after the wait, because another death may have begun in the meantime. LoseLife
        // sets the flag with no wait in between, so overlapping deaths cost one life.
        if (isDead)
            yield break;

        LoseLife();
        annihilation = hit.damageType == DamageType.Annihilation && Has<Annihilate>();
        SceneObject? ragdoll = null;
        if (annihilation || playerHealth.deadReplacement is not { } template)
            FreezeInPlace();
        else
        {
            if (playerHealth.deathSlowsTime)
                timeScaler?.timeMultiplier = SlowMotion;

            // An explosion or a hit without direction skips the death animation, and the fixed
            // wait below gives the ragdoll its time on view instead.
            bool dropsAtOnce = hit.damageType == DamageType.Explosion || hit.direction == Vector3.Zero;
            if (!dropsAtOnce)
                yield return Run(tpsAnim.PlayDamageAnim(hit));
            ragdoll = BecomeRagdoll(template);
            if (dropsAtOnce)
                yield return Wait.Seconds(RagdollFallTime);
            GoToCheckpoint();
        }

        // The life is already taken, so a player who died with 1 left is at 0 here and does not
        // respawn.
        if (playerHealth.lives < 1)
        {
            if (LevelStatus.pauseMenu.IfExists() is { } menu)
                Run(menu.GameOver(true));
            yield break;
        }

        yield return Run(AwaitRespawn());
        Revive(ragdoll);
    }

    private void LoseLife()
    {
        isDead = true;
        playerHealth.lives--;
        GameStatus.playerDeaths++;

        au.Stop();
        if (!underWater && Rng.Pick(playerHealth.dieSound) is { } cry)
            LevelStatus.PlayAudioClip(cry, 1, Rng.Range(0.95f, 1.05f), Transform.Position, vol);

        InfoText("You are dead");
        if (LevelStatus.pauseMenu.IfExists() is not { } menu)
            return;

        menu.CloseAll();
        menu.LockCursor(true);
        menu.HideGUI(true);
    }

    private void FreezeInPlace()
    {
        if (annihilation)
        {
            tpsAnim.cantControl = true;
            Object.Send(nameof(Annihilate.StartAnnihilate), true);
        }
        if (LevelStatus.pauseMenu.IfExists()?.gameOver != true)
            Clock.TimeScale = NearFreeze;
    }

    private void Vanish()
    {
        HidePlayer(true);
        controller.DetectsCollisions = false;
    }

    private void GoToCheckpoint()
    {
        // A level that runs without its director has nobody to move the player, and keeps them where they fell.
        if (Respawn.currentRespawn.IfExists()?.Transform is not { } checkpoint || !LevelStatus.instance.Exists())
            return;

        Run(LevelStatus.instance.TeleportPlayer(checkpoint.Position, false));
        // Only the yaw is taken, which keeps the body upright. It must be set before Revive sends
        // IsDead, where the body reads its view's angles from the transform.
        Transform.Angles = new(0, checkpoint.Angles.Y, 0);
    }

    // In real time, which the slow motion does not stretch; but nobody respawns behind the pause menu.
    private Routine AwaitRespawn()
    {
        // With a deadTime of 4, a dissolving player who has a ragdoll template waits 7 s.
        // NearFreeze is above zero, so it does not hold up the loop below.
        float extra = annihilation && playerHealth.deadReplacement is not null ? DissolveTime : 0;
        float end = Clock.RealTime + playerHealth.deadTime + extra;
        while (Clock.RealTime < end || Clock.TimeScale == 0)
            yield return Wait.Frame;

        string scenery = Respawn.currentRespawn.IfExists()?.additionalLevel ?? "";
        if (!GameStatus.fade && scenery != "" && GameStatus.addLevel != "" && scenery != GameStatus.addLevel)
            yield return Run(LevelStatus.instance.LoadAdditionalLevel(scenery));
    }

    private void Revive(SceneObject? ragdoll)
    {
        if (ragdoll is null)
        {
            Vanish();
            GoToCheckpoint();
        }
        HidePlayer(false);
        controller.DetectsCollisions = true;
        LevelStatus.pauseMenu.IfExists()?.HideGUI(false);
        ResumeTime(wasSlowed: ragdoll is not null && playerHealth.deathSlowsTime);
        if (annihilation)
            Get<Annihilate>()!.RestoreMaterials();
        annihilation = false;

        LevelStatus.ChangeCamera(camTransform);
        InfoText("One life used");
        RestoreVitals();
        // TPSAnimation answers this by starting the body afresh, which also clears the cantControl
        // that FreezeInPlace set.
        Object.SendDown(Messages.IsDead, Receiver.Required);
        SelectWeapon(currentWeapon, false, false);

        var checkpoint = Respawn.currentRespawn.IfExists();
        if (checkpoint is not null)
            TakePlaceFrom(checkpoint);
        StopDrugs();
        RemoveRagdoll(ragdoll);
        if (checkpoint is not null)
            Run(checkpoint.FireEffect());
        // Cleared last, so that the steps above run with the player still counted as dead and
        // CanBeHurtBy refusing hits, although the hit points are already full.
        isDead = false;
    }

    private void ResumeTime(bool wasSlowed)
    {
        // A slowed ragdoll death changed only the timeScaler's multiplier, so only that is put
        // back; the frozen path changed Clock.TimeScale itself.
        if (wasSlowed)
        {
            timeScaler?.timeMultiplier = 1;
            return;
        }

        LevelStatus.pauseMenu.IfExists()?.UnPauseGame();
        Clock.TimeScale = 1;
    }

    // Stamina and armor stay as death found them.
    private void RestoreVitals()
    {
        var vitals = playerHealth;
        // CanBeHurtBy refuses hits while this timer is above zero, which shields the player just
        // after the respawn.
        if (vitals.noDamageTime > 0)
            vitals.noDamageTimer = vitals.noDamageTime;
        vitals.hitPoints = vitals.maximumHitPoints;
        vitals.oxigenAmount = vitals.maxOxigenAmount;
        vitals.foodAmount = vitals.maxFoodAmount;
        vitals.infected = false;
    }

    private static void TakePlaceFrom(Respawn checkpoint)
    {
        LevelStatus.aiZone = checkpoint.aiZone;
        LevelStatus.SetPlace(checkpoint.inHouse, checkpoint.caves);
        LevelStatus.underwaterScript.IfExists()?.SetWaterLevel(checkpoint.waterLevel);
    }
}
