namespace Kestrun;

/// <summary>
/// Every projectile. Without a body it moves itself in a straight line; with one, physics moves it. Either way it casts a ray
/// along the stretch that it has covered, so it misses nothing however fast it is.
/// </summary>
public sealed partial class UniversalBullet : Component
{
    public DamageType damageType = DamageType.Bullet;

    /// <summary>Metres a second, for a projectile without a body.</summary>
    public float speed = 500;
    public float life = 3;

    /// <summary>Seconds until the trail ends.</summary>
    public float emitTime = 3;
    public bool applyForceAndDamage = true;

    /// <summary>A body does no damage below this speed.</summary>
    public float minDamageVelocity = 20;
    public float impactForce = 10;
    public float damage = 20;
    public bool ricochets = true;
    public bool shootThroughGlass = true;
    public bool explodeOnGlass;

    /// <summary>After so many passes through glass or water, glass stops it.</summary>
    public int glassWalls = 6;
    public LayerMask bulletLayerMask = LayerMask.All;
    public bool includeTriggers;

    public Template? explosion;

    /// <summary>A body that would explode nearer than this to its attacker becomes a dud.</summary>
    public float safeDistance;

    /// <summary>The thrust that a dud keeps.</summary>
    public float safeForce;
    public float safeTime = 2;

    /// <summary>A dud explodes after <see cref="safeTime"/>.</summary>
    public bool selfDestroy;

    /// <summary>The share of its smallest extent by which a body may sink into what it hit.</summary>
    public float skinWidth = 0.1f;

    /// <summary>Its trail stays behind when it is removed.</summary>
    public bool detachChildren;

    public RigidBody? thisRigidbody;
    public Collider? thisCollider;
    public List<ParticleEmitter> thisEmitters = [];

    /// <summary>It has been removed, or is a dud.</summary>
    [Transient]
    public bool hasHit;

    [Transient]
    public float minimumExtent;

    /// <summary>The attacker. A gun sets it; a toy that no gun has thrown names itself, so as to land as a dud.</summary>
    public Transform? fromWhom;

    private float flightDamage;
    private (bool IsTrigger, BodyConstraints Constraints)? flightSetUp;

    public void FromWhom(Transform? attacker) => fromWhom = attacker;

    public void StopEmit() => thisEmitters.SetPlaying(false);

    public void Kill()
    {
        if (hasHit)
            return;

        hasHit = true;
        Retire();
    }

    /// <summary>Turns it into a loose, solid object, which may explode later.</summary>
    public Routine BeforeKill()
    {
        if (thisCollider is null || thisRigidbody is null)
            yield break;

        flightSetUp = (thisCollider.IsTrigger, thisRigidbody.Constraints);
        thisCollider.IsTrigger = false;
        thisRigidbody.Constraints = BodyConstraints.None;
        if (!selfDestroy)
            yield break;

        yield return Wait.Seconds(safeTime);

        // Whoever it hurts this late does not hold it against the player.
        if (LevelStatus.player.Exists() && fromWhom == LevelStatus.player.playerTransform)
            fromWhom = Transform;
        Explode(Transform.Position, Quaternion.Identity); // Upright, however it has rolled.
        Retire();
    }

    protected override void OnEnabled()
    {
        foreach (var emitter in thisEmitters)
            emitter.Play(withChildren: true);

        hasHit = false;
        glassCounter = ricochetCounter = 0;
        flightDamage = damage;
        velocity = Transform.Forward * speed;
        oldPos = newPos = Transform.Position;
        if (thisRigidbody is not null && thisCollider is not null)
        {
            if (flightSetUp is { } setUp)
                (thisCollider.IsTrigger, thisRigidbody.Constraints) = setUp;
            thisRigidbody.Velocity = thisRigidbody.AngularVelocity = Vector3.Zero;
            minimumExtent = thisCollider.SmallestExtent;
        }

        CallLater(StopEmit, emitTime);
        CallLater(Kill, life);
    }

    protected override void OnDisabled() => CancelCalls();

    private void Explode(Vector3 position, Quaternion rotation)
    {
        if (explosion is not null)
            Spawner.Spawn(explosion, position, rotation).Send(Messages.FromWhom, fromWhom);
    }

    private void Retire()
    {
        StopEmit();
        if (detachChildren)
            Transform.DetachChildren();
        Spawner.Destroy(Object);
    }
}
