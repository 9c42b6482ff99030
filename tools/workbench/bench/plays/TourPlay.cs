using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>The most megabytes that the process holds while it visits every level in the window, and looks round in each.</summary>
internal sealed class TourPlay : MeasuredPlay
{
    private const int Glances = 12;

    public double Measure()
    {
        Perform(inWindow: true);
        return Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
    }

    protected override void Play()
    {
        foreach (string level in Levels)
            Visit(level, () => MoveMouse(new Vector2(2400, 0), seconds: Glances * FrameSeconds));
    }
}
