namespace Kelvra.Game;

// How far the board may tip on the rail, and when it throws the skater.
public sealed partial class SplineParent
{
    /// <summary>A truck grind within this many degrees of the rail's line counts as straight.</summary>
    public float fiftyFiftyThreshold = 10;

    /// <summary>How far the free end may dip below the rail, per degree that it sticks out.</summary>
    public float dipAmountForAngle = 0.6f;

    /// <summary>The board's twist about its length as its free end hangs beside the rail, in degrees.</summary>
    public float feeble;

    public float feebleTwistAmount = 0.5f;

    /// <summary>Across a ledge with a truck on its top and the sliding end down over the edge.</summary>
    public bool InBlunt => TruckGrind && AcrossRail && OnLedge && (grindType == GrindType.Front) == (Sign(angle) == edgeSide);

    private void FallTriggers()
    {
        if (microTricks.BoardUpsideDown && !AcrossRail) microTricks.TriggerFall();
        if (!TruckGrind || !Between(microTricks.BoardRoll, 89, 271)) return;

        if (Abs(AngleOffLine) >= 25) microTricks.TriggerFall();
        else StraightenOnRail();
    }

    private void ManualOnSpline()
    {
        bool onTrucks = TruckGrind && !AcrossRail;
        feeble = Ease(feeble, onTrucks ? FeebleTarget() : 0, 8);
        if (BoardSlide && !OnLedge && joystick.press < 0) microTricks.manual = Ease(microTricks.manual, 0, 10);

        (float low, float high) = onTrucks ? TruckGrindTilt() : TruckGrind ? EndSlideTilt() : BoardSlideTilt();
        float tilt = microTricks.manual;
        float stick = microTricks.microTricksDir * microTricks.playerDir * joystick.press * joystick.inputVector.Z;

        // Aiming at the farther bound brings the tilt back inside its range, where the stick has a say again.
        microTricks.manual = Between(tilt, low, high)
            ? tilt - 6 * stick
            : Ease(tilt, Abs(tilt - low) >= Abs(tilt - high) ? low : high, 10);
    }

    private float FeebleTarget()
    {
        float tilt = microTricks.manual;
        if (OnLedge)
        {
            bool levelOverTop = Abs(tilt) < 10 && edgeSide != Sign(Skater.LocalPosition.X);
            return !levelOverTop ? 0 : Abs(angle) > 90 ? Abs(angle) - 180 : Abs(angle);
        }

        bool freeEndDips = (grindType == GrindType.Front) == (Sign(tilt) == microTricks.microTricksDir);
        return freeEndDips ? -Abs(tilt) : 0;
    }

    private (float Low, float High) TruckGrindTilt()
    {
        float sticksOut = Abs(AngleOffLine);
        bool freeEndOverDrop = !OnLedge || (grindType == GrindType.Rear) == (Sign(angle) == edgeSide);
        float dip = sticksOut <= fiftyFiftyThreshold ? 0 : freeEndOverDrop ? sticksOut * dipAmountForAngle : 5;
        bool offCentre = OnLedge || Skater.LocalPosition.X != 0;
        return offCentre && OnBackTruck ? (-dip, 35) : (-35, dip);
    }

    private (float Low, float High) EndSlideTilt()
    {
        (float least, float most) = !OnLedge ? (0, 45) : InBlunt ? (35, 45) : (0, 10);
        return OnBackTruck ? (least, most) : (-most, -least);
    }

    private (float Low, float High) BoardSlideTilt()
    {
        if (!OnLedge) return (-30, 30);

        // One truck stands on the ledge's top, so the board cannot lie level.
        return Sign(angle) * edgeSide * microTricks.microTricksDir > 0 ? (-30, -13) : (13, 30);
    }
}
