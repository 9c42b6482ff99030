namespace Kestrun;

/// <summary>GUI controls whose captions are phrase names.</summary>
internal static class Translated
{
    public static void Label(string phrase) => Flow.Label(Localization.Translate(phrase));

    /// <summary>The phrase, a blank and the value as it stands.</summary>
    public static void Label(string phrase, string value) => Flow.Label($"{Localization.Translate(phrase)} {value}");

    public static bool Button(string phrase) => Flow.Button(Localization.Translate(phrase));

    /// <summary>Gives the new value as well, for the options that depend on it.</summary>
    public static bool Toggle(string phrase, ref bool value) =>
        value = Flow.Toggle(value, Localization.Translate(phrase));

    /// <summary>Two toggles of which exactly one is on: the first while the value is true.</summary>
    public static bool Either(bool value, string first, string second)
    {
        using var row = Flow.Row();
        value |= Flow.Toggle(value, Localization.Translate(first));
        return !Flow.Toggle(!value, Localization.Translate(second)) && value;
    }

    /// <summary>A label with springs at its sides.</summary>
    public static void Centered(string text, GuiStyle? style = null)
    {
        using var row = Flow.Row();
        Flow.Spring();
        Flow.Label(text, style, GuiSize.Snug);
        Flow.Spring();
    }
}
