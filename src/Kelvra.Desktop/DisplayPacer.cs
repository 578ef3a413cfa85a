namespace Kelvra.Desktop;

/// <summary>
/// Keeps the pictures in the display's rhythm. A display that holds each picture until it can show it sets the pace
/// itself; for one that does not, the clock spaces them at its rate. Either way the moments that the pictures show keep
/// an even beat, so that when the loop happens to wake up does not show as uneven steps.
/// </summary>
internal sealed class DisplayPacer(bool heldByDisplay, ulong period)
{
    public const ulong UsualPeriod = 1_000_000_000 / 60;

    // A moment is drawn this small a part of the way to the clock's reading, which comes late by a varying amount.
    private const long Following = 8;

    // So many pictures in a row through quicker than half the period show that the display does not hold them after all.
    private const int QuickPicturesToDoubt = 30;

    private ulong moment;
    private bool begun;
    private int quickPictures;

    /// <summary>Nanoseconds between two pictures of the display.</summary>
    public ulong Period { get; set; } = period;

    public bool IsHeldByDisplay { get; private set; } = heldByDisplay;

    /// <summary>Nothing where the display itself holds the pictures back.</summary>
    public ulong TimeToNextPicture(ulong time)
    {
        ulong due = moment + Period;
        return IsHeldByDisplay || !begun ? 0 : due - Math.Min(time, due);
    }

    /// <summary>The moment that a picture begun at this time shows: on the beat, unless it is plainly off it.</summary>
    public ulong MomentOf(ulong time)
    {
        if (begun && IsHeldByDisplay) quickPictures = time - moment < Period / 2 ? quickPictures + 1 : 0;
        if (quickPictures >= QuickPicturesToDoubt) IsHeldByDisplay = false;

        long late = (long)time - (long)(moment + Period);
        moment = begun && Math.Abs(late) < (long)Period / 2 ? (ulong)((long)(moment + Period) + late / Following) : time;
        begun = true;
        return moment;
    }
}
