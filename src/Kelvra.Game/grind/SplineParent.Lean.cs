using Kelvra.Engine.Splines;

namespace Kelvra.Game;

// The body's lean about the rail, and the side of it that the skater is on.
public sealed partial class SplineParent
{
    private const float LeanLimit = 30;

    /// <summary>A logged stick picks a side once it is pushed this far.</summary>
    private const float StickSideThreshold = 0.1f;

    /// <summary>The carriage's roll about the rail is the z part; the skater under it leans along.</summary>
    public Vector3 offsetRotation;

    /// <summary>The side that the body hangs on while grinding.</summary>
    public float leanSide;

    /// <summary>The side that the skater came from, or last chose.</summary>
    public float lastSide;

    private Spline? lastSideRail;

    /// <summary>The side to leave by when the stick does not choose: a ledge's drop, else where the body hangs.</summary>
    public float OpenSide => OnLedge ? edgeSide : leanSide;

    private bool StickPicksSide => joystick.inputVectorLogBool && Abs(joystick.inputVectorLog.X) >= StickSideThreshold;
    private float StickSide => Sign(joystick.inputVectorLog.X) * direction;

    private void RememberSide()
    {
        if (Grinding && !OnLedge) CommitTo(joystick.inputVectorLogBool ? StickSide : leanSide);
        else if (Abs(SkaterOffset) > 0.75f) CommitTo(Sign(SkaterOffset));

        // Onto a ledge from its end, the side on record is another rail's, and would make a blunt of every other tail slide.
        else if (Grinding && lastSideRail != splineProjector.Spline) CommitTo(edgeSide);
    }

    private void CommitTo(float side) => (lastSide, lastSideRail) = (side, splineProjector.Spline);

    private void RotateOnSpline()
    {
        rollOut = Max(rollOut - Dt, -1);
        if (handplant) EaseLean(0, 5);
        else if (RollingOut) RollOutIntoRamp();
        else if (Grinding) LeanOverRail();
        else AwaitSkater();
        splineProjector.RotationOffset = offsetRotation;

        if (Grinding) TurnBoardOnRail();
    }

    private void LeanOverRail()
    {
        float bendLean = Clamp(splineParentLocalVelocity.X * splineParentRB.Velocity.Length() * -0.5f, -2, 2);
        EaseLean(EdgeLean() + StickLean() + bendLean, Clamp01(grind) * 10);

        // A skater who rolled up a ramp onto its coping starts out nearly horizontal, and needs a moment to stand up.
        if (!RolledInWithin(0.5f)) offsetRotation.Z = Clamp(offsetRotation.Z, -LeanLimit, LeanLimit);
    }

    private float EdgeLean()
    {
        if (AcrossRail) return 0;
        return OnLedge ? edgeSide * -5 : AngleOffLine * 0.5f * microTricks.microTricksDir * microTricks.manual2 * 0.01f;
    }

    private float StickLean()
    {
        if (!joystick.inputVectorLogBool || Abs(joystick.inputVectorLog.X) <= StickSideThreshold) return 0;
        return joystick.inputVectorLog.X * direction * (!OnLedge ? -20 : BoardSlide ? 0 : -15);
    }

    /// <summary>Tips the carriage as steeply as the skater rides, so that it meets a board coming up a ramp square on.</summary>
    private void AwaitSkater()
    {
        feeble = 0;
        EaseLean(SkaterOffset > 0 ? -player.orientationGreatest : player.orientationGreatest, 10);
    }

    private void EaseLean(float roll, float rate) => offsetRotation.Z = Ease(offsetRotation.Z, roll, rate);
}
