namespace Kestrun;

/// <summary>A frame counter on real time, which goes on in a pause.</summary>
public sealed class ShowFps : Component
{
    /// <summary>Seconds for each value shown.</summary>
    public float updateInterval = 1;

    private HudText? gui;
    private float lastInterval;
    private int frames;

    protected override void OnStart() => (gui, lastInterval) = (Get<HudText>(), Clock.RealTime);

    protected override void OnFrame()
    {
        var now = Clock.RealTime;
        if (!GameStatus.showFps)
        {
            // The time for which it was off must not count toward its first value.
            (frames, lastInterval) = (0, now);
            gui?.Text = "";
            return;
        }

        frames++;
        if (now <= lastInterval + updateInterval)
            return;

        gui?.Text = $"{frames / (now - lastInterval):F1}";
        (frames, lastInterval) = (0, now);
    }
}
