/*
 * Models grass, flowers, fern and reeds from a handful of flat blades each. Tuft does most of the
 * work: it scatters leaning triangles around a centre, and the other builders add petals or
 * bulrushes to it. All growth passes through LitAsGround, which gives it upward normals and the
 * grass finish.
 */
namespace Kestrun.Art;

/// <summary>Small growth that is scattered by the thousand, and so is made of single triangles.</summary>
public sealed class Plants : Recipe
{
    public override void Make(Output output)
    {
        output.Model(
            "nature/Grass",
            Tuft(9, 0.42f, 0.045f, 0.4f, Grass.Mix(Moss, 0.5f), Grass.Mix(Straw, 0.45f) * 1.08f)
        );
        output.Model("nature/DuneGrass", Tuft(9, 0.75f, 0.03f, 0.25f, Olive.Mix(MarshOchre, 0.5f), Straw));
        output.Model("nature/Daisies", Flowers(White));
        output.Model("nature/Poppies", Flowers(SignalRed * 1.15f));
        output.Model("nature/Fern", Tuft(7, 0.6f, 0.16f, 0.1f, PineGreen, Moss * 1.2f, lean: 1.1f));
        output.Model(
            "nature/Reeds",
            new Part("Reeds", Tuft(12, 1.7f, 0.04f, 0.55f, Olive, Straw, lean: 0.2f) + Shape.Many(2, Bulrush)),
            new Part("Reeds_Far", Tuft(4, 1.7f, 0.12f, 0.5f, Olive, Straw, lean: 0.2f))
        );
    }

    private static Shape Tuft(
        int blades,
        float height,
        float width,
        float spread,
        Paint root,
        Paint tip,
        float lean = 0.45f
    )
    {
        // The blade count is also the seed, so Grass and DuneGrass, both with 9, get the same
        // scatter in different proportions. Changing a count reshuffles the whole tuft.
        var dice = new Dice(blades);
        Shape Blade(int i)
        {
            var tall = height * dice.Between(0.6f, 1.1f);
            // The order of moves matters: a blade twists on its own foot, shifts outwards, then
            // turns about the centre. Steps of 137.5 degrees, the golden angle, keep blades from
            // lining up. The feet sit 0.05 below ground so that small dips do not bare them.
            return Polygon(
                    V(-width, -0.05f, 0),
                    V(width, -0.05f, 0),
                    V(dice.Spread(0.1f), tall, tall * lean * dice.Between(0.4f, 1))
                )
                .Graded(root with { A = 0 }, tip)
                .Turned(dice.Spread(40))
                .At(0, 0, spread * dice.Between(0.1f, 1))
                .Turned(i * 137.5f);
        }
        return LitAsGround(Shape.Many(blades, Blade));
    }

    /// <summary>Blades that shade as the ground does melt into it instead of flickering against it.</summary>
    private static Shape LitAsGround(Shape plant) =>
        plant.MapVertices(v => v with { Normal = Vector3.UnitY }).Made(Finish.Grass);

    private static Shape Flowers(Paint petals) =>
        Tuft(5, 0.35f, 0.035f, 0.3f, Moss, Grass)
        + LitAsGround(
            Shape
                .Many(4, i =>
                    Polygon(Ring(5, 0.06f))
                        .Turned(pitch: 25)
                        .At(0, 0.26f + i * 0.04f, 0.12f + i * 0.07f)
                        .Turned(i * 137.5f)
                )
                .Painted(petals with { A = 0.8f })
        );

    private static Shape Bulrush(int i)
    {
        var stalk = Polygon(V(-0.02f, 0, 0), V(0.02f, 0, 0), V(0, 2.1f, 0)).Graded(Olive with { A = 0 }, Straw);
        var head = Loft([Ring(3, 0.04f, 1.6f), Ring(3, 0.04f, 1.86f)], capped: false)
            .Painted(Leather with { A = 0.82f });
        // Scaling comes before the shift, so the smaller second stalk keeps its distance of 0.2.
        // LitAsGround comes last, so that the tilt cannot tip the normals it sets.
        return LitAsGround((stalk + head).Scaled(1 - i * 0.15f).Turned(pitch: 6).At(0, 0, 0.2f).Turned(i * 150));
    }
}
