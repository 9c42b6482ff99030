namespace Kestrun;

/// <summary>One hit on one target. Receivers change it in place, and later receivers see the change.</summary>
public sealed class DamageInfo(
    float damage,
    Vector3 direction,
    DamageType damageType,
    bool heavyDamage,
    Transform? fromWhom
)
{
    public float damage = damage;

    /// <summary>In world space and not normalised; zero asks for no hit reaction.</summary>
    public Vector3 direction = direction;

    public DamageType damageType = damageType;
    public bool heavyDamage = heavyDamage;

    /// <summary>The attacker.</summary>
    public Transform? fromWhom = fromWhom;

    /// <summary>The notice of a death that nobody caused.</summary>
    public static DamageInfo DeathBy(DamageType cause) => new(0, Vector3.Zero, cause, heavyDamage: true, null);
}
