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

    /// <summary>
    /// A hit is heavy when it leaves less than 30 % of full health or takes more than that. The share is taken in
    /// tenths, so that exactly 30 % of a round maximum is not made a little more by rounding and counts as light.
    /// </summary>
    public static bool IsHeavy(float left, float damage, float maximum) =>
        left * 10 < maximum * 3 || damage * 10 > maximum * 3;

    /// <summary>The notice of a death that nobody caused.</summary>
    public static DamageInfo DeathBy(DamageType cause) => new(0, Vector3.Zero, cause, heavyDamage: true, null);
}
