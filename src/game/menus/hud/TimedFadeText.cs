/*
 * Takes one message at a time through two timed phases. Fade sets the text and starts the clock;
 * OnFrame waits until liveTime has passed, restarts the clock for the fade, and lets ResetText end
 * the cycle.
 */
namespace Kestrun;

/// <summary>The HUD's info line: a text stays for a while of game time, then fades.</summary>
public sealed class TimedFadeText : Component
{
    /// <summary>Seconds at full strength, and of fading.</summary>
    public float liveTime = 5;
    public float fadeTime = 2;

    private HudText? gui;
    private float startAlpha = 1;
    private float time;
    private bool fade;
    private bool isFading;

    protected override void OnCreated()
    {
        gui = Get<HudText>();
        startAlpha = gui?.Alpha ?? startAlpha;
    }

    protected override void OnFrame()
    {
        if (!fade)
            return;

        time += Clock.FrameTime;
        // Testing for the end first keeps CalculateAlpha from dividing by a fadeTime of zero.
        if (isFading && time >= fadeTime)
            ResetText();
        else if (isFading)
            gui?.Alpha = CalculateAlpha();
        else if (time >= liveTime)
            (isFading, time) = (true, 0);
    }

    public void Fade(string textToDisplay)
    {
        // A text that arrives during a fade must start at full alpha with the clock at zero.
        ResetText();
        gui?.Text = textToDisplay;
        fade = true;
    }

    private void ResetText()
    {
        gui?.Text = "";
        gui?.Alpha = startAlpha;
        (time, fade, isFading) = (0, false, false);
    }

    /// <summary>
    /// Half a second into a two-second fade the last argument is 1.5 / 2 = 0.75.
    /// </summary>
    private float CalculateAlpha() => Scalar.Ease(0, startAlpha, (fadeTime - time) / fadeTime);
}
