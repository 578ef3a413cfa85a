using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kelvra.Desktop;
using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Kelvra.Tests;

/// <summary>
/// The program's own loop and window on a virtual display, in this process so that a test can look inside. The test winds
/// the clock, which stands still while the mouse and keys are worked: however busy the machine, every run is the same game.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    public const int LeftButton = 1, RightButton = 3;

    private const int TicksPerPicture = 120, LongestWait = 1200, PageSettles = 60;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly GlWindow window;
    private readonly GameLoop loop;
    private readonly nint connection;
    private ulong clock;

    public unsafe WindowedGame(GameSession game)
    {
        Game = game;
        SDL_setenv_unsafe("DISPLAY", Display.Name, overwrite: 1);
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        window = GlWindow.Open(VirtualDisplay.Width, VirtualDisplay.Height);
        connection = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        loop = new GameLoop(Game.World, window, new Renderer(window.Device), clock);

        VirtualDisplay.Sync(connection);
        Xdotool($"windowfocus --sync {Display.FindWindow()} mousemove 900 400");
        for (var waited = Stopwatch.StartNew(); SDL_GetKeyboardFocus() is null; SDL_PumpEvents()) Dawdle(waited, "the keyboard");
        Wait(20);
    }

    public VirtualDisplay Display { get; } = new();
    public GameSession Game { get; }
    public bool WantsToQuit => loop.WantsToQuit;

    public void Wait(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            VirtualDisplay.Sync(connection);
            loop.CatchUpTo(clock += TickTimeline<SDL_Event>.TickLength);
            if (Game.World.Frame % TicksPerPicture == 0) loop.Draw();
        }
    }

    /// <summary>Plays on until something holds, and fails the test when it never does.</summary>
    public void Until(Func<bool> holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        for (int waited = 0; !holds(); Wait(1)) Assert.True(waited++ < LongestWait, $"Never saw {what}");
    }

    /// <summary>For news of the window itself, which SDL holds back by the wall clock.</summary>
    public void Eventually(Func<bool> holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !holds(); Wait(1)) Dawdle(waited, what);
    }

    public void RideAwayFrom(string trick)
    {
        Until(() => Game.Score.trickName.Contains(trick), $"a {trick}");
        Assert.DoesNotContain("Nollie", Game.Score.trickName);
        Wait(90);
        Assert.True(Game.RollingAway && Game.Player.Speed > 1, $"The {trick} was not landed");
    }

    /// <inheritdoc cref="VirtualDisplay.Look"/>
    public Vector3[] Look()
    {
        loop.Draw();
        VirtualDisplay.Sync(connection);
        return Display.Look();
    }

    /// <summary>Works the real mouse and keys, and runs the tick that sees it.</summary>
    public void Xdotool(string commands)
    {
        Display.Xdotool(commands);
        Wait(1);
    }

    public void Click(Vector2 at, int ticks = 4)
    {
        Xdotool($"{MoveTo(at)} mousedown {LeftButton}");
        Wait(ticks);
        Xdotool($"mouseup {LeftButton}");
    }

    /// <summary>Clicks the first button under a node once its page has settled, and wheels down to it if need be.</summary>
    public void Click(Node holder)
    {
        Wait(PageSettles);
        Box button = holder.AllBelow<Button>().First().Node.Require<Box>();
        for (int notches = 0; Game.World.Ui.TargetAt(button.ScreenArea.At(Align.Centre)) != button.Node; notches++)
        {
            Assert.True(notches < 40, $"{holder.Name} cannot be clicked");
            Xdotool("click 5");
            Wait(PageSettles);
        }
        Click(button.ScreenArea.At(Align.Centre));
    }

    /// <summary>Presses, makes one move a tick, in screen units, and lets go.</summary>
    public void Drag(Vector2 at, Vector2[] moves, int button = LeftButton)
    {
        Xdotool($"{MoveTo(at)} mousedown {button}");
        foreach (Vector2 move in moves) Xdotool(MoveTo(at += move));
        Xdotool($"mouseup {button}");
    }

    public void Dispose()
    {
        loop.Dispose();
        window.Dispose();
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        Display.Dispose();
        Game.Dispose();
    }

    private static void Dawdle(Stopwatch waited, string what)
    {
        Assert.True(waited.Elapsed < Patience, $"Never saw {what}");
        Thread.Sleep(20);
    }

    private string MoveTo(Vector2 position)
    {
        Vector2 pixel = position * VirtualDisplay.Height / Game.World.Screen.Height;
        return $"mousemove {pixel.X:0} {VirtualDisplay.Height - pixel.Y:0}";
    }
}
