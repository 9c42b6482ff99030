/*
 * Carries a character from fatal damage to removal or revival. Detonate marks the death through
 * Die, plays either the dissolve or the collapse, and then revives the character or destroys it.
 * isDead stays set through all these waits, which keeps further damage and a second Detonate out.
 * A character that is enabled again with isDead still set is restored by ResetForReuse, which
 * OnEnabled calls.
 */
namespace Kestrun;

public sealed partial class CharacterDamage
{
    /// <summary>Metres that the player must leave free before the character revives.</summary>
    private const float RevivalClearance = 1;

    private List<Component> behaviours = [];
    private bool isHidden;

    private bool IsPlayerInTheWay =>
        LevelStatus.player.Exists()
        && Vector3.Distance(Transform.Position, LevelStatus.player.playerTransform.Root.Position) < RevivalClearance;

    public Routine Detonate(DamageInfo cause)
    {
        if (isDead)
            yield break;

        // Tested before the decrement below, and the two must agree: with 1 life left this is
        // final and --lives gives 0, with 2 it is not and --lives gives 1.
        Die(isFinal: !respawn || lives <= 1);
        CombatSound.PlayAt(Rng.Pick(dieSound), Transform.Position, vol);

        if (cause.damageType == DamageType.Annihilation && Get<Annihilate>() is { } dissolve)
            yield return Run(Dissolve(dissolve));
        else
            yield return Run(Collapse(cause));

        if (respawn && --lives > 0)
            yield return Run(Revive());
        else
            Spawner.Destroy(Object);
    }

    /// <summary>Removes the character at once, with kill credit but no death.</summary>
    public void RemoveEnemy()
    {
        if (isDead)
            return;

        CountAsKilled();
        Spawner.Destroy(Object);
    }

    /// <summary>Gives the credit for a final death to someone who removes the character in another way.</summary>
    public void CountAsKilled() => Die(isFinal: true);

    public void HideCharacter(bool hide)
    {
        // This component leaves itself out, as it has to bring the others back. Only hiding
        // rebuilds the list; showing switches on what the last hide collected.
        if (hide)
            behaviours = GetAll<Component>()
                .FindAll(part => part != this && part is not (Collider or Renderer or RigidBody));

        isHidden = hide;
        foreach (var behaviour in behaviours)
            behaviour.Enabled = !hide;
        foreach (var child in Transform.Children)
            child.Object.IsActive = !hide;
    }

    /// <summary>
    /// Has no guard against a second call, which would award the credit twice, so isDead has to be
    /// tested before.
    /// </summary>
    private void Die(bool isFinal)
    {
        isDead = true;
        // A character that will revive stays with its spawner, yet the award below is made for
        // each death.
        if (isFinal)
            respawnObject.IfExists()?.Send(Messages.RemoveEnemy, Object);
        KillCredit.Award(isEnemy, isBoss, score, showScoreInfo);
    }

    private Routine Dissolve(Annihilate dissolve)
    {
        Object.Send(nameof(Annihilate.StartAnnihilate), true);
        Object.Send(Messages.MagicDamage, dissolve.anihillationTime);
        SetSolid(false);
        yield return Wait.Seconds(dissolve.anihillationTime);
    }

    private Routine Collapse(DamageInfo cause)
    {
        // A ragdoll character skips the animation for an explosion or a death without direction,
        // such as drowning. Otherwise the send must come before the wait, because the body writes
        // deathTime when it starts the animation.
        if (!isRagdoll || (cause.damageType != DamageType.Explosion && cause.direction != Vector3.Zero))
        {
            Object.Send(Messages.PlayDamageAnim, cause);
            yield return Wait.Seconds(deathTime);
        }

        SetSolid(false);
        if (deadReplacement is null)
            yield break;

        var ragdoll = Spawner.Spawn(deadReplacement, Transform.Position, Transform.Rotation);
        Remains.PoseRagdoll(Transform, ragdoll.Transform, ownCollider);
        ragdoll.SendDown(Messages.SelectWeapon, weaponIndex);
        if (waterLevel != NoWaterLevel)
            ragdoll.SendDown(Messages.SetWaterLevel, waterLevel);
    }

    private Routine Revive()
    {
        Get<Annihilate>()?.RestoreMaterials();
        HideCharacter(true);
        // Only the heading is taken from the checkpoint's angles; without a checkpoint it revives
        // where it fell.
        if (Respawn.currentRespawn.IfExists()?.Transform is { } checkpoint)
            Transform.SetPose(
                checkpoint.Position,
                Quaternion.FromAngles(Transform.Angles with { Y = checkpoint.Angles.Y })
            );
        yield return Wait.Seconds(respawnTime);

        controller?.Enabled = true;
        IgnorePlayer(true);
        while (IsPlayerInTheWay)
            yield return Wait.Frame;

        HideCharacter(false);
        SetSolid(true);
        hitPoints = maximumHitPoints;
        Object.Send(Messages.IsDead);
        Object.SendDown(Messages.SelectWeapon, weaponIndex);
        if (Respawn.currentRespawn.Exists())
            Run(Respawn.currentRespawn.FireEffect());
        // Cleared last, so that hits are ignored until the revival is complete.
        isDead = false;
    }

    private void ResetForReuse()
    {
        hitPoints = maximumHitPoints;
        isDead = false;
        SetSolid(true);
        Get<Annihilate>()?.RestoreMaterials();
        // True if it was put away while it waited in Revive.
        if (isHidden)
            HideCharacter(false);
    }

    private void SetSolid(bool solid)
    {
        IgnorePlayer(!solid);
        controller?.DetectsCollisions = solid;
        controller?.Enabled = solid;
    }

    private void IgnorePlayer(bool ignore) =>
        Physics.IgnorePair(LevelStatus.player.IfExists()?.col, ownCollider, ignore);
}
