using Kelvra.Desktop.Graphics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kelvra.Desktop.Platform;

/// <summary>
/// An OpenGL context of its own, sharing nothing with the window's, on a hidden window, for work on another thread. It is
/// made and freed on the thread of the window, which keeps its own context.
/// </summary>
internal sealed unsafe class SpareContext : ILentContext
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private SpareContext(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <returns>Null where the driver gives no more contexts.</returns>
    public static SpareContext? Open(GlWindow owner)
    {
        SDL_Window* window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null) return null;
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        owner.MakeCurrent();
        if (context is not null) return new SpareContext(window, context);
        SDL_DestroyWindow(window);
        return null;
    }

    public GL Bind()
    {
        SDL_GL_MakeCurrent(window, context);
        return GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public void Release() => SDL_GL_MakeCurrent(window, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
