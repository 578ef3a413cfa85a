using Kelvra.Desktop.Graphics;

namespace Kelvra.Desktop;

/// <summary>What the loop does around each tick: hand it the player's doings, and take in what it made.</summary>
internal interface ITickWork<TEvent> where TEvent : struct
{
    void Take(in TEvent happened);

    void BeforeTick();

    void AfterTick();
}

/// <summary>
/// The loop's timing without its window: whole ticks in step with a clock, pictures in the display's rhythm, and for
/// each picture everything where it was at the picture's moment. The ticks never hear of the pictures, so the game is
/// the same at any rate of them.
/// </summary>
internal sealed class Clockwork<TEvent>(World world, ulong start, DisplayPacer pacer) where TEvent : struct
{
    public TickTimeline<TEvent> Timeline { get; } = new(start);
    public DisplayPacer Pacer => pacer;
    public Motion Motion { get; } = new();

    /// <summary>Until the next picture is due, or with nothing to show, the next tick.</summary>
    public ulong TimeToWait(ulong time, bool showing) =>
        showing ? pacer.TimeToNextPicture(time) : Timeline.TimeToNextTick(time);

    /// <summary>Runs every tick that was due at the last poll, each with the events that happened in it.</summary>
    public void RunDueTicks(ITickWork<TEvent> work)
    {
        while (Timeline.BeginTick())
        {
            while (Timeline.TakeEvent(out TEvent happened)) work.Take(happened);
            work.BeforeTick();
            world.Tick();
            work.AfterTick();
            Motion.Capture(world);
        }
    }

    /// <summary>Places everything for a picture begun at this time.</summary>
    public void PlacePictureAt(ulong time) => Motion.Place(world, Timeline.ShareAt(pacer.MomentOf(time)));

    /// <summary>Places everything where the last tick left it.</summary>
    public void PlaceLastTick() => Motion.Place(world, 1);
}
