/*
 * Draws random points in the rectangle round all the areas and yields a placement for each point
 * that passes the growth, area, height, slope, keep-off and spacing tests. The constructor reads
 * and checks the settings, and Place then runs lazily until it has enough copies or runs out of
 * tries. The dice and the taken places belong to the instance, so enumerating Place again would go
 * on from the earlier state and not repeat the result. For a given seed the layout depends on the
 * order of the draws, so adding or moving a draw shifts the copies that follow.
 */
namespace Kestrun.Platform;

/// <summary>Strews things over the ground by trying random places and keeping those that suit.</summary>
internal sealed class ScatterRule
{
    /// <summary>
    /// Serves as the list of allowed keys. ObjectBuilder.Populate reads "template" and "room"; the
    /// constructor reads the others.
    /// </summary>
    public static readonly string[] Keys =
    [
        "template",
        "area",
        "count",
        "spacing",
        "slope",
        "height",
        "growth",
        "keepOff",
        "yaw",
        "scale",
        "lift",
        "align",
        "seed",
        "room",
    ];

    private const int TriesForEachWanted = 50;
    private const int MostTries = 2_000_000;

    private readonly Ground ground;
    private readonly List<Area> areas;
    private readonly List<Area> keepOff;
    private readonly Interval slope,
        height,
        yaw,
        scale;
    private readonly Vector2 min,
        max;
    private readonly float spacing,
        lift;
    private readonly int count,
        tries;
    private readonly int? growthChannel;
    private readonly bool align;
    private readonly Random dice;

    /// <summary>The places so far, by their cell in a grid so fine that no two share one.</summary>
    private readonly Dictionary<(int X, int Z), Vector2> taken = [];

    public ScatterRule(DataMap rule, Ground ground, string name)
    {
        this.ground = ground;
        // An empty list of areas falls back to the whole terrain, which throws when there is none.
        areas = Area.ReadAll(rule["area"]) is [_, ..] given ? given : [WholeTerrain(rule)];
        keepOff = [.. Area.ReadAll(rule["keepOff"]), .. ground.KeepOff];
        min = areas.Select(area => area.Min).Aggregate(Vector2.Min);
        max = areas.Select(area => area.Max).Aggregate(Vector2.Max);
        slope = Interval.Read(rule["slope"]) ?? Interval.Any;
        height = Interval.Read(rule["height"]) ?? Interval.Any;
        yaw = Interval.Read(rule["yaw"]) ?? new(0, 360);
        scale = Interval.Read(rule["scale"]) ?? new(1, 1);
        spacing = rule["spacing"]?.AsFloat() ?? 0;
        lift = rule["lift"]?.AsFloat() ?? 0;
        align = rule["align"]?.AsBool() ?? false;
        growthChannel = rule["growth"] is { } growth ? ReadChannel(growth) : null;
        // Without a seed, the name decides the layout, so an unchanged rule under the same name
        // repeats its layout on each run.
        dice = new Random(rule["seed"]?.AsInt() ?? SeedOf(name));
        count = rule["count"]?.AsInt() ?? int.MaxValue;
        // Comes last because it uses count, spacing, min and max.
        tries = CountTries(rule);
    }

    /// <summary>
    /// A cell's diagonal equals the spacing, so two places in one cell would be too close. Spacing
    /// 2 gives cells about 1.41 wide. Used only when spacing is above 0.
    /// </summary>
    private float CellSize => spacing / MathF.Sqrt(2);

    public IEnumerable<Placement> Place(int choices)
    {
        // The tries may run out first, so fewer than count copies can result.
        for (int tried = 0, placed = 0; tried < tries && placed < count; tried++)
        {
            Vector2 place = min + (max - min) * new Vector2(dice.NextSingle(), dice.NextSingle());
            // TryTake must stay last, since it records the place: a point recorded and then
            // refused by another test would still keep its neighbours away.
            if (!Grows(place) || !Suits(place) || !TryTake(place))
                continue;

            placed++;
            var turn = Quaternion.FromAngles(0, yaw.Draw(dice), 0);
            yield return new Placement(
                ground.PointAt(place) + lift * Vector3.UnitY,
                align ? ground.TiltAt(place) * turn : turn,
                new Vector3(scale.Draw(dice)),
                dice.Next(choices)
            );
        }
    }

    /// <summary>
    /// The channel's value is the chance of keeping a point: 0.25 keeps about a quarter, 0 none.
    /// The terrain cannot be null here, because ReadChannel refuses a growth key without one.
    /// </summary>
    private bool Grows(Vector2 place) =>
        growthChannel is not { } channel
        || dice.NextSingle() < ground.Terrain!.GrowthAt(place.X, place.Y).ToVector()[channel];

    /// <summary>
    /// The slope is the angle in degrees between the normal and straight up, 0 on level ground.
    /// Capping Y at 1 matters because rounding could push it just above, where Acos gives NaN and
    /// the range test would fail.
    /// </summary>
    private bool Suits(Vector2 place) =>
        IsInAny(areas, place)
        && height.Contains(ground.PointAt(place).Y)
        && slope.Contains(float.RadiansToDegrees(MathF.Acos(Math.Min(1, ground.NormalAt(place).Y))))
        && !IsInAny(keepOff, place);

    private static bool IsInAny(List<Area> areas, Vector2 place)
    {
        foreach (var area in areas)
            if (area.Contains(place))
                return true;
        return false;
    }

    private bool TryTake(Vector2 place)
    {
        if (spacing <= 0)
            return true;

        (int X, int Z) cell = ((int)((place.X - min.X) / CellSize), (int)((place.Y - min.Y) / CellSize));
        // A place nearer than the spacing is less than 1.42 cell widths away along either axis, so
        // it lies at most two cells off and these 25 cells are enough.
        for (int x = cell.X - 2; x <= cell.X + 2; x++)
        for (int z = cell.Z - 2; z <= cell.Z + 2; z++)
            if (taken.TryGetValue((x, z), out var other) && Vector2.Distance(place, other) < spacing)
                return false;
        return taken.TryAdd(cell, place);
    }

    private int CountTries(DataMap rule)
    {
        // The product is taken as a long because a large count would overflow an int. A count of
        // 10 gives 500 tries, and the cap applies from 40,000 up.
        if (rule["count"] != null)
            return (int)Math.Min(MostTries, (long)count * TriesForEachWanted);
        if (spacing <= 0)
            throw rule.Error("expected a count, or a spacing above 0");

        // With no count, there is one try for each spacing-sized square of the bounds: 100 by 50
        // at spacing 5 gives 200 tries. Refused tries are not made up for.
        float cells = (max.X - min.X) * (max.Y - min.Y) / (spacing * spacing);
        return cells <= MostTries ? (int)cells : throw rule.Error("this spacing is too fine for so large an area");
    }

    private Area WholeTerrain(DataMap rule) =>
        ground.Terrain is { } terrain
            ? Area.Between(new Vector2(-terrain.Size / 2), new Vector2(terrain.Size / 2))
            : throw rule.Error("expected an area, since there is no terrain");

    private int ReadChannel(DataNode node)
    {
        if (ground.Terrain is null)
            throw node.Error("'growth' needs the scene to name a terrain");
        // The index doubles as the component index that Grows reads from the growth vector.
        int channel = Array.IndexOf(["r", "g", "b"], node.AsText());
        return channel >= 0 ? channel : throw node.Expected("r, g or b");
    }

    // A text's own hash code differs from one process to the next.
    private static int SeedOf(string name) => name.Aggregate(0, (seed, letter) => seed * 31 + letter);
}
