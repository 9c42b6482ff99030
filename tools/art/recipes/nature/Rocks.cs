/*
 * Shapes stones, crags and a log from a few simple solids. Rock flattens a lump with random cuts,
 * Column stacks uneven rings into a pillar, and both finish in Weather, which colours by height
 * and greens the level faces. Seeds are fixed, so each build gives the same shapes, and the
 * private Write pairs a detailed model with a coarse one under the "_Far" name.
 */
namespace Kestrun.Art;

/// <summary>Stones, boulders, the crags that face cliffs, and fallen wood.</summary>
public sealed class Rocks : Recipe
{
    public override void Make(Output output)
    {
        output.Model(
            "nature/Pebbles",
            Shape
                .Many(3, i => Rock(0.17f - i * 0.04f, i, fine: false).At(i * 0.22f, 0, 0).Turned(i * 130))
                .Without(face => face.Normal.Y < -0.3f)
        );
        // Near and far share a seed, and the cuts do not depend on fine, so both have the same
        // flat sides.
        Write(output, "Rock", Rock(0.8f, 3, fine: true), Rock(0.85f, 3, fine: false));
        Write(output, "Boulder", Rock(2, 8, fine: true), Rock(2.1f, 8, fine: false));
        Write(output, "Crag", Shape.Many(3, i => Column(i, 7, 6)), Shape.Many(3, i => Column(i, 5, 2)));
        output.Model(
            "nature/FallenLog",
            (
                Tube(7, (V(-2, 0.25f, 0), 0.36f), (V(0, 0.3f, 0.1f), 0.33f), (V(2, 0.22f, 0), 0.26f))
                + Tube(4, (V(0.6f, 0.4f, 0), 0.12f), (V(1.1f, 1.1f, 0.3f), 0.04f))
            )
                .Painted(DarkTimber * 1.15f)
                .PaintedWhere(face => face.Normal.Y > 0.85f, Moss)
                .PaintedWhere(face => Math.Abs(face.Normal.X) > 0.95f, Straw * 0.85f)
                .Mottled(0.06f)
        );
    }

    private static void Write(Output output, string name, Shape near, Shape far) =>
        output.Model($"nature/{name}", new Part(name, near), new Part($"{name}_Far", far));

    private static Shape Weather(Shape rock) =>
        rock.Graded(Stone.Mix(Slate, 0.55f), Stone.Mix(Chalk, 0.3f))
            .MapFaces(face =>
                face.Select(v => v with { Paint = v.Paint.Mix(Grass, face.Normal.Y > 0.88f ? 0.45f : 0) })
            )
            .Mottled(0.05f);

    /// <summary>A lump with a few sides split off flat.</summary>
    private static Shape Rock(float radius, int seed, bool fine)
    {
        var dice = new Dice(seed);
        var rock = Blob(1, 0.1f, seed, fine);
        for (var cut = 0; cut < 7; cut++)
        {
            var facing = Vector3.Normalize(V(dice.Spread(1), dice.Between(0, 0.9f), dice.Spread(1)));
            // Presses whatever lies more than 0.7 out along facing back onto that plane: with
            // facing straight up, (0, 1, 0) becomes (0, 0.7, 0). This counts on a lump of radius
            // 1, so scaling has to wait until after the cuts.
            rock = rock.Warped(point => point - facing * Math.Max(0, Vector3.Dot(point, facing) - 0.7f));
        }
        return Weather(rock.Scaled(radius * 1.25f, radius, radius).At(0, radius * 0.3f, 0));
    }

    /// <summary>One of a crag's three pillars, built of beds of rock that step in and out.</summary>
    private static Shape Column(int index, int sides, int beds)
    {
        var dice = new Dice(index + 20);
        float height = 12.5f - index * 2.8f,
            radius = 5.6f - index * 0.7f;
        // Stored as an array so that all beds share one outline. A lazy query would roll the dice
        // again for each bed.
        Vector3[] plan = [.. Ring(sides, radius).Select(point => point * dice.Between(0.8f, 1.15f))];
        Vector3[] Bed(int bed)
        {
            var up = (float)bed / beds;
            // Beds narrow upwards but alternate by 0.05 either way. With 6 beds the girth runs
            // 0.95, 1.0, 0.85, 0.9, which makes the ledges.
            var girth = 1 - up * 0.3f + (bed % 2 == 0 ? -0.05f : 0.05f);
            // Pillars start 4 below ground, and the X term tilts each bed by 0.15 per unit.
            return [.. plan.Select(point => point * girth + V(0, float.Lerp(-4, height, up) + point.X * 0.15f, 0))];
        }
        var column = Loft([.. Enumerable.Range(0, beds + 1).Select(Bed)])
            .Without(face => face.Normal.Y < -0.9f)
            .Jittered(0.35f, index);
        return Weather(column).At(index == 0 ? 0 : 4.2f, 0, 0).Turned(index * 140);
    }
}
