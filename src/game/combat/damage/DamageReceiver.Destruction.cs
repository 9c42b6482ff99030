/*
 * Takes a car, turret or prop from broken or fatally hit to gone. DelayedDetonate plays the last
 * effects and waits, then sends Detonate, which ends in Destroy; RemoveEnemy and OnDisabled go to
 * Destroy directly and leave no remains. Destroy must run only once, so its callers test isDead
 * first.
 */
namespace Kestrun;

public sealed partial class DamageReceiver
{
    public Routine DelayedDetonate()
    {
        if (Has<AudioSource>())
            CombatSound.PlayAt(dieSound, Transform.Position, vol);
        if (HoldsPlayer)
            yield return Run(LevelStatus.LeaveCar());
        // Done before the waits, so that the car is already on record as lost while they last.
        // Destroy writes the same values again, for the ways that skip this routine.
        WriteOffCar();

        if (annihilation)
        {
            ParticleEffect(brokenParticleEffect, false);
            Object.Send(nameof(Annihilate.StartAnnihilate), true);
            yield return Wait.Seconds(Get<Annihilate>()!.anihillationTime);
        }
        else if (detonationDelay > 0)
        {
            // The broken effect stops only if another one takes its place during the delay.
            if (detonationEffect.Exists())
                ParticleEffect(brokenParticleEffect, false);
            ParticleEffect(detonationEffect, true);
            yield return Wait.Seconds(detonationDelay);
        }

        Object.Send(Messages.Detonate, Receiver.Required);
    }

    /// <summary>Destroys the object now. The player gets out first, so as not to be removed together with the car.</summary>
    public Routine Detonate()
    {
        if (!isDead && HoldsPlayer)
            yield return Run(LevelStatus.LeaveCar());
        // Tested again, as something else may have destroyed the object while the player was
        // getting out.
        if (!isDead)
            Destroy(leavesRemains: !annihilation);
    }

    /// <summary>Removes the object at once, with kill credit but no explosion, crew or wreck.</summary>
    public void RemoveEnemy()
    {
        if (!isDead)
            Destroy(leavesRemains: false);
    }

    private void WriteOffCar()
    {
        if (!playerVehicle)
            return;

        foreach (var record in GameStatus.instance.vehicles)
            if (record.name == Object.Name)
                (record.isCurrent, record.hitPoints) = (false, 0);
        Get<VehicleControl>()?.used = true;
    }

    private void Destroy(bool leavesRemains)
    {
        // Set first, or OnDisabled would take the removal below for an uncounted kill and call
        // Destroy again.
        isDead = true;
        WriteOffCar();
        respawnObject.IfExists()?.Send(Messages.RemoveEnemy, Object);
        if (!playerVehicle)
            KillCredit.Award(isEnemy, isBoss, score, showScoreInfo);

        if (leavesRemains)
            Explode();
        ParticleEffect(brokenParticleEffect, false);
        ParticleEffect(detonationEffect, false);
        Spawner.Destroy(Object);
        if (leavesRemains)
            LeaveWreck();
    }

    private void Explode()
    {
        if (explosion is null)
            return;

        Spawner.Spawn(explosion, Transform.Position, Transform.Rotation);
        // A crew still waiting out its delay gets out now, and crewSpawned then ends the waiting
        // routine. Without an explosion template this step is skipped as well.
        if (!crewSpawned && crewPrefabs.Count > 0)
            Run(BailOut(attacker: null, delay: 0));
    }

    private void LeaveWreck()
    {
        if (deadReplacement is null)
            return;

        var wreck = Spawner.Spawn(deadReplacement, Transform.Position, Transform.Rotation);
        Remains.PoseWreck(Transform, wreck.Transform, Get<Collider>(), detachChildren);
        wreck.Transform.DetachChildren();
        wreck.SendDown(Messages.SelectWeapon, weaponIndex);
    }
}
