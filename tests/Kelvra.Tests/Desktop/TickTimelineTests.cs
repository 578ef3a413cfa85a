/*
 * Feeds a TickTimeline with stamped events and checks which tick hands out which event. Frame
 * plays one picture: it polls, then drains the due ticks into one string per tick. The timeline
 * lives on between calls, so times within a test must rise.
 */
using Kelvra.Desktop;

namespace Kelvra.Tests;

public sealed class TickTimelineTests
{
    private const ulong Tick = TickTimeline<char>.TickLength;

    private readonly TickTimeline<char> timeline = new(start: 0);

    [Fact]
    public void Events_go_to_the_tick_they_happened_in_and_wait_for_one_that_is_not_over()
    {
        // At 3.5 three ticks are over: a and b fall in the first, none in the second, c in the
        // third. The d at 3.2 waits for the fourth.
        Assert.Equal(["ab", "", "c"], Frame(at: 3.5, ('a', 0.2), ('b', 0.9), ('c', 2.1), ('d', 3.2)));
        Assert.Equal(Tick / 2, timeline.TimeToNextTick(Time(3.5)));
        Assert.Equal(["d"], Frame(at: 4.1));
    }

    [Fact]
    public void Events_that_were_stamped_only_when_read_are_spread_over_a_slow_picture_unless_they_are_one_reading()
    {
        // Stamps later than the poll's own time mark events stamped on reading: six over three
        // ticks makes two each. Equal stamps below stay together.
        Assert.Equal(["ab", "cd", "ef"], Frame(at: 3, [.. "abcdef".Select((letter, i) => (letter, 3.001 + i * 0.001))]));
        Assert.Equal(["xy", "", ""], Frame(at: 6, ('x', 6.001), ('y', 6.001)));
    }

    [Fact]
    public void After_a_stall_a_quarter_second_is_caught_up_and_no_event_is_lost()
    {
        List<string> ticks = Frame(at: 600, ('a', 5));
        // Fifteen ticks are a quarter second; the long-past event goes to the first of them.
        Assert.Equal((15, "a"), (ticks.Count, ticks[0]));
        Assert.Single(Frame(at: 601));
    }

    private static ulong Time(double ticks) => (ulong)(ticks * Tick);

    private List<string> Frame(double at, params (char Event, double Time)[] events)
    {
        timeline.BeginPoll(Time(at));
        foreach ((char happened, double time) in events) timeline.Add(happened, Time(time));
        timeline.EndPoll();

        List<string> ticks = [];
        while (timeline.BeginTick())
        {
            ticks.Add("");
            while (timeline.TakeEvent(out char happened)) ticks[^1] += happened;
        }
        return ticks;
    }
}
