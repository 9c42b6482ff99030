using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>
/// Draws the current world into memory, for pictures, tests and benchmarks. It shows no window and needs no display.
/// Use it on the thread that made it.
/// </summary>
public sealed class Darkroom : IDisposable
{
    private readonly GlSurface surface;
    private readonly GL gl;
    private readonly Offscreen film;
    private readonly OverlayRenderer overlay;

    /// <exception cref="HostException">The driver cannot do OpenGL 3.3.</exception>
    public Darkroom()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"Nothing can be drawn on this machine ({SDL_GetError()}).");

        surface = new GlSurface(new Resolution(16, 16), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        gl = surface.Gl;
        film = new(gl);
        Renderer = new(gl);
        overlay = new(gl, Renderer.Textures);
    }

    public SceneRenderer Renderer { get; }

    public DrawList List { get; } = new();

    /// <summary>Draws a frame of the screen's size and waits until it is done.</summary>
    /// <exception cref="InvalidOperationException">GL refused a call.</exception>
    public void Expose()
    {
        film.Begin(Screen.Width, Screen.Height, InternalFormat.Rgba8);
        Renderer.Draw(List.Fill(), Screen.Width, Screen.Height, film.Area.Framebuffer);
        overlay.Draw(Screen.Width, Screen.Height);
        gl.Finish();
        if (gl.GetError() is not GLEnum.NoError and var error)
            throw new InvalidOperationException($"Drawing failed with {error}.");
    }

    /// <summary>Draws a frame and reads it back.</summary>
    public Texture Photograph()
    {
        Expose();
        return gl.ReadPicture(film.Area.Width, film.Area.Height);
    }

    public void Dispose()
    {
        overlay.Dispose();
        Renderer.Dispose();
        film.Dispose();
        surface.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
