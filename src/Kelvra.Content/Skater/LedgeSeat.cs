namespace Kelvra.Content.Skater;

/// <summary>
/// Across a ledge one truck stands on the top, and this board's trucks are tall: at the tilt that the skater holds, the
/// deck would hover over the edge. The board's mount makes up what is missing, and does so at once.
/// </summary>
internal sealed class LedgeSeat : GameComponent
{
    /// <summary>The pitches at which the deck's middle, or its kick, meets the edge.</summary>
    private const float BoardSlidePitch = 23, BluntPitch = 42;

    private const float SeatRate = 25;

    private float pitch;

    private float MissingPitch
    {
        get
        {
            if (splineParent is not { Grinding: true, OnLedge: true, AcrossRail: true, RollingOut: false }) return 0;
            if (!splineParent.BoardSlide && !splineParent.InBlunt) return 0;

            float towardDrop = Sign(splineParent.angle) * splineParent.edgeSide;
            float held = towardDrop * microTricks.microTricksDir * microTricks.manual2;
            return towardDrop * Max((splineParent.BoardSlide ? BoardSlidePitch : BluntPitch) - held, 0);
        }
    }

    protected override void OnStep()
    {
        if (pitch == 0 && MissingPitch == 0) return;

        pitch = Ease(pitch, MissingPitch, SeatRate);
        if (Abs(pitch) < 0.01f) pitch = 0;
        Node.LocalRotation = Quaternion.Euler(pitch, 0, 0);
    }
}
