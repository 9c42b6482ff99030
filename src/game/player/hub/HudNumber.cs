namespace Kestrun;

/// <summary>A number for a HUD text, formatted only when it changes.</summary>
internal struct HudNumber
{
    private int number;
    private string? text;

    /// <summary>Shows the number after an optional label, or nothing for no number.</summary>
    public void Show(HudText? widget, int? value, string? label = null)
    {
        if (widget is null)
            return;

        if (value is { } current && (text is null || current != number))
        {
            number = current;
            text = label is null ? $"{current}" : $"{label} {current}";
        }
        widget.Text = value is null ? "" : text!;
    }
}
