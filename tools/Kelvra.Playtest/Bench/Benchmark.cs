using System.Diagnostics;
using System.Text.Json.Nodes;
using Kelvra.Content;
using Kelvra.Desktop;

namespace Kelvra.Playtest;

/// <summary>Rides each level's line and says what it cost. It measures and never judges.</summary>
internal static class Benchmark
{
    /// <summary>The runtime recompiles hot code in the background; these rides let it finish.</summary>
    private const int WarmUpRides = 3;

    private const int MeasuredRides = 3;
    private const int FramesBetweenPictures = 70;
    private const float PictureShare = 0.5f;

    // The title page overlooks the level once its camera has drifted into place.
    private const int TitleSettlingFrames = 120, TitlePictures = 21, FramesBetweenTitlePictures = 7;

    // A ride on Mid with every picture drawn, as in the window, once the level's first pictures have been made.
    private const int FramesBeforePlay = 60;

    // Slow enough that a ride's hour stays put, and above 0, where the clock would stand at morning.
    private const float HeldClock = 1e-7f;

    /// <param name="hour">Holds the clock there, dry, for comparing night with day; by default the clock runs as in play.</param>
    /// <param name="slowest">How many of the slowest Mid pictures along a line to name, for looking into them.</param>
    public static void Run(IEnumerable<string> levels, bool draw, float? hour, TextWriter results, int slowest = 0)
    {
        using Offscreen? screen = draw ? new Offscreen() : null;
        foreach (string level in levels)
        {
            var line = new JsonObject { ["level"] = level, ["loadMs"] = Math.Round(TimeLoad(level), 1) };
            TimeTicks(level, hour, line);
            if (screen is not null) TimeDrawing(level, hour, screen, line, slowest);
            results.WriteLine(JsonValues.Line(line));
        }
    }

    private static double TimeLoad(string level)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-");
        World world = StartScene.Boot(1, folder.FullName, TextWriter.Null, keepLevels: false);
        world.Tick();
        world.LoadLevel(level);
        double milliseconds = Time(world.Tick);
        folder.Delete(recursive: true);
        return milliseconds;
    }

    private static void TimeTicks(string level, float? hour, JsonObject line)
    {
        for (int i = 0; i < WarmUpRides; i++) Ride(level, hour, _ => { });

        List<double> ticks = [], physics = [];
        long bytes = 0;
        for (int i = 0; i < MeasuredRides; i++)
        {
            Ride(level, hour, game =>
            {
                long started = 0, allocated = 0;
                game.FrameStarting += () =>
                    (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                game.FrameEnded += () =>
                {
                    TimeSpan tick = Stopwatch.GetElapsedTime(started);
                    bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                    ticks.Add(tick.TotalMicroseconds);
                    physics.Add(game.World.Physics.LastSolverStep.TotalMicroseconds);
                };
            });
        }

        line["tickMedianUs"] = Percentile(ticks, 0.5);
        line["tickP999Us"] = Percentile(ticks, 0.999);
        line["physicsMedianUs"] = Percentile(physics, 0.5);
        line["bytesPerTick"] = Math.Round((double)bytes / ticks.Count, 1);
    }

    private static void TimeDrawing(string level, float? hour, Offscreen screen, JsonObject line, int slowest)
    {
        List<(long Frame, double Ms)> midPictures = [];
        JsonObject medians = [], slowTenths = [], titleMedians = [], titleSlowTenths = [];
        List<double> notes = [], placings = [];
        long bytes = 0, measured = 0;
        foreach (Quality quality in Enum.GetValues<Quality>())
        {
            List<double> pictures = [];
            Ride(level, hour, game =>
            {
                ChooseQuality(game, quality);
                game.FrameEnded += () =>
                {
                    // As in the window, which draws between the last two ticks.
                    notes.Add(Time(() => screen.AfterTick(game.World)) * 1000);
                    if (game.World.Frame % FramesBetweenPictures != 0) return;

                    pictures.Add(TimePicture(game.World, screen, out long allocated));
                    if (quality == Quality.Mid) midPictures.Add((game.World.Frame, pictures[^1]));
                    (bytes, measured) = (bytes + allocated, measured + 1);
                    placings.Add(Time(() => screen.Place(game.World, PictureShare)) * 1000);
                };
            });
            (medians[quality.ToString()], slowTenths[quality.ToString()]) = (Percentile(pictures, 0.5), Percentile(pictures, 0.9));

            List<double> title = TimeTitlePage(level, hour, screen, quality);
            (titleMedians[quality.ToString()], titleSlowTenths[quality.ToString()]) = (Percentile(title, 0.5), Percentile(title, 0.9));
        }
        medians["NoteUs"] = Percentile(notes, 0.5);
        medians["PlaceUs"] = Percentile(placings, 0.5);
        medians["BytesPerPicture"] = Math.Round((double)bytes / Math.Max(measured, 1), 1);

        var nothing = new World(new WorldOptions());
        medians["Empty"] = Percentile([.. Enumerable.Range(0, 21).Select(_ => Time(() => screen.Draw(nothing)))], 0.5);
        (line["drawMs"], line["drawP90Ms"], line["titleMs"], line["titleP90Ms"]) =
            (medians, slowTenths, titleMedians, titleSlowTenths);

        if (slowest > 0)
        {
            line["slowestMid"] = new JsonArray([.. midPictures.OrderByDescending(picture => picture.Ms).Take(slowest)
                .Select(picture => new JsonObject { ["frame"] = picture.Frame, ["ms"] = Math.Round(picture.Ms, 1) })]);
        }

        List<double> inPlay = TimeInPlay(level, hour, screen);
        (line["playP99Ms"], line["playMaxMs"]) = (Percentile(inPlay, 0.99), Percentile(inPlay, 1));
    }

    /// <summary>
    /// Every picture once: what the renderer keeps from one picture to the next, and redraws now and then, shows here, and
    /// not in the pictures drawn twice.
    /// </summary>
    private static List<double> TimeInPlay(string level, float? hour, Offscreen screen)
    {
        List<double> pictures = [];
        Ride(level, hour, game =>
        {
            ChooseQuality(game, Quality.Mid);
            game.FrameEnded += () =>
            {
                screen.AfterTick(game.World);
                double milliseconds = Time(() => screen.Draw(game.World, share: PictureShare));
                if (game.World.Frame > FramesBeforePlay) pictures.Add(milliseconds);
            };
        });
        return pictures;
    }

    private static List<double> TimeTitlePage(string level, float? hour, Offscreen screen, Quality quality)
    {
        using GameSession game = GameSession.In(level);
        HoldClock(game, hour);
        ChooseQuality(game, quality);
        game.Menu.MenuSwitch();
        game.Wait(TitleSettlingFrames);
        List<double> pictures = [];
        for (int i = 0; i < TitlePictures; i++)
        {
            game.Wait(FramesBetweenTitlePictures);
            pictures.Add(TimePicture(game.World, screen));
        }
        return pictures;
    }

    private static void ChooseQuality(GameSession game, Quality quality)
    {
        while (game.Menu.quality != quality) game.Menu.QualityButton();
    }

    // The first picture after a gap pays for whatever the renderer keeps from one to the next. That includes the wide
    // shadow map, which play redraws a share a picture when the sun steps on: pictures this far apart would each find it
    // half done, where play finds it so in a picture of seven, so it is drawn whole there and the ride in play counts it.
    private static double TimePicture(World world, Offscreen screen) => TimePicture(world, screen, out _);

    private static double TimePicture(World world, Offscreen screen, out long allocated)
    {
        screen.DrawShadowsAfresh();
        screen.Draw(world, share: PictureShare);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        double milliseconds = Time(() => screen.Draw(world, share: PictureShare));
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return milliseconds;
    }

    private static void HoldClock(GameSession game, float? hour)
    {
        if (hour is { } held && game.World.Find<SceneStart>() is { } start)
            (start.timeDuration, start.time, start.chanceOfRain) = (HeldClock, held, 0);
    }

    private static void Ride(string level, float? hour, Action<GameSession> watch)
    {
        using GameSession game = GameSession.In(level);
        HoldClock(game, hour);
        watch(game);
        LevelLines.Ride(game);
    }

    private static double Time(Action work)
    {
        long started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static double Percentile(List<double> samples, double share) =>
        Math.Round(samples.Order().ElementAt((int)(share * (samples.Count - 1))), 1);
}
