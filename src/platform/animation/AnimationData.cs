/*
 * Checks and converts parsed data nodes: numbers that fail to parse come back as null for the
 * caller to handle, while unknown keys and bad choices throw.
 */
using System.Globalization;

namespace Kestrun.Platform;

/// <summary>The plain values that clips and graphs are written with.</summary>
internal static class AnimationData
{
    /// <summary>
    /// Throws only the first unknown key's error; otherwise returns the same map, so calls can be
    /// chained.
    /// </summary>
    public static DataMap Allowing(this DataMap map, params string[] keys) =>
        map.UnknownKeys(keys).FirstOrDefault() is { } error ? throw error : map;

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and "Infinity".
    /// </summary>
    public static float? ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    public static float? NumberOrNull(this DataNode node) =>
        node is DataScalar scalar ? ParseNumber(scalar.Text) : null;

    /// <summary>
    /// TryParse also takes numerals, so IsDefined turns away numbers that no member has.
    /// </summary>
    public static T AsChoice<T>(this DataNode node)
        where T : struct, Enum =>
        Enum.TryParse<T>(node.AsText(), ignoreCase: true, out var choice) && Enum.IsDefined(choice)
            ? choice
            : throw node.Expected(string.Join(" or ", Enum.GetNames<T>()).ToLowerInvariant());
}
