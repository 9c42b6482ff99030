namespace Kestrun;

/// <summary>A frame counter that averages over game time. It also owns the key that switches all counters.</summary>
public sealed class FramesPerSecond : Component
{
    private const string SwitchKey = "0";

    /// <summary>Seconds of game time for each value shown.</summary>
    public float updateInterval = 0.5f;

    private HudText? gui;
    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnStart() => (gui, timeleft) = (Get<HudText>(), updateInterval);

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(SwitchKey))
            GameStatus.showFps = !GameStatus.showFps;

        if (!GameStatus.showFps)
            gui?.Text = "";
        else if (!Clock.IsStopped)
            CountFrame();
    }

    private void CountFrame()
    {
        timeleft -= Clock.FrameTime;
        accum += Clock.TimeScale / Clock.FrameTime;
        frames++;
        if (timeleft > 0)
            return;

        gui?.Text = $"{accum / frames:F2}";
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
