namespace Kestrun.Workbench;

/// <summary>The work between choosing a level and having control in it. A fade's frames count for what they cost, not for how long they show.</summary>
internal sealed class LoadPlay(string level) : MeasuredPlay
{
    private readonly FrameLog log = new();

    public FrameLog Measure()
    {
        Perform();
        return log;
    }

    protected override void Play()
    {
        StartAtLevel(level);
        Record(log, () => UntilLevel(level));
    }
}
