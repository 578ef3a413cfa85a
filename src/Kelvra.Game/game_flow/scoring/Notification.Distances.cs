/*
 * Measures the trick under way and keeps its notice on the screen for a while. UpdateNotice runs
 * Measure, which picks one kind of movement; MeasureHeight or MeasureLength then updates counter,
 * and Announce writes the text and restarts noticeTimer. counterMode tells which kind counter
 * belongs to, and a change to another kind starts it again from zero.
 */
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

public enum CounterMode { None = 0, Air = 1, Grind = 2, Manual = 3, Powerslide = 4 }

// How high an air went, and how long a grind, a manual or a powerslide was.
public sealed partial class Notification
{
    public required Node distanceFlag { get; init; }
    public required Text distanceText { get; init; }

    /// <summary>Seconds that a notice stays after it last changed.</summary>
    public float noticeTimerAmount = 2;

    /// <summary>The least height or length, in metres, that is worth a notice.</summary>
    public float airThreshold = 2.5f, grindThreshold = 3, manualThreshold = 4, powerslideThreshold = 3;

    /// <summary>From the distance travelled to the length shown.</summary>
    public float multiplier = 1;

    public CounterMode counterMode;
    public float counter, noticeTimer;

    private void UpdateNotice()
    {
        if (microTricks.pop1 == 0) Measure();

        // Comes after Measure, so that a new notice shows in the same frame.
        distanceFlag.Active = noticeTimer > 0;
        noticeTimer = Max(noticeTimer - Dt, 0);
        if (!microTricks.Bailing && !OutOfPlay) return;

        (counter, counterMode, noticeTimer) = (0, CounterMode.None, 0);
        distanceText.Value = "";
        distanceFlag.Active = false;
    }

    private void Measure()
    {
        // In a hop no higher than airThreshold no branch applies, so mode and counter stay, and a
        // manual taken up again on landing adds to its old length. Plain rolling sets the mode to
        // None, so that the next one counts from zero.
        if (player.onGround < 0 && player.groundAlignmentHit.Distance > airThreshold)
            MeasureHeight(player.groundAlignmentHit.Distance);
        else if (splineParent.Grinding)
            MeasureLength(CounterMode.Grind, "Grind", splineParent.splineParentRB.Velocity, grindThreshold);
        else if (player.onGround > 0 && microTricks.manual != 0)
            MeasureLength(CounterMode.Manual, "Manual", player.rb.Velocity, manualThreshold);
        else if (player.onGround > 0 && microTricks.shifty != 0)
            MeasureLength(CounterMode.Powerslide, "Powerslide", player.rb.Velocity, powerslideThreshold);
        else if (player.onGround > 0)
            counterMode = CounterMode.None;
    }

    private void MeasureHeight(float height)
    {
        if (StartsMeasuring(CounterMode.Air)) return;

        // Keeps the peak, so the way down does not lower it. Measure has already checked the
        // threshold.
        counter = Max(counter, height);
        Announce("Air");
    }

    private void MeasureLength(CounterMode mode, string label, Vector3 velocity, float threshold)
    {
        if (StartsMeasuring(mode)) return;

        // Speed times frame time adds up to a length: 6 m/s at 60 frames a second adds 0.1 m a
        // frame, so a grind reaches its 3 m after about half a second.
        counter += velocity.Length() * multiplier * Dt;
        if (counter >= threshold) Announce(label);
    }

    private bool StartsMeasuring(CounterMode mode)
    {
        if (counterMode == mode) return false;
        (counterMode, counter) = (mode, 0);
        return true;
    }

    private void Announce(string label)
    {
        distanceText.Write($"{label}  {counter:F1} m");
        noticeTimer = noticeTimerAmount;
    }
}
