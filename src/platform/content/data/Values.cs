/*
 * Converts nodes into plain values, through the Readers table or, for enums, by name. Binder asks
 * TryRead before its other readers and goes on to them when it returns false, while Area calls
 * some of the As methods directly. A node of the wrong form throws an exception that carries its
 * line, so callers need no check of their own. Numbers are parsed with the invariant culture, so
 * the machine's language does not change their meaning.
 */
using System.Globalization;

namespace Kestrun.Platform;

/// <summary>Reads the values that need nothing but their own text: numbers, vectors, colours and the like.</summary>
public static class Values
{
    /// <summary>
    /// A long is read as an int and a double as a float, so they share the range and precision of
    /// those.
    /// </summary>
    private static readonly Dictionary<Type, Func<DataNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.IsEmpty ? "" : node.AsText(),
        [typeof(bool)] = node => node.AsBool(),
        [typeof(int)] = node => node.AsInt(),
        [typeof(long)] = node => (long)node.AsInt(),
        [typeof(double)] = node => (double)node.AsFloat(),
        [typeof(float)] = node => node.AsFloat(),
        [typeof(Vector2)] = node => node.AsVector2(),
        [typeof(Vector3)] = node => node.AsVector3(),
        [typeof(Vector4)] = node => new Vector4(node.AsFloats(4, "[x, y, z, w]")),
        [typeof(Quaternion)] = node => node.AsRotation(),
        [typeof(Color)] = node => node.AsColor(),
        [typeof(Rect)] = node => AsRect(node),
        [typeof(Curve)] = AsCurve,
        [typeof(Gradient)] = AsGradient,
    };

    /// <summary>False when <paramref name="type"/> is not one of these plain values.</summary>
    internal static bool TryRead(DataNode node, Type type, out object? value)
    {
        // Null stands for "no reader for this type", so a reader must not return null itself; that
        // is why an empty string node gives "".
        value = type.IsEnum ? AsEnum(node, type) : Readers.GetValueOrDefault(type)?.Invoke(node);
        return value != null;
    }

    public static bool AsBool(this DataNode node) =>
        (node as DataScalar)?.Text switch
        {
            "true" => true,
            "false" => false,
            _ => throw node.Expected("true or false"),
        };

    public static int AsInt(this DataNode node) =>
        int.TryParse((node as DataScalar)?.Text, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw node.Expected("a whole number");

    public static float AsFloat(this DataNode node)
    {
        string? text = (node as DataScalar)?.Text;
        // The finite check refuses NaN and numbers too large for a float, such as 1e99, which
        // parse as infinity. Infinity has to be asked for as .inf.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) && float.IsFinite(n))
            return n;
        return text == ".inf" ? float.PositiveInfinity : throw node.Expected("a number");
    }

    public static Vector2 AsVector2(this DataNode node) => new(node.AsFloats(2, "a list of two numbers"));

    public static Vector3 AsVector3(this DataNode node) => new(node.AsFloats(3, "[x, y, z]"));

    public static Quaternion AsRotation(this DataNode node) =>
        Quaternion.FromAngles(new Vector3(node.AsFloats(3, "[pitch, yaw, roll]")));

    public static float[] AsFloats(this DataNode node, int count, string expected) =>
        node is DataList list && list.Items.Count == count
            ? [.. list.Items.Select(AsFloat)]
            : throw node.Expected(expected);

    public static Color AsColor(this DataNode node)
    {
        if (node is DataList { Items.Count: 3 or 4 } list)
        {
            // The added 1 is the alpha of a colour with three parts. With four parts it lands at
            // index 4, which is not read.
            float[] parts = [.. list.Items.Select(AsFloat), 1];
            return new Color(parts[0], parts[1], parts[2], parts[3]);
        }

        return node is DataScalar scalar && Color.TryParse(scalar.Text, out var color)
            ? color
            : throw node.Expected("a colour: \"#rrggbb\" or \"#rrggbbaa\" in quotes, or [r, g, b, a]");
    }

    private static Rect AsRect(DataNode node)
    {
        float[] parts = node.AsFloats(4, "[x, y, width, height]");
        return new Rect(parts[0], parts[1], parts[2], parts[3]);
    }

    private static object AsEnum(DataNode node, Type type)
    {
        // Only a flags enum takes several names, and there an empty node gives 0. Any other enum
        // needs exactly one name.
        bool isSet = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        long bits = 0;
        foreach (var entry in isSet ? node.OneOrMany() : [node])
        {
            string[] names = Enum.GetNames(type);
            string text = entry.AsText($"one of {string.Join(", ", names)}");
            // An exact match goes first, so names that differ only in case can both be reached.
            // Numbers are refused, though Enum.Parse would accept them.
            string name = names.FirstOrDefault(name => name == text)
                ?? names.FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase))
                ?? throw entry.Error($"'{text}' is not a {type.Name}{Spelling.Hint(text, names)}");
            // Flags with the values 1 and 4 combine to 5.
            bits |= Convert.ToInt64(Enum.Parse(type, name));
        }

        return Enum.ToObject(type, bits);
    }

    private static Curve AsCurve(DataNode node) => new(Keys(node, AsFloat, "[time, value]"));

    private static Gradient AsGradient(DataNode node) => new(Keys(node, AsColor, "[time, colour]"));

    /// <summary>A list of [time, value] pairs in rising order, or one value that holds at all times.</summary>
    private static List<(float Time, T Value)> Keys<T>(DataNode node, Func<DataNode, T> read, string expected)
    {
        // The text 3 becomes the one key (0, 3). A constant colour must be text too, since a list
        // is taken as a list of keys.
        if (node is DataScalar)
            return [(0, read(node))];

        var keys = new List<(float Time, T Value)>();
        foreach (var entry in node.AsList($"a list of {expected}").Items)
        {
            if (entry is not DataList { Items: [var time, var value] })
                throw entry.Expected(expected);
            // Equal times pass: after a key at 2, another at 2 is accepted and one at 1 is not.
            if (keys.Count > 0 && time.AsFloat() < keys[^1].Time)
                throw time.Expected("a time that is not before the previous key's");
            keys.Add((time.AsFloat(), read(value)));
        }

        return keys;
    }
}
