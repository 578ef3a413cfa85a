namespace Kelvra.Desktop;

/// <summary>
/// Cuts real time, in nanoseconds, into ticks and gives each the events that happened in it, so that a quick swipe is
/// still a swipe when one picture spans several ticks.
/// </summary>
internal sealed class TickTimeline<TEvent>(ulong start) where TEvent : struct
{
    public const ulong TickLength = 1_000_000_000 / 60;

    // After a longer stall the game goes on from where it was rather than racing to catch up.
    private const ulong LongestCatchUp = 250_000_000;

    private readonly Queue<(TEvent Event, ulong Time)> waiting = new();
    private readonly List<(TEvent Event, ulong Stamp)> undated = [];
    private ulong tickEnd = start, lastPoll = start, now = start;

    public ulong TimeToNextTick(ulong time) => tickEnd + TickLength - Math.Min(time, tickEnd + TickLength);

    /// <summary>
    /// How far a picture at this time is into the tick after the last one run, which is the share of the way from the
    /// tick before the last to the last that it shows.
    /// </summary>
    public float ShareAt(ulong time) => time <= tickEnd ? 0 : Math.Min(1, (float)(time - tickEnd) / TickLength);

    public void BeginPoll(ulong time)
    {
        (lastPoll, now) = (now, time);
        if (now - tickEnd > LongestCatchUp) tickEnd = now - LongestCatchUp;
    }

    public void Add(in TEvent happened, ulong time)
    {
        if (time < now && undated.Count == 0) waiting.Enqueue((happened, time));
        else undated.Add((happened, time));
    }

    /// <summary>
    /// X11 and controllers stamp an event when it is read. All that is known of those is their order, and that they
    /// happened since the last poll, so they are spread evenly over that time. Those with one stamp, such
    /// as a stick's two axes, stay together.
    /// </summary>
    public void EndPoll()
    {
        ulong from = Math.Max(lastPoll, tickEnd), time = 0;
        for (int i = 0; i < undated.Count; i++)
        {
            if (i == 0 || undated[i].Stamp != undated[i - 1].Stamp)
                time = from + (now - from) * (ulong)(2 * i + 1) / (ulong)(2 * undated.Count);
            waiting.Enqueue((undated[i].Event, time));
        }
        undated.Clear();
    }

    /// <summary>False when the next tick's time had not run out at the last poll.</summary>
    public bool BeginTick()
    {
        if (tickEnd + TickLength > now) return false;
        tickEnd += TickLength;
        return true;
    }

    public bool TakeEvent(out TEvent happened)
    {
        bool due = waiting.TryPeek(out (TEvent Event, ulong Time) next) && next.Time <= tickEnd;
        happened = due ? waiting.Dequeue().Event : default;
        return due;
    }
}
