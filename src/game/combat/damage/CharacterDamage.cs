/*
 * Takes hits and keeps the hit points between 0 and the maximum. ApplyDamage and the drowning code
 * both lower them through AddHealth and, at 0, send Detonate, whose routine plays the death; a hit
 * that is survived goes to React for the cry and the flinch. OnCreated looks up the components
 * that the other methods use, and OnFrame reads the water before it heals or drowns.
 */
namespace Kestrun;

/// <summary>The health of an AI character: hits, regeneration, drowning, death and revival. It sits on the character's root.</summary>
public sealed partial class CharacterDamage : Component
{
    /// <summary>
    /// Means that no water level is known. Collapse compares with it exactly, so it must be stored
    /// unchanged.
    /// </summary>
    public const float NoWaterLevel = -10000;

    private const float StunTime = 10;

    public float maximumHitPoints = 100;
    public float hitPoints = 100;
    public bool regenerateHealth = true;
    public float regeneratingSpeed = 2;
    public bool underwaterDamage = true;
    public float maxUnderwaterTime = 30;
    public float underwaterDamageSpeed = 5;

    /// <summary>The ragdoll left at death.</summary>
    public Template? deadReplacement;

    /// <summary>When off, every death plays the death animation first.</summary>
    public bool isRagdoll = true;

    public List<AudioClip> painLittle = [];
    public List<AudioClip> painBig = [];
    public AudioClip? gaspLittle;
    public AudioClip? gaspBig;
    public List<AudioClip> dieSound = [];

    /// <summary>Revives at the player's checkpoint while it has lives.</summary>
    public bool respawn;
    public float respawnTime = 5;
    /// <summary>
    /// Counts deaths, not revivals: 5 lives give 4 revivals and then a final death.
    /// </summary>
    public int lives = 5;

    public bool isEnemy = true;
    public bool isBoss;
    public int score;
    public bool showScoreInfo;

    public Transform? damageNormalEffect;
    public Transform? damageMagicEffect;

    [Transient]
    public WaterInteractions? waterScript;

    [Transient]
    public FootPrints? footprintsScript;

    [Transient]
    public bool inVehicle;

    [Transient]
    public bool inWater;

    [Transient]
    public bool underWater;

    [Transient]
    public float waterLevel = NoWaterLevel;

    [Transient]
    public bool isDead;

    /// <summary>Seconds that the death animation lasts; the body writes it when it starts one.</summary>
    public float deathTime;

    /// <summary>The spawner that owns the character.</summary>
    [Transient]
    public SceneObject? respawnObject;

    [Transient]
    public int weaponIndex = -1;

    private Collider? ownCollider;
    private CapsuleController? controller;
    private AudioSource? voice;
    private float vol = 1;
    private List<AudioSource> audioSources = [];
    private List<ParticleEmitter> normalEmitters = [];
    private List<ParticleEmitter> magicEmitters = [];
    /// <summary>
    /// The clock time until which no new cry or gasp starts. At -1 the first one is not held back.
    /// </summary>
    private float gotHitTimer = -1;

    public void SetRespawn(SceneObject owner) => respawnObject = owner;

    public void SetWeapon(int index) => weaponIndex = index;

    public void SetSpecialEffectActive(bool normal, bool on) =>
        (normal ? normalEmitters : magicEmitters).SetPlaying(on);

    public void ApplyDamage(DamageInfo hit)
    {
        // Comes before the test for death, so a dead body still shows hits.
        if (hit.damageType != DamageType.Magic)
        {
            SetSpecialEffectActive(normal: true, on: true);
        }
        else
        {
            Object.Send(Messages.MagicDamage, StunTime);
            // A magic hit without damage ends here as a mere stun, with no cry and no notice of
            // the attacker.
            if (hit.damage <= 0)
                return;
        }

        // Hit points can be 0 while isDead is still false, until Detonate has run. Without the
        // first test, another hit in that gap would send Detonate again.
        if (hitPoints <= 0 || isDead)
            return;

        AddHealth(-hit.damage);
        if (hit.fromWhom.Exists())
            Object.Send(Messages.DamageEnemy, hit.fromWhom);

        if (hitPoints <= 0)
            Object.Send(Messages.Detonate, hit, Receiver.Required);
        else
            React(hit);
    }

    protected override void OnCreated()
    {
        ownCollider = Get<Collider>();
        controller = Get<CapsuleController>();
        waterScript = GetBelow<WaterInteractions>();
        footprintsScript = GetBelow<FootPrints>();
        normalEmitters = damageNormalEffect?.GetAllBelow<ParticleEmitter>() ?? [];
        magicEmitters = damageMagicEffect?.GetAllBelow<ParticleEmitter>() ?? [];
        voice = Get<AudioSource>();
        vol = voice?.Volume ?? 1;
        // Inactive sources are included because OnEnabled resets the pitch of those that are
        // switched on later, too.
        audioSources = GetAllBelow<AudioSource>(includeInactive: true);
    }

    protected override void OnEnabled()
    {
        if (isDead)
            ResetForReuse();

        // It may have been put away in slow motion.
        if (controller is not null)
            foreach (var source in audioSources)
                source.Pitch = 1;
    }

    protected override void OnFrame()
    {
        ReadWater();
        if (hitPoints > 0 && !isDead)
            RegenerateOrDrown();
    }

    private void AddHealth(float change) => hitPoints = Scalar.Clamp(hitPoints + change, 0, maximumHitPoints);

    private void React(DamageInfo hit)
    {
        // Judged by what is left after the hit: with a maximum of 100, 25 damage is light at 100
        // hit points (75 left) but heavy at 50 (25 left, which is under 30). It is written into
        // the hit itself so that the animation message below carries it.
        hit.heavyDamage = DamageInfo.IsHeavy(hitPoints, hit.damage, maximumHitPoints);

        if (Clock.Time > gotHitTimer && Rng.Pick(hit.heavyDamage ? painBig : painLittle) is { } cry)
        {
            voice?.Stop();
            voice?.PlayOneShot(cry, vol);
            // A cry of 1 second holds back the next cry or gasp for 1.5 to 2 seconds from its
            // start.
            gotHitTimer = Clock.Time + cry.Length * Rng.Range(1.5f, 2f);
        }

        if (hit.direction != Vector3.Zero)
            Object.Send(Messages.PlayDamageAnim, hit);
    }
}
