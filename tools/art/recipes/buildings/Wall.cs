using static Kestrun.Art.Joinery;

namespace Kestrun.Art;

/// <summary>A wall along x whose outside lies at z = 0 and faces +z, with a gable when <paramref name="Peak"/> is above 0.</summary>
internal sealed record Wall(Building House, float Length, float Peak, Opening[] Openings)
{
    public const float Thickness = 0.26f;
    private const float Frame = 0.11f;

    public Shape Build(Dice dice) =>
        [
            Facing(House.Walls, dice),
            Facing(House.Lining, dice).Inverted().At(0, 0, -Thickness),
            Footing(dice),
            Shape.Join(Openings.Select(opening => opening.IsDoor ? Doorway(opening) : Window(opening, dice))),
            Solids(),
        ];

    /// <summary>The wall as it looks from far away.</summary>
    public Shape Far()
    {
        float half = Length / 2,
            top = House.Height;
        var face = Polygon(V(-half, -1, 0), V(half, -1, 0), V(half, top, 0), V(0, top + Peak, 0), V(-half, top, 0));
        var footing = Panel(Length, 1.5f).At(0, -0.25f, 0.05f).Painted(Stone * 0.8f);
        return
        [
            face.Graded(House.Walls.Paint * 0.88f, House.Walls.Paint * 0.8f),
            footing,
            Shape.Join(Openings.Select(FarOpening)),
        ];
    }

    private Shape FarOpening(Opening opening)
    {
        var height = opening.Top - opening.Bottom;
        var hole = Panel(opening.Width, height).At(0, 0, 0.14f);
        var surround =
            !opening.IsDoor && House.Shutters is { } shutters
                ? Panel(opening.Width * 2, height).Painted(shutters)
                : Panel(opening.Width + 0.3f, height + 0.3f).Painted(House.Trim);
        var filled = opening.IsDoor ? hole.Painted(Charcoal) : hole.Painted(Pane).Made(Finish.Window);
        return (surround.At(0, 0, 0.09f) + filled).At(opening.X, opening.Bottom + height / 2, 0);
    }

    private float HalfLengthAt(float y) =>
        y <= House.Height ? Length / 2 : Length / 2 * (1 - (y - House.Height) / Peak);

    /// <summary>The stretches of wall that the given openings leave.</summary>
    private static IEnumerable<(float From, float To)> Between(float half, IEnumerable<Opening> gaps) =>
        gaps.OrderBy(gap => gap.X)
            .SelectMany(gap => new[] { gap.From, gap.To })
            .Prepend(-half)
            .Append(half)
            .Chunk(2)
            .Select(ends => (ends[0], ends[1]));

    private Shape Facing(Cladding cladding, Dice dice)
    {
        var top = House.Height + Peak;
        float[] fixedLevels = [0, House.Height, top, .. Openings.SelectMany(o => new[] { o.Bottom, o.Top })];
        var marks = fixedLevels.Distinct().Order().ToList();
        var levels = marks
            .Zip(marks.Skip(1))
            .SelectMany(band =>
            {
                var rows = Math.Max(1, (int)MathF.Round((band.Second - band.First) / cladding.RowHeight));
                return Enumerable.Range(0, rows).Select(i => float.Lerp(band.First, band.Second, (float)i / rows));
            })
            .Append(top)
            .ToList();

        var facing = new Shape();
        foreach (var (row, (low, high)) in levels.Zip(levels.Skip(1)).Index())
        {
            float Clip(float x) => Math.Clamp(x, -Math.Abs(HalfLengthAt(high)), Math.Abs(HalfLengthAt(high)));
            var gaps = Openings.Where(o => o.Bottom < (low + high) / 2 && o.Top > (low + high) / 2);
            foreach (
                var (from, to) in Between(HalfLengthAt(low), gaps)
                    .SelectMany(span => cladding.Pieces(span.From, span.To, row))
            )
            {
                var paint = cladding.Shade(dice);
                var piece = Polygon(
                    V(from, low, cladding.Lap),
                    V(to, low, cladding.Lap),
                    V(Clip(to), high, 0),
                    V(Clip(from), high, 0)
                );
                facing.Add(
                    piece.Painted(v => paint * (cladding.Lap > 0 && v.Position.Y > low ? 0.87f : Stain(v.Position)))
                );
            }
        }
        return facing;
    }

    private static float Stain(Vector3 point) => 0.97f + 0.05f * Noise.Smooth(point.X * 0.7f, point.Y * 0.7f);

    /// <summary>
    /// Stones along the wall's foot, standing out of it no further than a lens keeps from it where the ground falls away and
    /// shows them. A solid of their own, or the door's step, would catch the feet of whoever walks along the wall to the door.
    /// </summary>
    private Shape Footing(Dice dice) =>
        Shape.Join(
            from span in Between(Length / 2 + 0.06f, Openings.Where(o => o.IsDoor))
            from piece in Cladding.Masonry(Stone).Pieces(span.From, span.To, 0)
            select Block(piece.To - piece.From, 1.5f + dice.Spread(0.07f), 0.14f)
                .Without(face => face.Normal.Y < -0.5f || face.Normal.Z < -0.5f)
                .At((piece.From + piece.To) / 2, -1, -0.02f)
                .Painted(Weathered(Stone * 0.92f, dice, 0.1f))
        );

    private Shape Casing(Opening opening)
    {
        var height = opening.Top - opening.Bottom;
        const float Depth = Thickness + 0.12f;
        var jambs = Block(Frame, height, Depth)
            .Without(face => Math.Abs(face.Normal.Y) > 0.5f)
            .At(opening.Width / 2, 0, 0)
            .BothSides();
        // The lintel stands out of the wall on both sides, and a lens that the wall stops would be inside it.
        var lintel = Block(opening.Width + 0.36f, 0.17f, Depth + 0.04f)
            .Solid(House.Walls.Surface)
            .At(0, height - 0.03f, 0);
        return (jambs + lintel).At(0, 0, -Thickness / 2).Painted(House.Trim);
    }

    private Shape Doorway(Opening door) =>
        (
            Casing(door)
            + Block(door.Width + 0.4f, 0.5f, 0.9f).At(0, Building.FloorHeight - 0.51f, 0.15f).Painted(Stone)
        ).At(door.X, 0, 0);

    private Shape Window(Opening opening, Dice dice)
    {
        float width = opening.Width,
            height = opening.Top - opening.Bottom;
        Shape window =
        [
            Casing(opening),
            // The sill is drawn only, standing out of each face of the wall no further than a lens keeps from it. A solid
            // one, even a few centimetres out at a hip's height, held whoever slid along the wall into its end.
            Box(width + 0.3f, 0.09f, Thickness + 0.1f).At(0, 0, -Thickness / 2).Painted(House.Trim),
            (Panel(0.06f, height) + Panel(width, 0.06f)).TwoSided().At(0, height / 2, -0.04f).Painted(House.Trim),
            // The pane faces outwards only, so that from inside one sees the day.
            Panel(width, height).At(0, height / 2, -0.07f).Painted(Pane).Made(Finish.Window),
        ];
        if (House.Shutters is { } shutters)
            window.Add(
                Block(width * 0.42f, height, 0.06f)
                    .At(width * 0.71f + 0.07f, 0, 0.035f)
                    .BothSides()
                    .Painted(Weathered(shutters, dice))
            );
        return window.At(opening.X, opening.Bottom, 0);
    }

    private Shape Solids()
    {
        var doors = Openings.Where(o => o.IsDoor).ToList();
        Shape Slab(float from, float to, float low, float high) =>
            Bulk(to - from, high - low, Thickness, House.Walls.Surface).At((from + to) / 2, low, -Thickness / 2);
        // Steps as wide as the gable at their feet, so that none of the gable's face is left beside them, and low enough
        // that their corners stay within the roof.
        var steps = (int)MathF.Ceiling(Peak / 0.35f);
        var gable =
            Peak > 0
                ? Shape.Many(steps, i =>
                    Slab(
                        -Length / 2 * (1 - (float)i / steps),
                        Length / 2 * (1 - (float)i / steps),
                        House.Height + Peak * i / steps,
                        House.Height + Peak * (i + 1) / steps
                    )
                )
                : [];
        return
        [
            Shape.Join(Between(Length / 2, doors).Select(span => Slab(span.From, span.To, -1, House.Height))),
            Shape.Join(doors.Select(door => Slab(door.From, door.To, door.Top, House.Height))),
            gable,
        ];
    }
}
