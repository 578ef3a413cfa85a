/*
 * Starts the built game through dotnet in a process of its own and judges it from outside: by the
 * picture on a virtual display, its output and exit code, and the files it leaves in a temporary
 * home. A test typically makes the display, passes its name to Start, waits with Until for a
 * picture, and finishes with Ending or a kill. The fields home and game carry the state between
 * these helpers, so Until and Ending need Start to have run. The crash report is tested by a
 * direct call, with no game running.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Kelvra.Desktop;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

/// <summary>The built program in a process of its own, as a player starts it.</summary>
[Collection(nameof(NeedsGraphics))]
public sealed class ProgramTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kelvra-home-");
    private Process? game;

    private string DataFolder => Path.Combine(home.FullName, "Kelvra");
    private string SaveFile => Path.Combine(DataFolder, "player.data");

    [Fact]
    public void It_opens_on_the_title_page_plays_after_Esc_and_ends_cleanly_when_its_window_is_closed()
    {
        using var display = new VirtualDisplay();
        Start(("DISPLAY", display.Name));
        Until(() => ShowsALevel(display));
        string window = display.FindWindow();

        Vector3[] title = display.Look();
        display.Xdotool($"windowfocus --sync {window} key Escape");
        Until(() => VirtualDisplay.Changed(title, display.Look()) > 0.15f);

        Vector3[] standing = display.Look();
        display.Xdotool("keydown Left mousemove 1012 242");
        // The click is repeated in every round, so one that comes before the game is ready costs
        // only another try. Left stays held down throughout.
        Until(() =>
        {
            display.Xdotool("mousedown 1 sleep 0.1 mouseup 1 sleep 0.3");
            return VirtualDisplay.Changed(standing, display.Look()) > 0.15f;
        });

        display.AskToClose(window);
        Assert.Equal((0, ""), Ending());
        Assert.True(File.Exists(SaveFile));

        // Starting is timed by these lines.
        Match shown = Regex.Match(game!.StandardOutput.ReadToEnd(),
            @"^Title page shown (\d+\.\d\d) s after start$.*^Level shown (\d+\.\d\d) s after start$",
            RegexOptions.Multiline | RegexOptions.Singleline);
        Assert.True(shown.Success);
        Assert.InRange(double.Parse(shown.Groups[1].Value), 0, double.Parse(shown.Groups[2].Value));
    }

    [Fact]
    public void Killed_while_a_slider_is_dragged_it_leaves_a_save_file_that_loads()
    {
        const int EnoughSaves = 5;
        using var display = new VirtualDisplay();
        (string tile, string[] track) = WayToASlider();
        Start(("DISPLAY", display.Name));
        Until(() => ShowsALevel(display));
        display.Xdotool($"windowfocus --sync {display.FindWindow()}");

        // Each look at the file finds what a kill at that moment would have left.
        HashSet<float> seen = [];
        // The 39 moves along the track, 50 times over, make 1950 moves 0.01 s apart, so the drag
        // lasts some 20 seconds unless it is killed first.
        string drag = string.Join(" sleep 0.01 ", Enumerable.Repeat(track, 50).SelectMany(moves => moves));
        int pause = 1;
        Until(() =>
        {
            // The button is pressed here and not let go, and a second xdotool does the dragging,
            // which leaves this thread free to read the file meanwhile.
            display.Xdotool($"sleep {pause} {tile} click 1 sleep {pause} {track[0]} mousedown 1");
            using Process hand = display.StartXdotool($"{drag} sleep {pause}");
            while (seen.Count < EnoughSaves && !hand.HasExited) seen.Add(Saved());
            // Killing the hand stops the moves but sends no mouseup, so the game is killed below
            // with the slider still held.
            hand.Kill();
            if (seen.Count == EnoughSaves) return true;

            // Too hasty for a busy machine: back to the title page, to try again more slowly.
            display.Xdotool("mouseup 1 key Escape");
            pause *= 2;
            return false;
        });
        game!.Kill();
        game.WaitForExit();

        using var next = new GameSession(dataFolder: DataFolder);
        Assert.Equal(Saved(), next.Menu.turnSensitivity);
        Assert.False(File.Exists(SaveFile + ".damaged"));

        // A missing file or one that can't be read throws here and fails the test, so every look
        // during the drag is a check in itself.
        float Saved() => SaveReader.Read(new MemoryStream(File.ReadAllBytes(SaveFile)))!.turnSensitivity;
    }

    [Fact]
    public void The_music_reaches_the_sound_device()
    {
        using var display = new VirtualDisplay();
        string device = Path.Combine(home.FullName, "speaker.raw");
        Start(("DISPLAY", display.Name), ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", device));

        // Silence makes the file grow too, so only bytes other than zero count as music.
        Until(() => File.Exists(device) && File.ReadAllBytes(device).Count(sample => sample != 0) > 100_000);
    }

    [Theory]
    [InlineData("/no/such/device", "No sound device was found")]
    [InlineData("/dev/full", "The sound device has gone away")]
    public async Task Without_a_working_sound_device_it_says_so_once_and_plays_on(string device, string news)
    {
        using var display = new VirtualDisplay();
        Start(("DISPLAY", display.Name), ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", device));

        string? line;
        // Reads no further than the first line about sound, so that the ReadToEndAsync at the end
        // sees only what came later and can prove it was said once. If the output ends first, line
        // is null and StartsWith fails.
        do line = await game!.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        while (line is not null && !line.Contains("sound"));
        Assert.StartsWith(news, line);

        Until(() => ShowsALevel(display));
        display.AskToClose(display.FindWindow());
        Assert.Equal(0, Ending().ExitCode);
        Assert.DoesNotContain("sound", await game.StandardOutput.ReadToEndAsync());
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_sentence()
    {
        // With nothing passed in, the game has no display at all: Start strips the inherited
        // variables and points XDG_RUNTIME_DIR at the empty home, where no Wayland socket is found
        // either.
        Start();
        (int exitCode, string said) = Ending();
        Assert.Equal(1, exitCode);
        // Neither part of the pattern can cross a line break, so a stack trace after the sentence
        // would fail it.
        Assert.Matches(@"^Kelvra found no display[^\n]*\.$", said);
    }

    [Fact]
    public void With_too_old_an_OpenGL_it_says_so_in_one_sentence()
    {
        using var display = new VirtualDisplay();
        Start(("DISPLAY", display.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        (int exitCode, string said) = Ending();
        Assert.Equal(1, exitCode);
        Assert.Matches(@"^Kelvra needs OpenGL 3.3[^\n]*\.$", said);
    }

    [Fact]
    public void A_crash_names_a_log_with_the_details_and_survives_a_folder_that_cannot_be_made()
    {
        var fault = new InvalidOperationException("The wheels came off");
        string log = Path.Combine(home.FullName, "new", "crash.log");

        Assert.EndsWith(log, CrashReport.Write(fault, Path.GetDirectoryName(log)!));
        Assert.Contains("InvalidOperationException: The wheels came off", File.ReadAllText(log));
        // Here the folder asked for is the log file just written, so it can't be made; the report
        // must still give the fault's message.
        Assert.EndsWith("The wheels came off", CrashReport.Write(fault, dataFolder: log));
    }

    public void Dispose()
    {
        // The game goes before its folder does, or it could still write there during the delete.
        // It is null where a test never called Start.
        game?.Kill();
        game?.WaitForExit();
        game?.Dispose();
        home.Delete(recursive: true);
    }

    // The title page over its plain sky has fewer than 200 colours, and over the level some 2000.
    private static bool ShowsALevel(VirtualDisplay display) => display.Look().Distinct().Count() > 600;

    /// <summary>The mouse moves to the settings tile, and along the first slider on that page.</summary>
    private static (string Tile, string[] Track) WayToASlider()
    {
        using var rehearsal = new GameSession();
        rehearsal.Wait(60);
        string tile = MoveTo(rehearsal.World.FindNode("SETTINGS")!.Position.XY);
        rehearsal.PressOn("SETTINGS");
        rehearsal.Wait(60);
        Rect track = rehearsal.Menu.settingsWidgets.sliderTurnSensitivity.Node.Require<Box>().ScreenArea;
        // Steps 1 to 39 of 40 run from 0.025 to 0.975 of the track's width at half its height, so
        // the mouse never touches the very ends.
        return (tile, [.. Enumerable.Range(1, 39).Select(step => MoveTo(track.At(new Vector2(step / 40f, 0.5f))))]);

        static string MoveTo(Vector2 place)
        {
            // Scales interface units to the display's pixels and turns y over, as the interface
            // counts it from the bottom and the mouse from the top.
            Vector2 pixel = place * VirtualDisplay.Height / Screen.ShortSide;
            return $"mousemove {(int)pixel.X} {VirtualDisplay.Height - (int)pixel.Y}";
        }
    }

    private void Start(params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Offscreen).Assembly.Location])
        {
            WorkingDirectory = home.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.FullName, ["XDG_RUNTIME_DIR"] = home.FullName },
        };
        // Inherited values would let the game open on the developer's own screen, so they go
        // before the test's own are set.
        foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
            start.Environment.Remove(name);
        foreach ((string name, string value) in environment) start.Environment[name] = value;
        game = Process.Start(start);
    }

    private void Until(Func<bool> holds)
    {
        // The condition is tried before the clock is looked at, so it runs at least once. Each
        // call has a Patience of its own, and a game that has ended fails at once with its exit
        // code and errors.
        for (var waited = Stopwatch.StartNew(); !holds(); Thread.Sleep(50))
        {
            if (game!.HasExited) Assert.Fail($"The game ended early: {Ending()}");
            Assert.True(waited.Elapsed < Patience, "The picture never showed what was expected");
        }
    }

    /// <summary>
    /// The error text can be had only once: a second call would find the stream at its end and
    /// return an empty string.
    /// </summary>
    private (int ExitCode, string Said) Ending()
    {
        Assert.True(game!.WaitForExit(Patience), "The game did not end");
        return (game.ExitCode, game.StandardError.ReadToEnd().Trim());
    }
}
