namespace Kestrun;

/// <summary>The damage and the push of an explosion, dealt once to every collider in its radius.</summary>
public abstract class Blast : Reusable
{
    /// <summary>Metres below the centre from which bodies are pushed, so that they fly upward.</summary>
    private const float Lift = 3;

    public DamageType damageType = DamageType.Explosion;
    public float explosionRadius = 5;

    /// <summary>At the centre; it falls to 0 at the radius.</summary>
    public float explosionDamage = 250;
    public bool addForce = true;
    public float explosionForce = 3500;
    public LayerMask explosionLayerMask = LayerMask.All;

    private Transform? fromWhom;

    public void FromWhom(Transform? attacker) => fromWhom = attacker;

    protected virtual float DamageAt(Vector3 point, Collider victim) => explosionDamage;

    protected virtual float ForceOn(Collider victim) => explosionForce;

    protected abstract void Deliver(DamageInfo hit, SceneObject victim);

    protected override void OnDisabled() => fromWhom = null;

    protected override void OnUseBegan()
    {
        var centre = Transform.Position;
        foreach (var victim in Physics.CollidersInSphere(centre, explosionRadius, explosionLayerMask))
        {
            var nearest = victim.Bounds.ClosestPoint(centre);
            var share = 1 - Scalar.Fraction(0, explosionRadius, Vector3.Distance(centre, nearest));
            var direction = victim.Transform.Position - centre;
            Deliver(
                new DamageInfo(DamageAt(nearest, victim) * share, direction, damageType, false, fromWhom),
                victim.Object
            );
        }

        // Collected afresh, so that the ragdolls and wrecks just made are thrown too.
        if (addForce)
            foreach (var victim in Physics.CollidersInSphere(centre, explosionRadius, explosionLayerMask))
                victim.Get<RigidBody>()?.AddExplosionForce(ForceOn(victim), centre, explosionRadius, Lift);
    }
}
