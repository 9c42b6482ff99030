/*
 * Splits a text into lines without copying it, measuring in ems so that widths compare directly
 * with letter advances. Each foreach works on a copy of the struct and so starts from the whole
 * text; MoveNext cuts off what LineEnd allows.
 */
using System.Text;

namespace Kestrun.Platform;

/// <summary>Walks the lines of a text: it breaks at line ends and, when wrapping, at blanks.</summary>
internal ref struct TextLines(string text, TextLook look, float width)
{
    /// <summary>Keeps a text whole in a box that was measured from that very text.</summary>
    private const float Slack = 0.01f;

    private readonly FontFace face = FontFace.Of(look);
    private readonly float ems = look.wrap ? width / look.size + Slack : float.PositiveInfinity;
    private ReadOnlySpan<char> rest = text;

    public ReadOnlySpan<char> Current { get; private set; }

    public static Vector2 Measure(string text, TextLook look, float width = float.PositiveInfinity)
    {
        var face = FontFace.Of(look);
        var size = Vector2.Zero;
        foreach (var line in new TextLines(text, look, width))
            size = new Vector2(MathF.Max(size.X, face.Width(line)), size.Y + FontFace.LineHeight);
        return size * look.size;
    }

    public readonly TextLines GetEnumerator() => this;

    public bool MoveNext()
    {
        if (rest.IsEmpty)
            return false;

        var end = LineEnd();
        Current = rest[..end];
        // Drops the one blank or line end that caused the break; a break inside a word drops
        // nothing. A final line end therefore adds no empty line.
        rest = rest[(end < rest.Length && rest[end] is ' ' or '\n' ? end + 1 : end)..];
        return true;
    }

    /// <summary>
    /// At least one character is taken even if it is too wide, or MoveNext would never advance.
    /// Zero in lastBlank means none, so a leading blank is no place to break.
    /// </summary>
    private readonly int LineEnd()
    {
        float used = 0;
        var lastBlank = 0;
        var index = 0;
        while (index < rest.Length && rest[index] != '\n')
        {
            Rune.DecodeFromUtf16(rest[index..], out var rune, out var length);
            if (rune.Value == ' ')
                lastBlank = index;

            used += face[rune.Value].Advance;
            if (used > ems && index > 0)
                return lastBlank > 0 ? lastBlank : index;
            index += length;
        }
        return index;
    }
}
