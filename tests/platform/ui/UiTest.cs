/*
 * Gives UI tests their world and input helpers. Mouse, Click and Draw change the input or the
 * scene and then step frames themselves, while changes made directly through Devices wait for the
 * next Step.
 */
namespace Kestrun.Platform.Tests;

/// <summary>An empty world on a 1280 x 720 screen, with a mouse and fingers.</summary>
public abstract class UiTest : IDisposable
{
    protected TemporaryContent Content { get; } = new();

    protected static InputDevices Devices => World.Get<InputDevices>();

    public void Dispose()
    {
        // Errors are copied before the content goes and checked last, so that a failing check
        // cannot keep the content from being disposed.
        var errors = Content.Host.Errors.ToList();
        Content.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected void Step(int frames = 1) => Content.Host.Step(frames);

    protected void Mouse(Vector2 position, bool isDown)
    {
        Devices.PlaceMouse(position);
        Devices.SetKey(Keys.MouseLeft, isDown);
        Step();
    }

    protected void Click(Vector2 position)
    {
        Mouse(position, isDown: true);
        Mouse(position, isDown: false);
        Step();
    }

    protected void Draw(Action draw)
    {
        // Adds another page and leaves earlier ones in place, so a test that calls this twice has
        // both drawn.
        SceneObject.Create("Page").Add<Page>(page => page.Draw = draw);
        Step();
    }

    private sealed class Page : Component
    {
        public Action? Draw { get; set; }

        protected internal override void OnGui() => Draw?.Invoke();
    }
}
