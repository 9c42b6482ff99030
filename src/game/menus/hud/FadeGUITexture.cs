namespace Kestrun;

/// <summary>Fades its object's image in or out, one step for each call.</summary>
public sealed class FadeGUITexture : Component
{
    /// <summary>Seconds of a whole fade.</summary>
    public float fadeDuration = 0.5f;

    private HudImage? gui;
    private float origAlpha;

    /// <summary>Shared by both directions, so a reversal goes on with the time that is left.</summary>
    private float timeLeft;

    protected override void OnCreated()
    {
        gui = Get<HudImage>();
        origAlpha = gui?.Alpha ?? 0;
        timeLeft = fadeDuration;
    }

    /// <param name="direction">True fades in.</param>
    public void Fade(bool direction)
    {
        if (gui is null)
            return;
        if (direction ? gui.Alpha >= origAlpha : gui.Alpha <= 0)
        {
            timeLeft = fadeDuration;
            return;
        }

        timeLeft -= Clock.FrameTime;
        var left = fadeDuration > 0 ? timeLeft / fadeDuration : 0;
        gui.Alpha = origAlpha * (direction ? 1 - left : left);
    }
}
