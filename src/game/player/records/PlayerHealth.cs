namespace Kestrun;

/// <summary>The player's vitals, and how dying looks and sounds. Rates are per second.</summary>
public sealed class PlayerHealth
{
    public float maximumHitPoints = 100;
    public float hitPoints = 100;
    public bool healthAffectsSpeed = true;
    public bool regenerateHealth = true;
    public float regeneratingSpeed = 2;
    public Texture? healthTexture;
    public Texture? infectedTexture;
    public float infectionSpeed = 0.2f;

    public bool underwaterDamage = true;
    public float maxOxigenAmount = 100;
    public float oxigenAmount = 100;

    /// <summary>Oxygen used under water, and also health lost while drowning.</summary>
    public float oxigenSpeed = 5;

    public bool useStamina = true;
    public float maxStaminaAmount = 100;
    public float staminaAmount = 100;
    public float staminaSpeed = 10;

    public bool hungerDamage;
    public float maxFoodAmount = 100;
    public float foodAmount = 100;

    /// <summary>Food used; twice this is the health lost while starving.</summary>
    public float foodSpeed = 0.05f;

    public bool hasArmor;
    public float maxArmor = 100;

    /// <summary>Hits lower these points whether armor is worn or not; they protect only while it is.</summary>
    public float armor = 100;
    public int armorPrice;
    public Texture? armorTexture;

    /// <summary>The armor's model, a direct child of the player.</summary>
    public SceneObject? armorObject;

    public int lives = 5;
    public int lifePrice;
    public Texture? lifeTexture;

    /// <summary>The ragdoll that takes the player's place at death.</summary>
    public Template? deadReplacement;

    /// <summary>Real seconds between death and respawn.</summary>
    public float deadTime = 3;
    public bool deathSlowsTime = true;

    /// <summary>Seconds of invulnerability after a respawn.</summary>
    public float noDamageTime;

    public List<AudioClip> painLittle = [];
    public List<AudioClip> painBig = [];
    public AudioClip? gaspLittle;
    public AudioClip? gaspBig;
    public AudioClip? breathSound;

    /// <summary>The ringing in the ears after a heavy hit and after an explosion. The effect needs both loops.</summary>
    public AudioClip? damageFX;
    public AudioClip? explosionFX;
    public List<AudioClip> dieSound = [];

    [Transient]
    public SceneObject? damageFXgo;

    [Transient]
    public AudioSource? damageFXau;

    [Transient]
    public float armorFraction = 1;

    [Transient]
    public float healthFraction = 1;

    [Transient]
    public float foodFraction = 1;

    [Transient]
    public float staminaFraction = 1;

    [Transient]
    public float oxigenFraction = 1;

    /// <summary>The oxygen of the last frame spent under water.</summary>
    [Transient]
    public float currAmount;

    [Transient]
    public float currFXVolume = 1;

    [Transient]
    public float currListenerVolume = 1;

    [Transient]
    public float noDamageTimer;

    /// <summary>The running ringing was caused by an explosion.</summary>
    [Transient]
    public bool explosion;

    [Transient]
    public bool infected;

    /// <summary>Too tired to run or to strike.</summary>
    public bool IsExhausted => staminaFraction < 0.1f;

    public bool IsStarving => foodAmount <= 0;

    public void AddHealth(float change) => hitPoints = Scalar.Clamp(hitPoints + change, 0, maximumHitPoints);

    public void AddOxygen(float change) => oxigenAmount = Scalar.Clamp(oxigenAmount + change, 0, maxOxigenAmount);

    public void AddStamina(float change) => staminaAmount = Scalar.Clamp(staminaAmount + change, 0, maxStaminaAmount);

    public void AddFood(float change) => foodAmount = Scalar.Clamp(foodAmount + change, 0, maxFoodAmount);

    public void RefreshFractions()
    {
        armorFraction = Scalar.Fraction(0, maxArmor, armor);
        healthFraction = Scalar.Fraction(0, maximumHitPoints, hitPoints);
        foodFraction = Scalar.Fraction(0, maxFoodAmount, foodAmount);
        staminaFraction = Scalar.Fraction(0, maxStaminaAmount, staminaAmount);
        oxigenFraction = Scalar.Fraction(0, maxOxigenAmount, oxigenAmount);
    }
}
