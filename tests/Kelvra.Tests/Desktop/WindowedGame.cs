using System.Diagnostics;
using System.Runtime.CompilerServices;
using Kelvra.Desktop;
using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Platform;
using SDL;

namespace Kelvra.Tests;

/// <summary>The program's own loop and window on a virtual display, in this process so that a test can look inside.</summary>
internal sealed class WindowedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly GlWindow window;
    private readonly GameLoop loop;

    public WindowedGame()
    {
        SDL3.SDL_setenv_unsafe("DISPLAY", Display.Name, overwrite: 1);
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        window = GlWindow.Open(VirtualDisplay.Width, VirtualDisplay.Height);
        loop = new GameLoop(Game.World, window, new Renderer(window.Device));
        Xdotool($"windowfocus --sync {Display.FindWindow()} mousemove 900 400");
        Wait(20);
    }

    public VirtualDisplay Display { get; } = new();
    public GameSession Game { get; } = GameSession.In("TestMap");

    /// <summary>Plays on until something holds, and fails the test when it never does.</summary>
    public void Until(Func<bool> holds, [CallerArgumentExpression(nameof(holds))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !holds(); loop.RunFrame())
            Assert.True(waited.Elapsed < Patience, $"Never saw {what}");
    }

    public void Wait(int ticks)
    {
        long end = Game.World.Frame + ticks;
        Until(() => Game.World.Frame >= end);
    }

    /// <summary>Works the real mouse and keys while the game plays on.</summary>
    public void Xdotool(string commands)
    {
        using Process hand = Display.StartXdotool(commands);
        Until(() => hand.HasExited);
        Assert.Equal(0, hand.ExitCode);
    }

    public void Dispose()
    {
        loop.Dispose();
        window.Dispose();
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_VIDEO_DRIVER);
        Display.Dispose();
        Game.Dispose();
    }
}
