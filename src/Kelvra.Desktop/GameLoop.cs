using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Input;
using Kelvra.Desktop.Platform;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelvra.Desktop;

/// <summary>Runs a world in a window: whole ticks in step with the clock, and a picture whenever there is time for one.</summary>
internal sealed unsafe class GameLoop : IDisposable
{
    private readonly World world;
    private readonly GlWindow window;
    private readonly Renderer renderer;
    private readonly DesktopInput input;
    private readonly SoundOutput sound;
    private readonly TickTimeline<SDL_Event> timeline;
    private Scenery? levelShown;

    /// <param name="start">The clock's reading, in nanoseconds, at which the first tick begins.</param>
    public GameLoop(World world, GlWindow window, Renderer renderer, ulong start)
    {
        timeline = new TickTimeline<SDL_Event>(start);
        (this.world, this.window, this.renderer) = (world, window, renderer);
        input = new DesktopInput(world, window);
        sound = new SoundOutput(world);

        // The ticks set the pace; waiting for the screen as well would only add lag.
        SDL_GL_SetSwapInterval(0);
    }

    public bool WantsToQuit { get; private set; }

    /// <summary>Waits until a tick is due, runs all that are, and draws.</summary>
    public void RunFrame()
    {
        SDL_DelayPrecise(timeline.TimeToNextTick(SDL_GetTicksNS()));
        CatchUpTo(SDL_GetTicksNS());
        Draw();
    }

    /// <summary>Takes in what the player has done and runs the ticks that are due by then.</summary>
    public void CatchUpTo(ulong time)
    {
        PollEvents(time);

        Canvas canvas = window.Canvas;
        world.Screen.Fit(canvas.Width, canvas.Height);
        while (timeline.BeginTick())
        {
            while (timeline.TakeEvent(out SDL_Event happened)) input.Handle(happened);
            input.BeforeTick();
            world.Tick();
            sound.AfterTick();
        }
    }

    public void Draw()
    {
        Canvas canvas = window.Canvas;
        if (window.IsMinimised || canvas.Width <= 0 || canvas.Height <= 0) return;
        renderer.Draw(world, world.View, canvas);
        window.Present();

        // Only with the new level's first picture has the renderer let go of the old one.
        if (levelShown != world.Scenery) ProcessMemory.HandBack();
        levelShown = world.Scenery;
    }

    public void Dispose()
    {
        sound.Dispose();
        input.Dispose();
    }

    private void PollEvents(ulong time)
    {
        timeline.BeginPoll(time);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED) WantsToQuit = true;
            else if (happened.Type is SDL_EVENT_AUDIO_DEVICE_REMOVED) sound.DeviceRemoved(happened.adevice);
            else timeline.Add(happened, happened.common.timestamp);
        }
        timeline.EndPoll();
    }
}
