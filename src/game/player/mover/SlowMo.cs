namespace Kestrun;

/// <summary>Eases the time scale toward a target and keeps the sounds' pitch in step with it. A level has one.</summary>
public sealed class SlowMo : Component
{
    private const float NearNormal = 0.05f;

    /// <summary>The target time scale.</summary>
    public float timeMultiplier = 1;
    public float smoothTime = 0.8f;

    /// <summary>Sources with this tag keep their pitch.</summary>
    public string excludeTag = Tags.InCamera;

    private bool adjusted;
    private float tVelocity;

    protected override void OnFrame()
    {
        if (Clock.IsStopped)
            return;
        if (!adjusted)
        {
            adjusted = timeMultiplier != 1;
            return;
        }

        Clock.TimeScale = Scalar.Spring(Clock.TimeScale, timeMultiplier, ref tVelocity, smoothTime, Clock.FrameTime);
        if (timeMultiplier == 1 && MathF.Abs(Clock.TimeScale - 1) < NearNormal)
        {
            Clock.TimeScale = 1;
            adjusted = false;
        }
        MatchPitches();
    }

    private void MatchPitches()
    {
        var sources = AudioSource.All;
        for (int i = 0; i < sources.Count; i++)
        {
            if (!adjusted || sources[i].Object.Tag != excludeTag)
                sources[i].Pitch = Clock.TimeScale;
        }
    }
}
