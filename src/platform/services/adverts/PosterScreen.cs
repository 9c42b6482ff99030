namespace Kestrun.Platform;

/// <summary>Covers the screen with a poster for a few real seconds. Any key or click skips it.</summary>
internal sealed class PosterScreen : Component
{
    public const float Duration = 5;

    /// <summary>Seconds before it can be skipped, so that the press that led here does not dismiss it unseen.</summary>
    private const float SkipDelay = 0.3f;

    /// <summary>The height of the bar that shows the time left, as a share of the screen's.</summary>
    private const float BarShare = 0.008f;

    private readonly Texture bar = Texture.Solid(Color.White);
    private Texture? poster;
    private Action? clicked;
    private Action<AdvertCompletion>? closed;
    private float shownFor;

    public static void Open(Texture poster, Action clicked, Action<AdvertCompletion> closed)
    {
        var holder = SceneObject.Create("Poster");
        holder.KeepAcrossLoads();
        var screen = holder.Add<PosterScreen>();
        (screen.poster, screen.clicked, screen.closed) = (poster, clicked, closed);
    }

    protected internal override void OnFrame()
    {
        shownFor += Clock.RealFrameTime;
        if (shownFor >= Duration)
            Close(AdvertCompletion.Completed);
        else if (shownFor > SkipDelay && Input.WasAnyKeyPressed)
        {
            if (Input.WasKeyPressed(Keys.MouseLeft))
                clicked?.Invoke();
            Close(AdvertCompletion.Skipped);
        }
    }

    protected internal override void OnGui()
    {
        Letterbox.Draw(poster);
        var screen = Screen.Size;
        Gui.Picture(new(0, screen.Y * (1 - BarShare), screen.X * (1 - shownFor / Duration), screen.Y * BarShare), bar);
    }

    private void Close(AdvertCompletion completion)
    {
        closed?.Invoke(completion);
        Object.Destroy();
    }
}
