using static SDL.SDL3;

namespace Kestrun.Desktop.Tests;

public class OpeningTests
{
    /// <summary>A window that cannot open is the fault to tell, whatever the other thread's work came to.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowThatFailsIsTheFaultToldAndWhatWasMadeIsDisposed(bool makingFails)
    {
        var made = new Made();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        try
        {
            Assert.Throws<HostException>(() =>
                DesktopHost.OpenWhile(new Resolution(320, 240), () =>
                    makingFails ? throw new ContentException("settings.yaml", "broken") : made
                )
            );
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
            SDL_Quit();
        }
        Assert.Equal(!makingFails, made.IsDisposed);
    }

    private sealed class Made : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
