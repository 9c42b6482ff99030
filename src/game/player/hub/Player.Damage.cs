/*
 * Turns a hit into lost armor and health, and then into either death or a reaction. ApplyDamage
 * drops hits that CanBeHurtBy refuses, wears the armor, takes the health, and only then judges
 * what is left: at zero or below Die takes over, otherwise the player may cry out and play a hit
 * animation. HealthShare reads the armor flag that WearArmor may just have cleared, so their order
 * matters.
 */
namespace Kestrun;

// Taking a hit.
public sealed partial class Player
{
    private const float DruggedShare = 0.5f;

    /// <summary>No cry or gasp starts before this time.</summary>
    private float gotHitTimer = -1;

    public void ApplyDamage(DamageInfo hit)
    {
        if (!CanBeHurtBy(hit))
            return;

        // A hit that breaks the armor gets no protection from it: a strike of 20 on 10 armor
        // clears hasArmor and then takes all 20 from an unguarded player's health. On 50 armor it
        // leaves 37 and takes 7.
        WearArmor(hit);
        playerHealth.AddHealth(-hit.damage * HealthShare(hit.damageType) * (usingDrugs ? DruggedShare : 1));
        if (hit.damageType is DamageType.InfectedStrike or DamageType.Infection)
            Infect();

        float left = playerHealth.hitPoints;
        // Judged by the raw damage, not by what armor and guard let through.
        hit.heavyDamage = DamageInfo.IsHeavy(left, hit.damage, playerHealth.maximumHitPoints);
        if (left <= 0)
        {
            Run(Die(hit));
            return;
        }

        Cry(hit.heavyDamage);
        if (!cm.ladderClimbing && hit.direction != Vector3.Zero && !LevelStatus.vehicle)
            Object.Send(Messages.PlayDamageAnim, hit);
        if (hit.heavyDamage || left < 2 * hit.damage)
            Run(DamageAudioFX(hit));
    }

    private bool CanBeHurtBy(DamageInfo hit)
    {
        // A car passes on the driver's share of its own damage, and keeps everything else out.
        if (LevelStatus.vehicle && hit.fromWhom != Transform.Root)
            return false;
        return playerHealth is { hitPoints: > 0, noDamageTimer: <= 0 } && !isDead && IsExposed;
    }

    private void WearArmor(DamageInfo hit)
    {
        // For a strike, bullet or explosion, this share and the one HealthShare gives an armored,
        // unguarded player add up to 1. A guard spares health but not armor.
        float share = hit.damageType switch
        {
            DamageType.Strike or DamageType.InfectedStrike => 0.65f,
            DamageType.Bullet => 0.8f,
            DamageType.Explosion => 0.5f,
            _ => 0,
        };

        var vitals = playerHealth;
        vitals.armor = Scalar.Clamp(vitals.armor - hit.damage * share, 0, vitals.maxArmor);
        if (vitals is { hasArmor: true, armor: <= 0 })
        {
            vitals.hasArmor = false;
            vitals.armorObject?.IsActive = false;
        }
    }

    /// <summary>How much of a hit gets through armor and guard.</summary>
    private float HealthShare(DamageType type) =>
        (type, playerHealth.hasArmor) switch
        {
            (DamageType.Strike or DamageType.InfectedStrike, true) => tpsAnim.block ? 0.05f : 0.35f,
            (DamageType.Strike or DamageType.InfectedStrike, false) => tpsAnim.block ? 0.1f : 1,
            (DamageType.Bullet, true) => 0.2f,
            (DamageType.Explosion, true) => 0.5f,
            _ => 1,
        };

    private void Infect()
    {
        if (!playerHealth.infected)
            InfoText("You are infected!");
        playerHealth.infected = true;
    }

    private void Cry(bool heavy)
    {
        if (Clock.Time <= gotHitTimer || underWater || (!heavy && LevelStatus.vehicle))
            return;
        if (Rng.Pick(heavy ? playerHealth.painBig : playerHealth.painLittle) is not { } cry)
            return;

        au.Stop();
        au.PlayOneShot(cry, vol);
        // A cry of 1 s holds back the next for 2 to 3 s from its start.
        gotHitTimer = Clock.Time + cry.Length * Rng.Range(2f, 3f);
    }
}
