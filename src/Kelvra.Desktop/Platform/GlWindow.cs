using Kelvra.Desktop.Graphics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kelvra.Desktop.Platform;

/// <summary>The machine lacks something that the game needs. The message is one sentence for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);

/// <summary>An SDL window with an OpenGL 3.3 context. It belongs to the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string NoDisplay =
        "Kelvra found no display to open its window on: start it from a desktop session, or point DISPLAY at a running X server.";

    private const string NoOpenGl =
        "Kelvra needs OpenGL 3.3 and could not get it: update the graphics driver (on Debian, install libgl1, libegl1 and "
        + "libgl1-mesa-dri).";

    private readonly SDL_GLContextState* context;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        Handle = SDL_CreateWindow("Kelvra", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is null || (context = SDL_GL_CreateContext(Handle)) is null)
        {
            Dispose();
            throw new PlatformException(NoOpenGl);
        }
        Device = new Device(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Handle { get; }
    public Device Device { get; }

    /// <summary>The window's own picture, in pixels.</summary>
    public Canvas Canvas
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Canvas(0, width, height);
        }
    }

    /// <summary>The size in the units that mouse positions come in, which on a dense screen are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Nanoseconds between two pictures of the display that the window is on, where the display says.</summary>
    public ulong? RefreshPeriod
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is not null && mode->refresh_rate > 0 ? (ulong)(1e9 / mode->refresh_rate) : null;
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public static GlWindow Open(int width, int height)
    {
        StartVideo();

        // Without a display SDL falls back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw new PlatformException(NoDisplay);

        float zoom = DesktopZoom(width, height);
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return new GlWindow((int)(width * zoom), (int)(height * zoom), flags);
    }

    /// <summary>A context that shows nothing, and on Linux needs no display.</summary>
    public static GlWindow OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        StartVideo();
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return new GlWindow(16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Makes the window's context the current one again, on the thread that made it.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(Handle, context);

    public void Dispose()
    {
        if (context is not null) SDL_GL_DestroyContext(context);
        if (Handle is not null) SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    // Windows and X11 measure a window in pixels, so on a dense screen it has to ask for more of them.
    private static float DesktopZoom(int width, int height)
    {
        const float MostOfTheDesktop = 0.9f;
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop)) return 1;

        float fits = MostOfTheDesktop * Min((float)desktop.w / width, (float)desktop.h / height);
        return Max(Min(SDL_GetDisplayContentScale(display), fits), 1);
    }

    private static void StartVideo()
    {
        ProcessMemory.TuneNativeHeap();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw new PlatformException(NoDisplay);
    }
}
