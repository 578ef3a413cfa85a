using Kelvra.Desktop;
using Kelvra.Desktop.Graphics;

namespace Kelvra.Tests;

/// <summary>
/// The window's loop as the game runs it, on a clock of the test's and a display with a rate of its own that either
/// holds each picture until its next refresh or shows it at once. The loop wakes up a little late by a varying amount, as
/// on a busy machine.
/// </summary>
internal sealed class SimulatedDisplay : ITickWork<int>
{
    public const ulong LatestWakeUp = 1_000_000;

    private const ulong DrawingTime = 3_000_000;

    private readonly World world;
    private readonly Clockwork<int> clockwork;
    private readonly ulong period;
    private readonly bool holds;
    private readonly Random lateness = new(7);
    private readonly Queue<(ulong At, Action Doing)> presses = [];
    private readonly Queue<Action> doings = [];

    /// <param name="saysItHolds">What the driver claims, which may be more than it does.</param>
    public SimulatedDisplay(World world, int hertz, bool holdsPictures, bool? saysItHolds = null)
    {
        (this.world, period, holds) = (world, 1_000_000_000 / (ulong)hertz, holdsPictures);
        clockwork = new Clockwork<int>(world, Now, new DisplayPacer(saysItHolds ?? holdsPictures, period));
    }

    public ulong Now { get; private set; } = 1_000_000_000;
    public Motion Motion => clockwork.Motion;

    /// <summary>When the last picture reaches the screen.</summary>
    public ulong Shown { get; private set; }

    /// <summary>Does something in the tick that a press at this moment, still to come, goes to.</summary>
    public void Press(ulong at, Action doing) => presses.Enqueue((at, doing));

    /// <summary>Runs the loop to its next picture and places everything for it.</summary>
    public void NextPicture()
    {
        Now += clockwork.TimeToWait(Now, showing: true) + (ulong)lateness.NextInt64((long)LatestWakeUp);
        clockwork.Timeline.BeginPoll(Now);
        while (presses.TryPeek(out (ulong At, Action Doing) press) && press.At < Now)
        {
            doings.Enqueue(presses.Dequeue().Doing);
            clockwork.Timeline.Add(0, press.At);
        }
        clockwork.Timeline.EndPoll();
        clockwork.RunDueTicks(this);
        clockwork.PlacePictureAt(Now);

        Now += DrawingTime;
        Shown = holds ? (Now / period + 1) * period : Now;
        if (holds) Now = Shown;
    }

    public void Pictures(int count)
    {
        for (int i = 0; i < count; i++) NextPicture();
    }

    /// <summary>Runs the loop up to the first picture after a tick.</summary>
    public void NextTick()
    {
        long tick = world.Frame;
        while (world.Frame == tick) NextPicture();
    }

    void ITickWork<int>.Take(in int happened) => doings.Dequeue()();

    void ITickWork<int>.BeforeTick() { }

    void ITickWork<int>.AfterTick() { }
}
