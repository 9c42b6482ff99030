/*
 * Works out each frame whether the character is in or under water, and turns that into healing or
 * drowning. OnFrame calls ReadWater first, since RegenerateOrDrown depends on the underWater flag
 * that it sets. Drowning ends in the same Detonate message as a fatal hit.
 */
namespace Kestrun;

public sealed partial class CharacterDamage
{
    private const float BigGaspShare = 0.2f;

    private float underwaterTimer;

    private float HeadHeight =>
        Transform.Position.Y + (controller is null ? 0 : controller.Height * 0.5f + controller.Center.Y);

    private void ReadWater()
    {
        // The character's own script wins over the level's; with neither, the last values stay.
        if (waterScript.Exists())
        {
            (inWater, underWater, waterLevel) = (waterScript.inWater, waterScript.underWater, waterScript.waterLevel);
        }
        else if (LevelStatus.underwaterScript.Exists())
        {
            waterLevel = LevelStatus.underwaterScript.waterLevel;
            inWater = Transform.Position.Y < waterLevel;
            underWater = HeadHeight < waterLevel;
        }

        if (footprintsScript.Exists())
            (footprintsScript.inWater, footprintsScript.underWater) = (inWater, underWater);
    }

    private void RegenerateOrDrown()
    {
        // The timer is capped at maxUnderwaterTime, so this holds until the head is out and the
        // timer returns to 0. With the default values, health regenerates for the first 30 seconds
        // under water and then falls by 5 a second.
        var isOutOfBreath = underWater && underwaterTimer >= maxUnderwaterTime;
        if (regenerateHealth && !isOutOfBreath)
            AddHealth(Clock.FrameTime * regeneratingSpeed);
        else if (underwaterDamage && isOutOfBreath)
            Drown();

        if (underwaterDamage)
            underwaterTimer = underWater ? MathF.Min(underwaterTimer + Clock.FrameTime, maxUnderwaterTime) : 0;
    }

    private void Drown()
    {
        AddHealth(-Clock.FrameTime * underwaterDamageSpeed);
        if (gaspLittle is not null && gaspBig is not null && Clock.Time > gotHitTimer)
        {
            var gasp = hitPoints < maximumHitPoints * BigGaspShare ? gaspBig : gaspLittle;
            voice?.PlayOneShot(gasp, vol);
            gotHitTimer = Clock.Time + gasp.Length * Rng.Range(2f, 3f);
        }

        Object.Send(Messages.Danger);
        if (hitPoints <= 0)
            Object.Send(Messages.Detonate, DamageInfo.DeathBy(DamageType.Water), Receiver.Required);
    }
}
