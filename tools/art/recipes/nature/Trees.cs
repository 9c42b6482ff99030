/*
 * Grows each tree and bush twice from one recipe, in detail and as a cheap far model, and sends
 * both through InWind before output. Pine stacks cones on a trunk. Broadleaf hangs leaf clumps on
 * the boughs that Limbs builds, and DeadTree uses Limbs bare. BoughEnd ties these two together,
 * since it gives the same place for the same crown and index.
 */
namespace Kestrun.Art;

/// <summary>Trees and bushes, each with a far model.</summary>
public sealed class Trees : Recipe
{
    public override void Make(Output output)
    {
        void Write(string name, Func<bool, Shape> grow) =>
            output.Model(
                $"nature/{name}",
                new Part(name, InWind(grow(true))),
                new Part($"{name}_Far", InWind(grow(false)))
            );

        Write("Pine", near => Pine(9, 2.5f, 1.5f, near, seed: 1));
        Write("TallPine", near => Pine(13, 2.6f, 3.6f, near, seed: 2));
        Write("Oak", near => Broadleaf(DarkTimber, 0.36f, Moss, V(2.3f, 4.9f, 1.2f), 1.9f, near));
        Write("Birch", near =>
            Broadleaf(Chalk * 0.92f, 0.17f, MarshOchre.Mix(Grass, 0.2f), V(1, 5, 1.7f), 1.35f, near)
        );
        Write("Rowan", near => Broadleaf(DarkTimber, 0.2f, Rust.Mix(MarshOchre, 0.4f), V(1.35f, 3.7f, 1), 1.3f, near));
        Write("DeadTree", near => Limbs(Driftwood * 0.8f, 0.27f, V(2, 4.4f, 1.2f), near ? 6 : 3));
        Write("Bush", near => Bush(Moss, Moss * 1.2f, near));
        Write("Gorse", near => Bush(Olive.Mix(PineGreen, 0.4f), Straw.Mix(Lamp, 0.5f), near));
    }

    private static Shape InWind(Shape tree)
    {
        // The floor of 4 keeps low growth from counting as a full tree. A bush top at 1.3 gets
        // (1.3 / 4)² or about 0.1, where the top of a tall tree gets 1.
        var height = Math.Max(tree.Max.Y, 4);
        return tree.Painted(v => v.Paint with { A = MathF.Pow(Math.Max(0, v.Position.Y) / height, 2) })
            .Made(Finish.Foliage);
    }

    private static Shape Pine(float height, float radius, float bare, bool near, int seed)
    {
        var dice = new Dice(seed);
        var tiers = near ? 6 : 3;
        // Each cone is 1.75 steps high, so the top one ends at tiers + 0.75 steps, just over the
        // asked height. Pine with 6 tiers has steps of 1.12 and ends near 9.06.
        var step = (height - bare) / (tiers + 0.7f);
        Shape Tier(int tier)
        {
            var up = (float)tier / tiers;
            var skirt = Ring(near ? 14 : 5, radius * (1 - up * 0.85f));
            // Every other point hangs lower and reaches further, as the tip of a bough.
            if (near)
                skirt =
                [
                    .. skirt.Select(
                        (p, i) =>
                            i % 2 == 0
                                ? p * dice.Between(0.95f, 1.15f) - V(0, dice.Between(0.15f, 0.4f), 0)
                                : p * 0.7f + V(0, 0.15f, 0)
                    ),
                ];
            var green = PineGreen.Mix(Moss, 0.1f + up * 0.45f);
            // The upper ring repeats one point for each point of the skirt, which closes the loft
            // into a cone. Lower cones darken towards their tips, which lie inside the tier above;
            // only the top one stays light.
            return Loft([skirt, [.. skirt.Select(_ => V(0, step * 1.75f, 0))]], capped: false)
                .Graded(green * 1.15f, green * (tier == tiers - 1 ? 1.1f : 0.62f))
                .Turned(dice.Between(0, 360))
                .At(0, bare + tier * step, 0);
        }
        var sides = near ? 6 : 3;
        // The trunk stops at 1.5 steps, inside the lowest cone, whose tip is at 1.75.
        var trunk = Loft([Ring(sides, 0.33f, -0.6f), Ring(sides, 0.14f, bare + step * 1.5f)], capped: false)
            .Graded(DarkTimber, Leather);
        return trunk + Shape.Many(tiers, Tier);
    }

    /// <param name="crown">How far out the boughs end, at what height, and by how much that height varies.</param>
    private static Vector3 BoughEnd(Vector3 crown, int i)
    {
        // 2.4 radians is about 137.5 degrees, which spreads the boughs without rows. Index 0 is
        // the leader near the middle, lifted above the rest.
        var (sin, cos) = MathF.SinCos(i * 2.4f);
        return i == 0
            ? V(0.2f, crown.Y + crown.Z * 1.3f, 0)
            : V(sin * crown.X, crown.Y + crown.Z * (Noise.Hash(i, 3, 0, 0) * 1.6f - 1), cos * crown.X);
    }

    private static Shape Limbs(Paint bark, float girth, Vector3 crown, int boughs)
    {
        // The trunk bends here, a little under half the crown's height, and the boughs start
        // around it, each 0.2 above the one before.
        var fork = V(0.15f, crown.Y * 0.45f, 0.05f);
        var trunk = Tube(
            6,
            (V(0, -0.5f, 0), girth * 1.7f),
            (V(0, 0.45f, 0), girth * 1.05f),
            (fork, girth * 0.85f),
            (BoughEnd(crown, 0), girth * 0.15f)
        );
        Shape Bough(int i)
        {
            // Index 0 already belongs to the trunk's top, so boughs count from 1.
            var end = BoughEnd(crown, i + 1);
            var start = fork + V(0, i * 0.2f - 0.3f, 0);
            return Tube(
                4,
                (start, girth * 0.55f),
                (Vector3.Lerp(start, end, 0.6f) - V(0, 0.35f, 0), girth * 0.35f),
                (end, 0)
            );
        }
        return (trunk + Shape.Many(boughs, Bough)).Graded(bark * 0.9f, bark * 1.1f).Mottled(0.08f);
    }

    private static Shape Broadleaf(Paint bark, float girth, Paint leaves, Vector3 crown, float clump, bool near)
    {
        Shape Leafy(Shape shape) =>
            shape.Graded(leaves.Mix(PineGreen, 0.4f) * 0.85f, leaves.Mix(Straw, 0.25f) * 1.12f).Mottled(0.04f);
        if (!near)
            return Loft([Ring(3, girth * 1.4f, -0.5f), Ring(3, girth, crown.Y)], capped: false).Painted(bark)
                + Leafy(
                    Blob(1, 0.12f, 1).Scaled(crown.X + clump, crown.Z + clump, crown.X + clump).At(0, crown.Y + 0.3f, 0)
                );

        // Clumps 0 to 3 sit on the trunk's top and the three boughs below, through the same
        // BoughEnd indices. Clumps 4 to 8 fill the gaps with no bough of their own. Sizes shrink
        // with i, to 0.72 of clump for the last.
        var clumps = Shape.Many(9, i =>
            Blob(clump * (i == 0 ? 1.2f : 1 - i * 0.035f), 0.13f, i, fine: i == 0)
                .Turned(i * 40)
                .Scaled(1, 0.82f, 1)
                .At(BoughEnd(crown, i))
        );
        return (Limbs(bark, girth, crown, 3) + Leafy(clumps)).Occluded(1.5f, 0.22f);
    }

    private static Shape Bush(Paint leaves, Paint tips, bool near)
    {
        var mass = near
            ? Shape.Many(4, i =>
                Blob(0.8f - i * 0.11f, 0.16f, i).At(i == 0 ? 0 : 0.65f, 0.5f - i * 0.06f, 0).Turned(i * 125)
            )
            : Blob(1.05f, 0.1f, 0).Scaled(1, 0.8f, 1).At(0, 0.35f, 0);
        // Faces at or below the ground are dropped, so the bush is open underneath and must sit on
        // terrain.
        return mass.Without(face => face.Centre.Y < 0.05f)
            .Graded(leaves * 0.68f, leaves.Mix(tips, 0.75f))
            .Mottled(0.06f);
    }
}
