/*
 * Grows three tapering horns from one root, each a dark tube with a glowing tip, scattered by the
 * seed.
 */
namespace Kestrun.Art;

/// <summary>The growth that marks everything infected: dark horns with shining tips.</summary>
public static class Coral
{
    public static Shape Clump(Vector3 root, Vector3 direction, float length, int seed) => Shape.Many(3, i =>
        {
            var chance = Vector3.One.Turned(Turns.Of(seed * 50 + i * 120, seed * 80 + i * 150)) * 0.55f;
            // Each horn is shorter by a fifth of the first: 0.2 gives 0.2, 0.16 and 0.12. A zero
            // direction would normalize to NaN.
            var reach = Vector3.Normalize(Vector3.Normalize(direction) + chance * 0.7f) * (length * (1 - 0.2f * i));
            var start = root + chance * (length * 0.15f);
            var neck = start + reach * 0.55f;
            return Tube(4, (start - reach * 0.15f, length * 0.24f), (neck, length * 0.14f)).Painted(DeepTeal)
                + Tube(4, (neck, length * 0.14f), (start + reach, 0)).Painted(Complexion.Bloom).Made(Finish.Glow);
        });
}
