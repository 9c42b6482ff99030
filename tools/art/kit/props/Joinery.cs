namespace Kestrun.Art;

/// <summary>Pieces that many wooden things share.</summary>
public static class Joinery
{
    /// <summary>An unseen collision box that stands on the origin.</summary>
    public static Shape Bulk(float width, float height, float depth, string surface) =>
        Block(width, height, depth).Solid(surface).Without(_ => true);

    /// <summary>An unseen collision box that fills a beam between two points, turned as the beam is.</summary>
    public static Shape BeamBulk(Vector3 from, Vector3 to, float width, float height, string surface)
    {
        var along = to - from;
        var pitch = -MathF.Asin(along.Y / along.Length());
        return Box(width, height, along.Length())
            .Solid(surface)
            .Without(_ => true)
            .Turned(float.RadiansToDegrees(MathF.Atan2(along.X, along.Z)), float.RadiansToDegrees(pitch))
            .At((from + to) / 2);
    }

    /// <summary>
    /// An unseen solid that stands on the origin and fills a lathe's ring of an even number of sides, whose corners are at
    /// <paramref name="radius"/>: a strip across it between each two facing sides.
    /// </summary>
    public static Shape Round(int sides, float radius, float height, string surface) =>
        Shape.Many(sides / 2, i =>
            Bulk(2 * radius * MathF.Sin(MathF.PI / sides), height, 2 * radius * MathF.Cos(MathF.PI / sides), surface)
                .Turned(i * 360f / sides)
        );

    /// <summary>
    /// Unseen tiers, each <paramref name="tier"/> high, that fill a lathe of <paramref name="profile"/> (radii upward from the
    /// lowest height, which may lie below the origin): each is as wide as the lathe is at its widest along it, so that a
    /// walker stops where the lathe begins at his feet and a lens short of it.
    /// </summary>
    public static Shape Tiers(float tier, string surface, params (float Radius, float Height)[] profile)
    {
        var top = profile[^1].Height;
        return Shape.Many((int)MathF.Ceiling(top / tier), i =>
        {
            float from = i * tier,
                to = MathF.Min(top, from + tier);
            var widest = profile
                .Where(point => point.Height > from && point.Height < to)
                .Select(point => point.Radius)
                .Append(RadiusAt(from))
                .Append(RadiusAt(to))
                .Max();
            return Round(8, widest / MathF.Cos(MathF.PI / 8), to - from, surface).At(0, from, 0);
        });

        float RadiusAt(float y)
        {
            var above = Math.Max(1, Array.FindIndex(profile, point => point.Height >= y));
            var (lower, upper) = (profile[above - 1], profile[above]);
            return float.Lerp(lower.Radius, upper.Radius, (y - lower.Height) / (upper.Height - lower.Height));
        }
    }

    /// <summary>An unseen slope that climbs along +z from the origin.</summary>
    public static Shape Slope(float width, float rise, float run, string surface)
    {
        const float Thickness = 0.2f;
        var length = float.Hypot(rise, run);
        return Bulk(width, Thickness, length, surface)
            .At(0, -Thickness, length / 2)
            .Turned(pitch: -float.RadiansToDegrees(MathF.Atan2(rise, run)));
    }

    /// <summary>The same paint as another batch of it might have come out.</summary>
    public static Paint Weathered(Paint paint, Dice dice, float share = 0.07f) => paint * (1 + dice.Spread(share));

    /// <summary>Boards laid across x with gaps between them, their tops at y = 0.</summary>
    public static Shape Deck(float width, float length, Paint paint, int seed, float board = 0.42f)
    {
        var dice = new Dice(seed);
        var count = (int)MathF.Round(length / board);
        var step = length / count;
        return Shape.Many(count, i =>
            Box(width + dice.Spread(0.08f), 0.07f, step - 0.03f)
                .Without(face => face.Normal.Y < -0.5f)
                .At(dice.Spread(0.03f), -0.035f, (i + 0.5f) * step - length / 2)
                .Painted(Weathered(paint, dice, 0.1f))
        );
    }

    /// <summary>Upright boards side by side, standing on the origin.</summary>
    public static Shape Boards(float width, float height, int count, Paint paint, int seed)
    {
        var dice = new Dice(seed);
        var step = width / count;
        return Shape.Many(count, i =>
            Block(step - 0.012f, height, 0.05f).At((i + 0.5f) * step - width / 2, 0, 0).Painted(Weathered(paint, dice))
        );
    }

    /// <summary>
    /// A flight that climbs along +z from the origin. Feet meet a smooth slope, and the sides run below it, so that a foot
    /// on the treads, or one that steps onto them from the side, stays clear of them.
    /// </summary>
    public static Shape Stairs(float width, float rise, float run, Paint paint)
    {
        const float SideDepth = 0.3f;
        var count = (int)MathF.Round(rise / 0.22f);
        var drop = SideDepth / 2 / MathF.Cos(MathF.Atan2(rise, run));
        return
        [
            Shape
                .Many(count, i =>
                    Box(width, 0.06f, run / count + 0.03f).At(0, (i + 0.5f) * rise / count, (i + 0.5f) * run / count)
                )
                .Painted(paint),
            Beam(V(width / 2, -drop, 0), V(width / 2, rise - drop, run), 0.07f, SideDepth)
                .BothSides()
                .Painted(paint * 0.7f),
            Slope(width, rise, run, Surface.Wood),
            // Down to the stringers' lower edge, which hangs below the treads.
            Slope(width, rise, run, Surface.Wood).At(0, -0.15f, 0),
        ];
    }

    /// <summary>A handrail along x, whose posts stand as tall as given.</summary>
    public static Shape Railing(float length, Paint paint, float height = 1.05f)
    {
        var bays = (int)MathF.Ceiling(length / 1.6f);
        Shape rail =
        [
            Shape.Many(bays + 1, i => Block(0.1f, height, 0.1f).At(length * i / bays - length / 2, 0, 0)),
            Box(length, 0.07f, 0.13f).At(0, height - 0.01f, 0) + Box(length, 0.08f, 0.05f).At(0, height * 0.52f, 0),
        ];
        return rail.Painted(paint).Solid(Surface.Wood);
    }

    /// <summary>A rope or wire that hangs between two points.</summary>
    public static Shape Line(Vector3 from, Vector3 to, float sag, float radius = 0.015f) =>
        Tube(3, radius, [.. Enumerable.Range(0, 7).Select(i => Hanging(from, to, sag, i / 6f))]);

    public static Vector3 Hanging(Vector3 from, Vector3 to, float sag, float along) =>
        Vector3.Lerp(from, to, along) - V(0, sag * 4 * along * (1 - along), 0);

    /// <summary>A lantern that stands on the origin.</summary>
    public static Shape Lantern(string glass = Finish.Glow) =>
        [
            Lathe(4, (0.09f, 0.04f), (0.15f, 0.3f)).Painted(Lamp).Made(glass),
            (Lathe(4, (0.05f, 0), (0.11f, 0.045f)) + Lathe(4, (0.21f, 0.29f), (0.03f, 0.44f))).Painted(Charcoal),
        ];
}
