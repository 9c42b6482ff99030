/*
 * Applies the slow changes of the body, each as a rate multiplied by the frame time. TickVitals
 * calls the parts whose settings are on, in a fixed order. Infection, drowning and starvation all
 * drain health through Waste, which starts Die once none is left. Breathing runs at the end of
 * UnderwaterDamage, so suffocation is judged by the oxygen the previous frame left.
 */
namespace Kestrun;

// What time does to the body: infection, healing, breath, stamina and hunger.
public sealed partial class Player
{
    private const float OxygenRefillSpeed = 40;

    /// <summary>Surfacing with less than this share of the oxygen draws a deep breath.</summary>
    private const float BreathlessShare = 0.9f;

    /// <summary>Below this share of the health, drowning sounds desperate.</summary>
    private const float DesperateShare = 0.2f;

    public void Infection() => Waste(playerHealth.infectionSpeed, DamageType.Fall);

    /// <summary>Heals or drowns, and uses or regains oxygen.</summary>
    public void UnderwaterDamage()
    {
        var vitals = playerHealth;
        bool suffocating = vitals.underwaterDamage && vitals.oxigenAmount <= 0;
        bool starving = vitals.hungerDamage && vitals.IsStarving;
        // Infection, lack of oxygen or starvation each stop the healing. A player out of oxygen
        // but above water neither heals nor drowns.
        if (vitals.regenerateHealth && !vitals.infected && !suffocating && !starving)
            vitals.AddHealth(Clock.FrameTime * vitals.regeneratingSpeed);
        else if (suffocating && underWater)
        {
            Gasp();
            Waste(vitals.oxigenSpeed, DamageType.Water);
        }

        if (vitals.underwaterDamage)
            Breathe();
    }

    public void Stamina()
    {
        var vitals = playerHealth;
        float step = Clock.FrameTime * vitals.staminaSpeed;
        // At zero, stamina grows again even if unarmedFire is still set.
        if (!tpsAnim.unarmedFire || vitals.staminaAmount <= 0)
        {
            // Food sets the pace: half fed, stamina returns at 0.75 of its speed and drains at 1.5
            // times it. Empty, the factors are 0.5 and 2; full, both are 1.
            vitals.AddStamina(step * Scalar.Mix(0.5f, 1, vitals.foodFraction));
            return;
        }

        vitals.AddStamina(-step * Scalar.Mix(2, 1, vitals.foodFraction));
        if (
            vitals.staminaAmount == 0
            && tpsAnim.tpsMovement.restSound is { } panting
            && !au.IsPlaying
            && !vitals.IsStarving
        )
            au.Clip = panting;
    }

    public void HungerDamage()
    {
        // Once the food is gone, health pays at double the rate: a foodSpeed of 0.5 costs one
        // point a second.
        if (playerHealth.IsStarving)
            Waste(2 * playerHealth.foodSpeed, DamageType.Fall);
        else
            playerHealth.AddFood(-Clock.FrameTime * playerHealth.foodSpeed);
    }

    private void TickVitals()
    {
        if (playerHealth.infected)
            Infection();
        if (playerHealth.regenerateHealth || playerHealth.underwaterDamage)
            UnderwaterDamage();
        if (playerHealth.useStamina)
            Stamina();
        if (playerHealth.hungerDamage)
            HungerDamage();
    }

    /// <summary>Takes health without a hit, at the given rate a second.</summary>
    private void Waste(float rate, DamageType cause)
    {
        playerHealth.AddHealth(-Clock.FrameTime * rate);
        // The health is already gone, so the hit carries 0 damage and only names the cause.
        if (playerHealth.hitPoints <= 0)
            Run(Die(new DamageInfo(0, Vector3.Zero, cause, true, null)));
    }

    private void Gasp()
    {
        if (playerHealth is not { gaspBig: { } big, gaspLittle: { } little } || Clock.Time <= gotHitTimer)
            return;

        bool desperate = playerHealth.hitPoints < playerHealth.maximumHitPoints * DesperateShare;
        var gasp = desperate ? big : little;
        au.PlayOneShot(gasp, vol);
        // The pause grows with the sound's length: a 1.5 second gasp is followed by the next after
        // 3 to 4.5 seconds when desperate, otherwise after 6 to 9.
        gotHitTimer = Clock.Time + gasp.Length * (desperate ? Rng.Range(2f, 3f) : Rng.Range(4f, 6f));
    }

    private void Breathe()
    {
        var vitals = playerHealth;
        if (underWater)
        {
            vitals.AddOxygen(-Clock.FrameTime * vitals.oxigenSpeed);
            // Remembers the last amount under water, by which surfacing is recognised.
            vitals.currAmount = vitals.oxigenAmount;
            return;
        }

        // The two are equal on the first frame above water; the refill below then moves the oxygen
        // away from the remembered amount, so the breath sounds once. The test must stay ahead of
        // AddOxygen. With a maximum of 100, surfacing at 85 is heard and at 95 is not.
        bool justSurfaced = vitals.currAmount == vitals.oxigenAmount;
        if (justSurfaced && vitals.oxigenAmount < vitals.maxOxigenAmount * BreathlessShare)
            au.PlayOneShot(vitals.breathSound, vol);
        vitals.AddOxygen(Clock.FrameTime * OxygenRefillSpeed);
    }
}
