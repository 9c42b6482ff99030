namespace Kestrun;

/// <summary>Makes a trigger collider a melee or contact weapon: a fist, a blade, a jaw, a thrown thing.</summary>
public sealed class Strike : Component
{
    public DamageType damageType = DamageType.Strike;

    /// <summary>It may also hit its owner.</summary>
    public bool sendDamageToRoot;

    /// <summary>It hits only while its owner is striking.</summary>
    public bool isCharacter = true;

    /// <summary>Which mode of the player's weapon pair it belongs to.</summary>
    public bool isPrimary = true;
    public Transform? fromWhom;
    public float damage = 10;
    public float force = 5;
    public float infectionProbability;

    /// <summary>It hits for as long as it touches, not just when it meets.</summary>
    public bool continuous;
    public float strikeInterval = 1;
    public bool considerSpeed;
    public float minSpeed = 0.5f;
    public LayerMask damageLayers;

    /// <summary>A ray along its path keeps a quick swing from passing through a thin target.</summary>
    public bool useRaycast;

    public List<AudioClip> thingSound = [];
    public List<AudioClip> dirtSound = [];
    public List<AudioClip> concreteSound = [];
    public List<AudioClip> metalSound = [];
    public List<AudioClip> woodSound = [];
    public List<AudioClip> glassSound = [];
    public List<AudioClip> waterSound = [];
    public List<AudioClip> fleshSound = [];
    public float pitchMin = 0.9f;
    public float pitchMax = 1.1f;

    private Collider? col;
    private RigidBody? rb;
    private AudioSource? au;
    private Player? player;
    private AnimalAI? animalAI;
    private float strikeTimer = -1;
    private Vector3 oldPos;
    private float minimumExtent;

    private bool IsOwnerStriking =>
        player is not null
            ? player.tpsAnim.unarmedFire && player.primary == isPrimary
            : animalAI is not null && (continuous ? animalAI.attack : animalAI.strike);

    public void FromWhom(Transform? attacker) => fromWhom = attacker;

    protected override void OnCreated()
    {
        (col, rb, au) = (Get<Collider>(), Get<RigidBody>(), Get<AudioSource>());
        (player, animalAI) = (GetAbove<Player>(), GetAbove<AnimalAI>());
        au?.Loop = false;
        au?.PlayAtStart = false;
        if (useRaycast && col is not null)
            minimumExtent = col.SmallestExtent;
    }

    // A weapon that was put away must not sweep all the way from where that happened.
    protected override void OnEnabled() => oldPos = col?.Bounds.Center ?? Transform.Position;

    protected override void OnStart() => Physics.IgnorePair(col, player?.col ?? animalAI?.lookFrom?.Get<Collider>());

    protected override void OnTriggerEntered(Collider other)
    {
        if (!continuous)
            TryHit(other);
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (continuous)
            TryHit(other);
    }

    protected override void OnPhysicsStep()
    {
        if (!useRaycast || col is null)
            return;

        var centre = col.Bounds.Center;
        if (
            IsOwnerStriking
            && Vector3.Distance(oldPos, centre) > minimumExtent
            && Physics.CastLine(oldPos, centre, out var hit, damageLayers)
        )
            TryHit(hit.Collider);
        oldPos = centre;
    }

    private bool CanHit(Collider other) =>
        Clock.Time > strikeTimer
        && !(considerSpeed && rb?.Velocity.Length() < minSpeed)
        && (sendDamageToRoot || other.Transform.Root != Transform.Root)
        && (!isCharacter || (player is null && animalAI is null) || IsOwnerStriking)
        && damageLayers.Contains(other.Object.Layer);

    private void TryHit(Collider other)
    {
        if (!CanHit(other))
            return;

        strikeTimer = Clock.Time + Stagger.Interval(strikeInterval);
        var type =
            infectionProbability > 0 && Rng.Value() <= infectionProbability ? DamageType.InfectedStrike : damageType;
        other.Object.SendUp(Messages.ApplyDamage, new DamageInfo(damage, Transform.Forward, type, false, fromWhom));
        PlaySound(other.Object);
        other.Body?.AddImpulse(Transform.Forward * force);
        animalAI?.strike = false;
    }

    private void PlaySound(SceneObject touched)
    {
        // A foot or a jaw at ground level is only scraping along.
        if (au is null || Transform.Root.Position.Y >= Transform.Position.Y - 2 * minimumExtent)
            return;

        au.Clip = SoundsOf(touched) is { } sounds ? Rng.Pick(sounds) : null;
        if (au.Clip is null)
            return;

        au.Pitch = Rng.Range(pitchMin, pitchMax);
        au.Play();
    }

    private List<AudioClip>? SoundsOf(SceneObject touched) =>
        touched.Tag switch
        {
            Tags.Glass => glassSound,
            Tags.Water => waterSound,
            Tags.Thing => thingSound,
            Tags.Dirt => dirtSound,
            Tags.Concrete => concreteSound,
            Tags.Metal => metalSound,
            Tags.Wood => woodSound,
            _ => touched.IsCharacter ? fleshSound : null,
        };
}
