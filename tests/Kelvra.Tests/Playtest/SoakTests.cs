/*
 * Plays two levels at random for 14,400 frames each, with a fixed seed, then checks that SoakRun
 * counted enough of each event.
 */
namespace Kelvra.Tests;

public class SoakTests
{
    [Theory]
    [InlineData("Street", 1)]
    [InlineData("Kelvra Warehouse", 2)]
    public void Four_minutes_of_random_play_reach_everything_and_break_nothing(string level, int seed)
    {
        using var soak = new SoakRun(seed, TextWriter.Null);
        soak.Run(level, frames: 4 * 60 * 60);

        Assert.True(soak.Counts is { Pops: > 10, Grinds: > 0, Bails: > 0, Replays: > 0, LevelLoads: > 1 }, $"{soak.Counts}");
    }
}
