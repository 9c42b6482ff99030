/*
 * Divides each stretch between two path points into equal pieces and yields one placement at the
 * middle of each piece, facing along the path. The settings are read when the rule is constructed,
 * while Place works lazily and passes the two ends of each piece to Piece, which takes heights
 * from the ground.
 */
namespace Kestrun.Platform;

/// <summary>Lines things up along a path, as the panels of a fence.</summary>
internal sealed class RowRule(DataMap rule, Ground ground)
{
    public static readonly string[] Keys = ["template", "points", "spacing", "yaw", "stretch", "align", "lift"];

    private readonly Vector2[] points = Area.ReadPoints(rule.Require("points"), least: 2);
    private readonly float spacing = ReadSpacing(rule.Require("spacing"));
    private readonly Quaternion turn = Quaternion.FromAngles(0, rule["yaw"]?.AsFloat() ?? 0, 0);
    private readonly bool stretch = rule["stretch"]?.AsBool() ?? false;
    private readonly bool align = rule["align"]?.AsBool() ?? false;
    private readonly float lift = rule["lift"]?.AsFloat() ?? 0;

    /// <summary>The templates take turns.</summary>
    public IEnumerable<Placement> Place(int choices)
    {
        int placed = 0;
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            // Rounding makes the pieces fill the stretch exactly: 7 long at spacing 2 gives 3.5,
            // rounded to 4 pieces of 1.75. The minimum of 1 keeps a very short stretch from
            // getting none, and the division below from dividing by zero.
            int pieces = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / spacing));
            Vector2 step = (to - from) / pieces;
            for (int i = 0; i < pieces; i++)
                yield return Piece(from + step * i, from + step * (i + 1), placed++ % choices);
        }
    }

    private Placement Piece(Vector2 from, Vector2 to, int choice)
    {
        Vector3 start = ground.PointAt(from);
        Vector3 end = ground.PointAt(to);
        // Without align the height difference is dropped, so pieces stay upright on a slope and
        // their length is measured level.
        Vector3 span = align ? end - start : (end - start) with { Y = 0 };
        Vector3 middle = align ? (start + end) / 2 : ground.PointAt((from + to) / 2);
        // Scale applies before rotation, so the stretch must go to the model's own axis that the
        // yaw lays along the path: Z at yaw 0, X after a quarter turn.
        Vector3 lengthwise = Vector3.Abs(Vector3.Transform(Vector3.UnitZ, turn));
        // For the 1.75 piece at spacing 2, the lengthwise factor is 1 + (0.875 - 1) = 0.875, and
        // the other axes stay at 1.
        Vector3 scale = Vector3.One + lengthwise * (stretch ? span.Length() / spacing - 1 : 0);
        return new Placement(middle + lift * Vector3.UnitY, Quaternion.Facing(span) * turn, scale, choice);
    }

    private static float ReadSpacing(DataNode node) =>
        node.AsFloat() is > 0 and var spacing ? spacing : throw node.Expected("a distance above 0");
}
