namespace Kestrun.Platform;

/// <summary>A message that the animated object is sent when its clip passes a moment.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Call">The message's name.</param>
/// <param name="Argument">A number, a text, or null for a message without an argument.</param>
public sealed record ClipEvent(float Time, string Call, object? Argument = null)
{
    /// <summary>A whole number travels as an int, which handlers of both ints and floats accept.</summary>
    internal static object NumberArgument(float number) => float.IsInteger(number) ? (int)number : (object)number;
}
