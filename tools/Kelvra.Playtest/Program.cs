/*
 * Picks a command by the first word of the arguments and hands the rest to Options, which reads
 * them as pairs of name and value. A script or a soak gets its own session or run, disposed of
 * before the command returns, while bench only passes its settings on. Results and log are
 * separate writers, so JSON output stays apart from messages. Failures travel up as exceptions and
 * become exit codes in Run, except that Soak handles those that leave a script to replay.
 */
using Kelvra.Content.Levels;

namespace Kelvra.Playtest;

public static class Program
{
    private const string Usage = """
        Kelvra.Playtest run SCRIPT [--seed N] [--data DIR] [--wav FILE]
        Kelvra.Playtest soak --level NAME --seed N --frames N
        Kelvra.Playtest bench [--draw] [--level NAME] [--hour H] [--slowest N]
        """;

    /// <returns>0 when all went well, 1 when the game threw or a check failed, 2 for a bad argument or script line.</returns>
    public static int Run(string[] args, TextWriter results, TextWriter log)
    {
        try
        {
            switch (args)
            {
                case ["run", string script, .. string[] rest]:
                    RunScript(script, new Options(rest, "--seed", "--data", "--wav"), results, log);
                    return 0;
                case ["soak", .. string[] rest]:
                    return Soak(new Options(rest, "--level", "--seed", "--frames"), results, log);
                case ["bench", .. string[] rest]:
                    // Options expects a value after each name, so the bare --draw must come out
                    // first: "--draw --hour 8" is parsed as "--hour 8".
                    var bench = new Options([.. rest.Where(word => word != "--draw")], "--level", "--hour", "--slowest");
                    IReadOnlyList<string> levels =
                        bench.Text("--level") is { } only ? [ScriptRunner.KnownLevel(only)] : LevelList.Names;
                    float? hour = bench.Text("--hour") is { } text ? Options.ParseReal(text) : null;
                    Benchmark.Run(levels, rest.Contains("--draw"), hour, results, bench.Number("--slowest") ?? 0);
                    return 0;
                default:
                    throw new UsageException(Usage);
            }
        }
        catch (UsageException mistake)
        {
            log.WriteLine(mistake.Message);
            return 2;
        }
        catch (Exception failure)
        {
            log.WriteLine(failure);
            return 1;
        }
    }

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    private static void RunScript(string path, Options options, TextWriter results, TextWriter log)
    {
        if (!File.Exists(path)) throw new UsageException($"There is no script at {path}.");

        using var session = new GameSession(options.Number("--seed") ?? 1, options.Text("--data"), log);
        using WavRecorder? recorder = options.Text("--wav") is { } wav ? new WavRecorder(session, wav) : null;
        // Disposal runs in reverse order, so the runner and the recorder are finished with before
        // the session they use goes away.
        using var runner = new ScriptRunner(session, results);
        runner.Run(File.ReadLines(path));
    }

    private static int Soak(Options options, TextWriter results, TextWriter log)
    {
        if (options.Text("--level") is not { } level || options.Number("--seed") is not { } seed
            || options.Number("--frames") is not { } frames)
            throw new UsageException(Usage);

        using var soak = new SoakRun(seed, log);
        try
        {
            soak.Run(ScriptRunner.KnownLevel(level), frames);
            // With no script lines there is nothing to replay, so the exception goes on to Run; a
            // misspelt level name thus ends as a usage mistake.
            return 0;
        }
        catch (Exception failure) when (soak.Script.Count > 0)
        {
            // Spaces become hyphens to keep the path a single argument in the command printed
            // below: "Some Park" with seed 7 gives soak-Some-Park-7.txt.
            string path = $"soak-{level.Replace(' ', '-')}-{seed}.txt";
            File.WriteAllLines(path, soak.Script);
            log.WriteLine(failure is SoakFailure ? failure.Message : failure.ToString());
            log.WriteLine($"To repeat it: Kelvra.Playtest run {path} --seed {seed}");
            return 1;
        }
        finally
        {
            // Being in the finally block, the counts are printed after a failed soak too.
            results.WriteLine(JsonValues.Line(soak.Counts));
        }
    }
}
