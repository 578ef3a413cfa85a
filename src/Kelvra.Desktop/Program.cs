using System.Diagnostics;
using Kelvra.Content;
using Kelvra.Content.Levels;
using Kelvra.Content.Sounds;
using Kelvra.Desktop.Graphics;
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Ui;
using Kelvra.Game;

namespace Kelvra.Desktop;

internal static class Program
{
    private const int Failed = 1, BadArguments = 2;

    // The first picture stands for a while, so the logo and the tiles must have slid into place by then.
    private const int TitleEntranceTicks = 60;

    private const int WindowWidth = 1280, WindowHeight = 720;

    // Threads that compile the level's shaders beside the title page, where the driver compiles them on the processor:
    // half the cores, which the driver's own threads leave idle until the level is drawn.
    private const int MostSpareContexts = 8;

    // The title page's first picture takes some 15 times as long as the same picture again where the driver loads its
    // shaders from its disk cache, and 70 times where it compiles them: then the level's are worth compiling beside it.
    // The picture again is the quickest of a few, as one may meet a busy moment.
    private const double ColdCacheSlowdown = 25;
    private const int TitleRedraws = 4;

    private static int Main(string[] args)
    {
        if (args is not ([] or ["--data", { Length: > 0 }] or ["--tour"]))
        {
            Console.Error.WriteLine("Usage: Kelvra.Desktop [--data DIR | --tour], where DIR is the folder of the save file.");
            return BadArguments;
        }

        // A tour changes the settings, so it keeps a save file of its own.
        bool touring = args is ["--tour"];
        string dataFolder = args is [_, var chosen] ? Path.GetFullPath(chosen)
            : touring ? Directory.CreateTempSubdirectory("kelvra-tour-").FullName
            : UserDataFolder();
        try
        {
            Play(dataFolder, touring);
            return 0;
        }
        catch (PlatformException missing)
        {
            Console.Error.WriteLine(missing.Message);
        }
        catch (Exception fault)
        {
            string message = CrashReport.Write(fault, dataFolder);
            Console.Error.WriteLine(message);
            CrashReport.Show(message);
        }
        return Failed;
    }

    private static string UserDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelvra");

    private static void Play(string dataFolder, bool touring)
    {
        // The game boots, and its first level is laid out beside it, while the graphics driver starts. The log is held
        // back in case no window opens. The native heap is tuned before any other thread paints.
        ProcessMemory.TuneNativeHeap();
        var firstLevel = new LevelAhead(Menu.FirstLevel);
        var log = new StreamWriter(Console.OpenStandardOutput());
        Task<World> booting = Task.Run(() => Boot(dataFolder, log, firstLevel));
        using GlWindow window = GlWindow.Open(WindowWidth, WindowHeight);
        WindowIcon.Set(window);
        var renderer = new Renderer(window.Device);
        renderer.Prepare();
        renderer.SendAhead(firstLevel.Shown);
        SpareContext[] spares = window.Device.IsSoftware ? OpenSpares(window) : [];

        World world = booting.GetAwaiter().GetResult();
        log.Flush();
        log.AutoFlush = true;

        // The level's first picture takes seconds when the driver has yet to compile its shaders. The title does not wait,
        // but that picture does wait for the warm-up: drawn meanwhile, it would compile what the spare contexts are compiling.
        world.Screen.Fit(window.Canvas.Width, window.Canvas.Height);
        TimeSpan firstTitle = DrawTitle(world, window, renderer);
        window.Present();
        StartLog.Shown(world, "Title page");
        if (spares.Length > 0 && firstTitle > ColdCacheSlowdown * QuickestTitle(world, window, renderer))
        {
            renderer.WarmUp(world, window.Canvas, spares);
            renderer.FinishWarmingUp();
        }
        else
            foreach (SpareContext spare in spares) spare.Dispose();

        _ = SoundSetup.PrepareEffects();
        using var loop = new GameLoop(world, window, renderer, start: SDL.SDL3.SDL_GetTicksNS());
        Tour? tour = touring ? new Tour(world, Console.Out) : null;
        while (!loop.WantsToQuit && tour?.IsOver != true)
        {
            loop.RunFrame();
            tour?.AfterPicture();
        }
        renderer.FinishWarmingUp();
    }

    private static TimeSpan DrawTitle(World world, GlWindow window, Renderer renderer)
    {
        long begun = Stopwatch.GetTimestamp();
        renderer.DrawInterfaceAlone(world, window.Canvas);
        window.Device.Gl.Finish();
        return Stopwatch.GetElapsedTime(begun);
    }

    private static TimeSpan QuickestTitle(World world, GlWindow window, Renderer renderer) =>
        Enumerable.Range(0, TitleRedraws).Select(_ => DrawTitle(world, window, renderer)).Min();

    private static SpareContext[] OpenSpares(GlWindow window)
    {
        int count = Math.Clamp(Environment.ProcessorCount / 2, 1, MostSpareContexts);
        return [.. Enumerable.Range(0, count).Select(_ => SpareContext.Open(window)).OfType<SpareContext>()];
    }

    private static World Boot(string dataFolder, TextWriter log, LevelAhead firstLevel)
    {
        World world = StartScene.Boot(Random.Shared.Next(), dataFolder, log, firstLevel);
        for (int i = 0; i < StartScene.BootTicks + TitleEntranceTicks; i++)
        {
            world.Tick();

            // The title page opens in the first tick, so its pictures are painted while the level is put together.
            if (i == 0) PaintAhead(world.Ui.Draw(pixelsPerUnit: WindowHeight / Screen.ShortSide));
        }

        // The board's and the level's pictures are painted while the title page is shown, not while the level waits.
        foreach (MeshRenderer renderer in world.All<MeshRenderer>())
            foreach (Material material in renderer.Materials)
                material.Texture?.PaintAhead();
        return world;
    }

    private static void PaintAhead(DrawList interfaceShown)
    {
        foreach (UiBatch batch in interfaceShown.Batches) batch.Texture?.PaintAhead();
    }
}
