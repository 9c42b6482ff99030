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
    /// Unseen solids round what is drawn of <paramref name="within"/> and its collision boxes, in tiers between each two of
    /// the <paramref name="heights"/> (infinities stand for its own bottom and top): each fills the outline, seen from above,
    /// that wraps round every part of it below the tier's top. A walker meets an outline that bulges everywhere and slides
    /// round it, where between two boxes that stand out side by side he would be caught.
    /// </summary>
    public static Shape Sheath(Shape within, string surface, params float[] heights)
    {
        var boxes = within.Solids.Select(solid => Corners(solid.Pose)).ToArray();
        var faces = within.Faces.Select(face => face.Corners.Select(corner => corner.Position).ToArray()).ToArray();
        var all = boxes.SelectMany(box => box).Concat(faces.SelectMany(face => face)).ToArray();
        float[] bounds =
        [
            .. heights.Select(height =>
                height switch
                {
                    float.NegativeInfinity => all.Min(corner => corner.Y),
                    float.PositiveInfinity => all.Max(corner => corner.Y),
                    _ => height,
                }
            ),
        ];
        return Shape.Many(bounds.Length - 1, i =>
        {
            var below = boxes
                .SelectMany(box => Below(box, Bounds.Edges, bounds[i + 1]))
                .Concat(faces.SelectMany(face => Below(face, FaceEdges, bounds[i + 1])));
            return Filled(Wrap(below), bounds[i], bounds[i + 1] - bounds[i], surface);
        });
    }

    private static readonly (int, int)[] FaceEdges = [(0, 1), (1, 2), (2, 0)];

    private static Vector3[] Corners(Matrix4x4 pose) =>
        [.. Enumerable.Range(0, 8).Select(i => Vector3.Transform(Bounds.UnitCorner(i), pose))];

    /// <summary>The part of a box or a face below a height, seen from above: its corners there and where its edges cross it.</summary>
    private static IEnumerable<Vector2> Below(Vector3[] box, IReadOnlyList<(int, int)> edges, float height)
    {
        foreach (var corner in box)
            if (corner.Y <= height)
                yield return new(corner.X, corner.Z);
        foreach (var (one, other) in edges)
            if ((box[one].Y - height) * (box[other].Y - height) < 0)
            {
                var cut = Vector3.Lerp(box[one], box[other], (height - box[one].Y) / (box[other].Y - box[one].Y));
                yield return new(cut.X, cut.Z);
            }
    }

    /// <summary>The corners of the outline that wraps round points, anticlockwise seen from above (x right, z up the page).</summary>
    private static List<Vector2> Wrap(IEnumerable<Vector2> points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        List<Vector2> outline = [];
        foreach (var pass in (ReadOnlySpan<bool>)[true, false])
        {
            var start = outline.Count;
            foreach (var point in pass ? sorted : Enumerable.Reverse(sorted))
            {
                while (outline.Count >= start + 2 && Turn(outline[^2], outline[^1], point) <= 1e-6f)
                    outline.RemoveAt(outline.Count - 1);
                outline.Add(point);
            }
            outline.RemoveAt(outline.Count - 1);
        }
        return outline;
    }

    /// <summary>
    /// Fills an outline that bulges everywhere and turns by no more than a right angle at a corner: a box inward from each
    /// side, as deep as the outline lets it be, and the same again within what those leave open, if they leave any.
    /// </summary>
    private static Shape Filled(List<Vector2> outline, float from, float height, string surface)
    {
        var filled = new Shape();
        List<(Vector2 Middle, Vector2 Inward, float Length, float Depth)> boxes = [];
        var whole = outline;
        for (var round = 0; round < 4 && outline.Count >= 3 && !Covered(whole, boxes); round++)
        {
            List<Vector2> inner = [];
            for (var i = 0; i < outline.Count; i++)
            {
                var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
                var length = Vector2.Distance(a, b);
                if (length < 1e-4f)
                    continue;
                var along = (b - a) / length;
                var inward = new Vector2(-along.Y, along.X);
                var depth = float.PositiveInfinity;
                for (var j = 0; j < outline.Count; j++)
                {
                    var (p, q) = (outline[j], outline[(j + 1) % outline.Count]);
                    if (Vector2.Distance(p, q) < 1e-4f)
                        continue;
                    var side = Vector2.Normalize(q - p);
                    var theirs = new Vector2(-side.Y, side.X);
                    var facing = Vector2.Dot(inward, theirs);
                    if (facing < -1e-5f)
                        depth = MathF.Min(
                            depth,
                            MathF.Min(Vector2.Dot(a - p, theirs), Vector2.Dot(b - p, theirs)) / -facing
                        );
                }
                if (depth < 1e-3f || float.IsInfinity(depth))
                    continue;
                var middle = (a + b) / 2 + inward * depth / 2;
                boxes.Add((middle, inward, length, depth));
                filled.Add(
                    Bulk(length, height, depth, surface)
                        .Turned(float.RadiansToDegrees(MathF.Atan2(inward.X, inward.Y)))
                        .At(middle.X, from, middle.Y)
                );
                inner.Add(a + inward * depth);
                inner.Add(b + inward * depth);
            }
            outline = Wrap(inner);
        }
        return Covered(whole, boxes)
            ? filled
            : throw new InvalidOperationException("an outline was left with a hole in what fills it");
    }

    /// <summary>Whether every point of a fine grid within an outline lies in one of the boxes, seen from above.</summary>
    private static bool Covered(
        List<Vector2> outline,
        List<(Vector2 Middle, Vector2 Inward, float Length, float Depth)> boxes
    )
    {
        const int Steps = 40;
        const float Slack = 1e-4f;
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            var point = min + (max - min) * new Vector2(i, j) / Steps;
            var inside = outline
                .Select((corner, k) => (corner, next: outline[(k + 1) % outline.Count]))
                .All(side =>
                    (side.next.X - side.corner.X) * (point.Y - side.corner.Y)
                        - (side.next.Y - side.corner.Y) * (point.X - side.corner.X)
                    > Slack
                );
            if (
                inside
                && !boxes.Any(box =>
                {
                    var offset = point - box.Middle;
                    var across = new Vector2(box.Inward.Y, -box.Inward.X);
                    return MathF.Abs(Vector2.Dot(offset, box.Inward)) <= box.Depth / 2 + Slack
                        && MathF.Abs(Vector2.Dot(offset, across)) <= box.Length / 2 + Slack;
                })
            )
                return false;
        }
        return true;
    }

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

    /// <summary>A handrail along x.</summary>
    public static Shape Railing(float length, Paint paint)
    {
        var bays = (int)MathF.Ceiling(length / 1.6f);
        Shape rail =
        [
            Shape.Many(bays + 1, i => Block(0.1f, 1.05f, 0.1f).At(length * i / bays - length / 2, 0, 0)),
            Box(length, 0.07f, 0.13f).At(0, 1.04f, 0) + Box(length, 0.08f, 0.05f).At(0, 0.55f, 0),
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
