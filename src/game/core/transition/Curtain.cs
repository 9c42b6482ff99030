namespace Kestrun;

/// <summary>A picture over the whole screen that fades in and out in game time.</summary>
internal sealed class Curtain
{
    private readonly HudImage? image;

    /// <param name="canvas">An instance of the fade template.</param>
    /// <param name="picture">What covers the screen. It starts invisible.</param>
    public Curtain(SceneObject canvas, Texture picture)
    {
        image = canvas.GetBelow<HudImage>();
        image?.Cover(picture);
        image?.Alpha = 0;
    }

    public static SceneObject CreateCanvas(Template? template) =>
        template?.Instantiate(Vector3.Zero, Quaternion.Identity) ?? SceneObject.Create("Fade");

    public Routine Fade(bool covering, float seconds)
    {
        for (var time = 0f; time < seconds; )
        {
            time += Clock.FrameTime;
            var progress = Scalar.Fraction(0, seconds, time);
            image?.Alpha = covering ? progress : 1 - progress;
            yield return Wait.Frame;
        }

        image?.Alpha = covering ? 1 : 0;
    }
}
