/*
 * Turns preferences into indented JSON bytes and back. Encode passes over the sorted values once
 * per section, and each pass picks out the values of its own type. Decode takes the type from the
 * section, so an int and a float of equal value stay distinct across a save. It accepts the bytes
 * as a whole or not at all.
 */
using System.Globalization;
using System.Text.Json;

namespace Kestrun.Platform;

/// <summary>Preferences as JSON: one object for each type of value, with sorted keys.</summary>
internal static class PreferenceFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Texts = "texts";

    public static byte[] Encode(KeyValuePair<string, object>[] values)
    {
        // Sorts the caller's own array in place, so the caller must not rely on its order
        // afterwards. Ordinal comparison gives the same order in every culture.
        Array.Sort(values, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Ints, values, json.WriteNumberValue);
            WriteSection<float>(json, Floats, values, value => WriteFloat(json, value));
            WriteSection<string>(json, Texts, values, json.WriteStringValue);
            json.WriteEndObject();
        }

        // Read only after the writer is disposed, since that flushes its buffered JSON into the
        // stream.
        return bytes.ToArray();
    }

    /// <returns>Null when the bytes are not a whole preferences file.</returns>
    public static Dictionary<string, object>? Decode(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.GetProperty(Ints).EnumerateObject())
                values[entry.Name] = entry.Value.GetInt32();
            // ToString gives a number's digits or a string's bare text, so both 0.5 and "NaN"
            // reach the parser.
            foreach (var entry in document.RootElement.GetProperty(Floats).EnumerateObject())
                values[entry.Name] = float.Parse(entry.Value.ToString(), CultureInfo.InvariantCulture);
            foreach (var entry in document.RootElement.GetProperty(Texts).EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
            return values;
        }
        catch (Exception fault)
            when (fault is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Truncated JSON, a missing section or an int entry such as 1.5 ends here, and the
            // values gathered so far are dropped.
            return null;
        }
    }

    private static void WriteSection<T>(
        Utf8JsonWriter json,
        string name,
        KeyValuePair<string, object>[] values,
        Action<T> write
    )
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is not T typed)
                continue;

            json.WritePropertyName(key);
            write(typed);
        }

        json.WriteEndObject();
    }

    // JSON has no number for NaN or infinity.
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        // Non-finite values become strings in the invariant culture, which Decode parses with the
        // same culture.
        if (float.IsFinite(value))
            json.WriteNumberValue(value);
        else
            json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
