/*
 * Runs playtest scripts through the command's own entry point and checks exit code, printed JSON
 * lines, log and recorded sound. Run puts each script into a temporary file and captures both
 * outputs in memory; the seed is fixed, so two runs of one script can be compared exactly.
 */
using System.Text.Json.Nodes;

namespace Kelvra.Tests;

public class ScriptTests
{
    [Fact]
    public void A_script_plays_the_game_and_prints_the_same_bytes_every_time()
    {
        const string script = """
            print level Menu.pageNum   # the title page
            level TestMap
            set Menu.gameMode true
            place 0 0.02 -40 0 10
            pad ls 1 0
            trace 30 Player.position Player.rb.velocity Menu.gameMode
            """;

        (int exitCode, string results, _) = Run(script);
        JsonNode[] lines = [.. results.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)];

        Assert.Equal(0, exitCode);
        Assert.Equal(("Street", 1), ((string?)lines[0]["level"], (int)lines[0]["Menu.pageNum"]!));
        // One line comes from the print and 30 from the trace, one for each frame.
        Assert.Equal(31, lines.Length);
        Assert.True((float)lines[^1]["Player.position"]![0]! > 1, "the stick carves to the right");
        Assert.True((bool)lines[^1]["Menu.gameMode"]!);
        // The second run reads its script from another temporary path, so the results must not
        // depend on the path either.
        Assert.Equal(results, Run(script).Results);
    }

    [Fact]
    public void A_script_lists_its_sounds_and_records_the_same_file_every_time()
    {
        const string script = """
            level TestMap
            wait 56
            print sounds
            call Menu.MenuSwitch
            wait 1
            print sounds
            print sounds
            """;
        string wav = Path.GetTempFileName();

        string[] lines = Run(script, "--wav", wav).Results.Split('\n');
        byte[] first = File.ReadAllBytes(wav);
        Run(script, "--wav", wav);
        byte[] second = File.ReadAllBytes(wav);
        // Both recordings are in memory by now, and deleting before the assertions leaves no file
        // behind when one fails.
        File.Delete(wav);

        Assert.Contains("menuTeleport", lines[0]);
        // A print lists only the sounds since the print before it, so the third, with no frame in
        // between, is empty.
        Assert.Equal(["menuOpen"], JsonNode.Parse(lines[1])!["sounds"]!.AsArray().GetValues<string>());
        Assert.Empty(JsonNode.Parse(lines[2])!["sounds"]!.AsArray());
        // In a plain 44-byte WAV header the length of the sample data stands at byte 40; here it
        // must be 192,000 bytes.
        Assert.Equal(48000 * 4, BitConverter.ToInt32(first, 40));
        // Silence would hold far fewer different byte values.
        Assert.InRange(first.Distinct().Count(), 250, 256);
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("wait soon")]
    [InlineData("level Moon")]
    [InlineData("pad south 2")]
    [InlineData("print Player.mood")]
    [InlineData("call Player.onGround")]
    [InlineData("set Menu.gameMode 3")]
    public void A_bad_line_is_named_by_its_number(string line)
    {
        (int exitCode, _, string log) = Run("wait 1\n" + line);

        Assert.Equal(2, exitCode);
        Assert.Contains("line 2:", log);
    }

    private static (int ExitCode, string Results, string Log) Run(string script, params string[] options)
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, script);
            using StringWriter results = new(), log = new();
            int exitCode = Playtest.Program.Run(["run", path, "--seed", "7", .. options], results, log);
            return (exitCode, results.ToString(), log.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
