/*
 * Sets the context attributes, opens a window and a core-profile OpenGL context for it, and
 * exposes the window together with the OpenGL functions that Silk.NET loads through SDL. The
 * attributes come first because SDL reads them when it creates the context. Disposal goes in
 * reverse order, the context before its window.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>A window of the system's, shown or hidden, and its OpenGL 3.3 context.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <exception cref="HostException">The driver cannot do OpenGL 3.3.</exception>
    public GlSurface(Resolution size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );

        Window = SDL_CreateWindow("Kestrun", size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        // A window that failed leaves the context null too, so one test covers both steps, and the
        // message carries SDL's reason.
        if (context is null)
            throw new HostException($"Kestrun needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");

        // SDL_GL_CreateContext has also made the context current, which looking up the functions
        // relies on.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Window { get; }

    public GL Gl { get; }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
    }
}
