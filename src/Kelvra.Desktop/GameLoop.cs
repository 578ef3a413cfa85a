using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Input;
using Kelvra.Desktop.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelvra.Desktop;

/// <summary>
/// Runs a world in a window: whole ticks in step with the clock, and pictures in step with the display, each showing
/// the game at its own moment.
/// </summary>
internal sealed unsafe class GameLoop : IDisposable, ITickWork<SDL_Event>
{
    private readonly World world;
    private readonly GlWindow window;
    private readonly Renderer renderer;
    private readonly DesktopInput input;
    private readonly SoundOutput sound;
    private readonly Clockwork<SDL_Event> clockwork;
    private Scenery? levelShown;

    /// <param name="start">The clock's reading, in nanoseconds, at which the first tick begins.</param>
    public GameLoop(World world, GlWindow window, Renderer renderer, ulong start)
    {
        (this.world, this.window, this.renderer) = (world, window, renderer);
        input = new DesktopInput(world, window);
        sound = new SoundOutput(world);

        // Where the display can wait for the picture, a late one had better tear than wait a whole period more.
        bool synced = SDL_GL_SetSwapInterval(-1) || SDL_GL_SetSwapInterval(1);
        if (!synced) SDL_GL_SetSwapInterval(0);
        var pacer = new DisplayPacer(synced, window.RefreshPeriod ?? DisplayPacer.UsualPeriod);
        clockwork = new Clockwork<SDL_Event>(world, start, pacer);
        world.LevelCleared += LetGoOfLevel;
    }

    public bool WantsToQuit { get; private set; }

    /// <summary>Waits for the display's next picture, runs all ticks due by then, and draws that moment.</summary>
    public void RunFrame()
    {
        ulong now = SDL_GetTicksNS(), wait = clockwork.TimeToWait(now, CanShow);
        if (wait > 0)
        {
            SDL_DelayPrecise(wait);
            now = SDL_GetTicksNS();
        }

        CatchUpTo(now);
        if (!CanShow) return;
        clockwork.PlacePictureAt(now);
        Show();
    }

    /// <summary>Takes in what the player has done and runs the ticks that are due by then.</summary>
    public void CatchUpTo(ulong time)
    {
        PollEvents(time);

        Canvas canvas = window.Canvas;
        world.Screen.Fit(canvas.Width, canvas.Height);
        clockwork.RunDueTicks(this);
    }

    /// <summary>Shows the game as the last tick left it.</summary>
    public void Draw()
    {
        if (!CanShow) return;
        clockwork.PlaceLastTick();
        Show();
    }

    public void Dispose()
    {
        world.LevelCleared -= LetGoOfLevel;
        sound.Dispose();
        input.Dispose();
    }

    void ITickWork<SDL_Event>.Take(in SDL_Event happened) => input.Handle(happened);

    void ITickWork<SDL_Event>.BeforeTick() => input.BeforeTick();

    void ITickWork<SDL_Event>.AfterTick() => sound.AfterTick();

    private bool CanShow => !window.IsMinimised && window.Canvas is { Width: > 0, Height: > 0 };

    private void Show()
    {
        renderer.Draw(world, clockwork.Motion, window.Canvas);
        window.Present();

        if (levelShown != world.Scenery)
        {
            if (levelShown is null) StartLog.Shown(world, "Level");

            // Only with the new level's first picture has the renderer let go of the old one.
            ProcessMemory.HandBack();
        }
        levelShown = world.Scenery;
    }

    /// <summary>
    /// The last level's meshes and pictures, and their copies on the card, go back before the next is laid out, which would
    /// otherwise hold both levels at once at the change's peak.
    /// </summary>
    private void LetGoOfLevel()
    {
        clockwork.Motion.ForgetDestroyed();
        renderer.LetGoOfLevel(clockwork.Motion.Drawn);
        ProcessMemory.HandBack();
    }

    private void PollEvents(ulong time)
    {
        TickTimeline<SDL_Event> timeline = clockwork.Timeline;
        timeline.BeginPoll(time);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED) WantsToQuit = true;
            else if (happened.Type is SDL_EVENT_AUDIO_DEVICE_REMOVED) sound.DeviceRemoved(happened.adevice);
            else
            {
                if (happened.Type is SDL_EVENT_WINDOW_DISPLAY_CHANGED) clockwork.Pacer.Period = window.RefreshPeriod ?? clockwork.Pacer.Period;
                timeline.Add(happened, happened.common.timestamp);
            }
        }
        timeline.EndPoll();
    }
}
