namespace Kestrun;

/// <summary>"Next" and "previous" from keys, gamepad and HUD buttons. Weapons and items share them: whichever the HUD shows listens.</summary>
internal sealed class SlotStepper
{
    private AxisPress axis = new(Axes.PadSelect);
    private bool listening;
    private int requested;

    /// <summary>The first slot that fits, going round from the one beside the current; none when only the current is left.</summary>
    public static int? FirstAround(int current, int step, int count, Func<int, bool> fits)
    {
        for (int distance = 1; distance < count; distance++)
        {
            int index = (current + step * distance + count) % count;
            if (fits(index))
                return index;
        }
        return null;
    }

    /// <summary>A HUD button's step, served by the next <see cref="Read"/>.</summary>
    public void Request(int step)
    {
        if (listening)
            requested = step;
    }

    /// <summary>1 for next, -1 for previous, else 0. Call it once a frame.</summary>
    public int Read(bool isShown)
    {
        listening = isShown;
        int pushed = axis.Read();
        int tapped = requested;
        requested = 0;
        if (!isShown)
            return 0;

        if (pushed > 0 || tapped > 0 || Input.WasPressed(Buttons.NextItem))
            return 1;
        return pushed < 0 || tapped < 0 || Input.WasPressed(Buttons.PreviousItem) ? -1 : 0;
    }
}
