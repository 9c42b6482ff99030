/*
 * Reads a placing rule's range from data, tests values against it and draws random values from it;
 * a single number becomes a range of one value, so drawing from it gives that number back.
 */
namespace Kestrun.Platform;

/// <summary>A <c>[least, most]</c> pair of a placing rule.</summary>
internal readonly record struct Interval(float Least, float Most)
{
    /// <summary>
    /// For Contains only: Draw would blend two infinities into NaN.
    /// </summary>
    public static readonly Interval Any = new(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>
    /// Null gives null, so the caller can supply a default with ??. A list must be in order: [2, 5]
    /// is read, [5, 2] throws.
    /// </summary>
    public static Interval? Read(DataNode? node) =>
        node switch
        {
            null => null,
            DataScalar => new(node.AsFloat(), node.AsFloat()),
            DataList { Items: [var a, var b] } when a.AsFloat() <= b.AsFloat() => new(a.AsFloat(), b.AsFloat()),
            _ => throw node.Expected("[least, most]"),
        };

    public bool Contains(float value) => value >= Least && value <= Most;

    public float Draw(Random dice) => float.Lerp(Least, Most, dice.NextSingle());
}
