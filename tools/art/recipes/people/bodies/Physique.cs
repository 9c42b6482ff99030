/*
 * Describes builds as trunk sections from bottom to top, each a height followed by its reach to
 * the side, front and back, plus one factor for the limbs. Tailor cuts clothes from these numbers,
 * so a change here alters garments on whoever has that build.
 */
namespace Kestrun.Art;

/// <summary>A build of body. All fit the one skeleton.</summary>
/// <param name="Trunk">From the crotch up to the neck.</param>
/// <param name="Limbs">Thickness of arms and legs against the ordinary man's.</param>
public sealed record Physique(Section[] Trunk, float Limbs)
{
    public static readonly Physique Man = new(
        [
            new(0.85f, 0.15f, 0.085f, 0.1f),
            new(0.96f, 0.172f, 0.108f, 0.122f),
            new(1.09f, 0.152f, 0.108f, 0.098f),
            new(1.22f, 0.17f, 0.125f, 0.11f),
            new(1.35f, 0.195f, 0.135f, 0.125f),
            new(1.46f, 0.2f, 0.085f, 0.105f),
            new(1.52f, 0.075f, 0.045f, 0.068f),
        ],
        Limbs: 1
    );

    public static readonly Physique Woman = new(
        [
            new(0.85f, 0.155f, 0.08f, 0.1f),
            new(0.96f, 0.175f, 0.098f, 0.128f),
            new(1.11f, 0.12f, 0.084f, 0.078f),
            new(1.23f, 0.138f, 0.1f, 0.088f),
            new(1.32f, 0.165f, 0.145f, 0.098f),
            new(1.45f, 0.19f, 0.062f, 0.085f),
            new(1.5f, 0.06f, 0.04f, 0.058f),
        ],
        Limbs: 0.85f
    );

    /// <summary>
    /// The front reaches furthest at 1.09, with 0.19 against 0.16 at 1.35, which makes the belly.
    /// </summary>
    public static readonly Physique Burly = new(
        [
            new(0.85f, 0.18f, 0.11f, 0.115f),
            new(0.96f, 0.205f, 0.15f, 0.135f),
            new(1.09f, 0.208f, 0.19f, 0.125f),
            new(1.22f, 0.215f, 0.185f, 0.135f),
            new(1.35f, 0.225f, 0.16f, 0.15f),
            new(1.47f, 0.225f, 0.1f, 0.135f),
            new(1.55f, 0.09f, 0.04f, 0.085f),
        ],
        Limbs: 1.28f
    );

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Man, or Man
    /// would still be null.
    /// </summary>
    public static readonly Physique Gaunt = new([.. Man.Trunk.Select(section => section.Grown(-0.017f))], Limbs: 0.8f);
}
