namespace Kestrun;

/// <summary>The health of a car, turret or prop: it breaks, smokes, loses its crew and blows up into a wreck. It sits on the root.</summary>
public sealed partial class DamageReceiver : Component
{
    private const float PlayerFallShare = 0.1f;

    public float maximumHitPoints = 100;
    public float hitPoints = 100;

    /// <summary>At or below these hit points it is broken.</summary>
    public float brokenPoints = 10;
    public SceneObject? brokenParticleEffect;
    public AudioClip? brokenSound;

    /// <summary>Seconds from breaking to blowing up by itself; 0 is never.</summary>
    public float brokenDelay = 10;

    /// <summary>Seconds from the fatal hit to the explosion.</summary>
    public float detonationDelay;
    public SceneObject? detonationEffect;
    public AudioClip? dieSound;
    public Template? explosion;

    public float crewSpawnDelay = 3;

    /// <summary>In local space, one for each crew template.</summary>
    public List<Vector3> crewSpawnPoints = [];
    public List<Template> crewPrefabs = [];

    /// <summary>The wreck.</summary>
    public Template? deadReplacement;
    public bool detachChildren = true;

    public bool playerVehicle;

    /// <summary>The share of a strike or a bullet that reaches the player inside.</summary>
    public float playerDamageMult = 0.1f;

    public bool isEnemy = true;
    public bool isBoss;
    public int score;
    public bool showScoreInfo;

    [Transient]
    public bool isDead;

    [Transient]
    public bool broken;

    /// <summary>The spawner that owns the object.</summary>
    [Transient]
    public SceneObject? respawnObject;

    private List<AudioSource> audioSources = [];
    private float vol = 1;
    private int weaponIndex = -1;
    private bool annihilation;
    private bool crewSpawned;

    /// <summary>Whether this is the player's car with the player in it.</summary>
    public bool HoldsPlayer =>
        playerVehicle
        && LevelStatus.vehicle
        && LevelStatus.player.Exists()
        && LevelStatus.player.Transform.IsWithin(Transform);

    public static void ParticleEffect(SceneObject? effect, bool active) =>
        effect.IfExists()?.GetAllBelow<ParticleEmitter>().SetPlaying(active);

    public void SetRespawn(SceneObject owner) => respawnObject = owner;

    public void SetWeapon(int index) => weaponIndex = index;

    /// <summary>Restores the hit points that a car was saved with.</summary>
    public void SetDamage(float points)
    {
        if (points >= maximumHitPoints)
            return;

        hitPoints = points;
        if (points <= brokenPoints)
            ParticleEffect(brokenParticleEffect, true);
    }

    public void ApplyDamage(DamageInfo hit)
    {
        if (hitPoints <= 0 || isDead)
            return;

        hitPoints -= hit.damage;
        if (HoldsPlayer)
            PassToPlayer(hit);

        if (hitPoints <= 0)
            Succumb(hit);
        else if (!broken && hitPoints <= brokenPoints)
            Run(Break(hit.fromWhom));
    }

    protected override void OnStart()
    {
        audioSources = GetAllBelow<AudioSource>(includeInactive: true);
        vol = Get<AudioSource>()?.Volume ?? 1;
    }

    protected override void OnEnabled()
    {
        if (isDead && !playerVehicle)
        {
            hitPoints = maximumHitPoints;
            isDead = broken = crewSpawned = annihilation = false;
            Get<Annihilate>()?.RestoreMaterials();
        }

        foreach (var source in audioSources)
            source.Pitch = 1;
    }

    // Taken away while its destruction was pending: the kill still counts.
    protected override void OnDisabled()
    {
        if (hitPoints <= 0 && !isDead && !IsTearingDown)
            Destroy(leavesRemains: false);
    }

    private void PassToPlayer(DamageInfo hit)
    {
        if (hit.damageType is DamageType.InfectedStrike or DamageType.Infection)
            hit.damageType = DamageType.Strike;

        hit.damage *= hit.damageType switch
        {
            DamageType.Strike or DamageType.Bullet => playerDamageMult,
            DamageType.Fall => PlayerFallShare,
            _ => 1,
        };
        hit.fromWhom = Transform;
        LevelStatus.player.ApplyDamage(hit);
    }

    private Routine Break(Transform? attacker)
    {
        broken = true;
        Get<AudioSource>()?.PlayOneShot(brokenSound, vol);
        ParticleEffect(brokenParticleEffect, true);
        if (crewPrefabs.Count > 0)
            Run(BailOut(attacker, crewSpawnDelay));
        if (brokenDelay <= 0)
            yield break;

        yield return Wait.Seconds(brokenDelay);
        Object.SendDown(Messages.DelayedDetonate, Receiver.Required);
    }

    private void Succumb(DamageInfo hit)
    {
        annihilation = hit.damageType == DamageType.Annihilation && Has<Annihilate>();
        if (hit.fromWhom.Exists())
            Object.Send(Messages.DamageEnemy, hit.fromWhom);
        Object.SendDown(Messages.DelayedDetonate, Receiver.Required);
    }

    private Routine BailOut(Transform? attacker, float delay)
    {
        Object.SendDown(nameof(SentryGun.Disable));
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (crewSpawned)
            yield break;

        for (var i = 0; i < crewPrefabs.Count && HasRoomForCrew(); i++)
        {
            var point = Transform.ToWorldPoint(crewSpawnPoints.ElementAtOrDefault(i));
            var member = Spawner.Spawn(crewPrefabs[i], point, Quaternion.Identity);
            if (attacker.Exists())
                member.Send(Messages.SetEnemy, attacker);
            respawnObject.IfExists()?.Send(Messages.AddEnemy, member);
        }
        crewSpawned = true;
    }

    private bool HasRoomForCrew()
    {
        var level = LevelStatus.instance;
        var (cap, alive) =
            isEnemy || isBoss
                ? (level.maxEnemiesOnLevel, LevelStatus.enemyAliveCount)
                : (level.maxFriendsOnLevel, LevelStatus.friendAliveCount);
        return cap <= 0 || alive < cap;
    }
}
