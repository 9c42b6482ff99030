using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>
/// Draws the current world into memory, for pictures, tests and benchmarks. It shows no window and needs no display.
/// Use it on the thread that made it.
/// </summary>
public sealed unsafe class Darkroom : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GL gl;
    private readonly Offscreen film;
    private readonly OverlayRenderer overlay;

    public Darkroom()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        window = SDL_CreateWindow(
            "Kestrun",
            16,
            16,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        Require(window is not null);
        context = SDL_GL_CreateContext(window);
        Require(context is not null);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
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
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void Require(bool success)
    {
        if (!success)
            throw new InvalidOperationException($"No GL 3.3 context could be made: {SDL_GetError()}");
    }
}
