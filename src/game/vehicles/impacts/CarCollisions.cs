namespace Kestrun;

/// <summary>Hurts the characters that a car runs into, and carries them on its bumper for as long as it pushes.</summary>
public sealed partial class CarCollisions : Component
{
    private const float ImpactInterval = 0.5f;

    /// <summary>Metres a second; a slower car carries nobody.</summary>
    private const float CarrySpeed = 0.05f;

    /// <summary>Metres a second, below which pushing does no harm.</summary>
    public float minDamageSpeed = 1;

    /// <summary>Metres a second, at which it does the most.</summary>
    public float maxDamageSpeed = 30;

    public float maxDamage = 200;

    /// <summary>Seconds between injuries to those who are carried.</summary>
    public float damageInterval = 1;

    /// <summary>A character this tall cannot be scooped up by steady pushing.</summary>
    public float strongControllerHeight = 2;

    public List<AudioClip> hitClips = [];

    [Transient]
    public List<Colls> colls = [];

    private RigidBody rb = null!;

    /// <summary>An AI car has none. It never measures its speed, so it startles without hurting and carries nobody.</summary>
    private VehicleControl? carScript;

    private int friendLayer;
    private float carSpeed;
    private float damage;
    private float hitTimer = -1;

    private Transform Attacker =>
        LevelStatus.vehicle && LevelStatus.instance.currVehicle == Transform
            ? LevelStatus.player.playerTransform
            : Transform;

    /// <summary>Tells a friend who has run into them.</summary>
    public void SendDangerMessage(Transform friend) => friend.Object.Send(Messages.DamageEnemy, Attacker);

    protected override void OnCreated()
    {
        rb = Get<RigidBody>()!;
        carScript = Get<VehicleControl>();
        friendLayer = Layers.IndexOf(LayerNames.Friend);
    }

    protected override void OnCollisionBegan(Collision collision)
    {
        if (carScript is { activeControl: false } || collision.BodyObject.Get<CharacterMotor>() is not { } mover)
            return;

        var contact = collision.Contacts[0];
        if (carScript is not null)
            MeasureSpeed();
        if (carSpeed > CarrySpeed && EntryOf(mover.Transform) is null)
            PickUp(mover, contact);
        if (Clock.Time > hitTimer && PushAt(contact.Point, mover.Transform) > 0)
            Strike(mover.Transform, contact.Point);
    }

    protected override void OnCollisionStayed(Collision collision)
    {
        if (collision.BodyObject.Get<CharacterMotor>() is not { } mover)
            return;

        var contact = collision.Contacts[0];
        var place = Transform.ToLocalPoint(mover.Transform.Position);
        if (EntryOf(mover.Transform) is { } entry)
        {
            if (entry.isPlayer)
                (entry.pos, entry.point) = (place, Transform.ToLocalPoint(contact.Point));
        }
        else if (ThrottleToward(place) > 0 && IsLight(mover))
        {
            PickUp(mover, contact);
        }
    }

    protected override void OnCollisionEnded(Collision collision)
    {
        if (EntryOf(collision.BodyObject.Transform) is { isPlayer: true } entry)
            colls.Remove(entry);
    }

    private void MeasureSpeed()
    {
        carSpeed = rb.Velocity.Length();
        damage = maxDamage * Scalar.Fraction(minDamageSpeed, maxDamageSpeed, carSpeed);
    }

    /// <summary>Above 0 when that point of the car moves toward the character.</summary>
    private float PushAt(Vector3 point, Transform character) =>
        Vector3.Dot(rb.VelocityAt(point), (character.Position - point).Flat);

    /// <summary>Above 0 when the driver drives at a place in the car's space, and below when away from it.</summary>
    private float ThrottleToward(Vector3 place) => (carScript?.dir ?? 0) * place.Z;

    private void Strike(Transform character, Vector3 point)
    {
        hitTimer = Clock.Time + ImpactInterval;
        if (character.Object.Layer == friendLayer)
            SendDangerMessage(character.Root);
        Hurt(character, damage);
        CarAudio.PlayImpact(hitClips, point, minDistance: 1, volume: 1);
    }

    private void Hurt(Transform character, float amount) =>
        character.Object.SendUp(
            Messages.ApplyDamage,
            new DamageInfo(amount, rb.Velocity, DamageType.Strike, false, Attacker)
        );
}
