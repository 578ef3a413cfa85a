/*
 * Works out grindX, grindY and grindZ, the shift that carries the body over a rail. ShiftOverRail
 * chooses on each call: ReachForRail during the drop, StandOverRail during the grind, and
 * otherwise an ease back to zero. The three values are eased from where they stand in every
 * branch, so a change of branch makes no jump.
 */
namespace Kelvra.Game;

// Brings the body's weight over a rail, on the way down to it and while grinding.
public sealed partial class Character
{
    public float grindX, grindY, grindZ;

    /// <summary>The knees give where a rail turns upward.</summary>
    private float springY, springVelocity;

    private float HeightOverCarriage => player.Node.Position.Y - splineParent.Node.Position.Y;

    /// <summary>
    /// Tested before Grinding, so the reach wins when both hold. A carriage already moving toward
    /// the spline doubles the distance at which it starts.
    /// </summary>
    private bool DroppingOntoRail =>
        splineDis < (splineParent.movingTowardsSpline ? 1.5f : 0.75f)
        && HeightOverCarriage > 0 && Airborne && splineParent.grind <= -0.9f && VerticalSpeed < 1;

    private void ShiftOverRail()
    {
        if (DroppingOntoRail) ReachForRail();
        else if (splineParent.Grinding) StandOverRail();
        else (grindX, grindY, grindZ) = (Ease(grindX, 0, 3), Ease(grindY, 0, 3), Ease(grindZ, 0, 3));
    }

    private void ReachForRail()
    {
        // The reach quickens as the rail nears: the rate is 1 at a splineDis of 1.5, about 3.3 at
        // 0.5 and just under 5 at 0.
        float rate = Clamp(3.33f * (1.5f - splineDis), 1, 5);
        Vector3 fromRail = player.spinTrans.InverseTransformDirection(player.Node.Position - splineParent.Node.Position);
        grindX = Clamp(Ease(grindX, -0.5f * fromRail.X, rate), -0.5f, 0.5f);
        grindY = Ease(grindY, -0.1f, rate);
        grindZ = Clamp(Ease(grindZ, 0.5f * fromRail.Z, rate), -0.5f, 0.5f);
    }

    private void StandOverRail()
    {
        Node carriage = splineParent.Node;
        bool boardSlide = splineParent.grindType == GrindType.BoardSlide;
        (float dip, float along) = boardSlide || splineParent.AcrossRail ? (0, 0) : OverGrindingTruck();
        float intoCurve = Clamp(-0.5f * splineParent.splineParentLocalVelocity.X * player.TravelVelocity.Length(), -0.4f, 0.4f);
        float aside = -0.001f * splineParent.offsetRotation.Z + (boardSlide ? 1.5f * player.Node.LocalPosition.X : 0) - intoCurve;
        Vector3 weight = player.Node.InverseTransformPoint(carriage.Position + carriage.Forward * along + carriage.Right * aside);

        float slidingEnd = splineParent.grindType == GrindType.Rear ? -1 : 1;
        // A manual of 50 gives 0.1 - 0.15 = -0.05 on the front end and 0.05 on the rear; at 75 the
        // shift is 0.
        float endShift = !boardSlide && splineParent.AcrossRail ? slidingEnd * (0.002f * Abs(microTricks.manual) - 0.15f) : 0;

        // A damped spring pulled toward a tenth of the climbing speed. The velocity is stepped
        // before the position, and the clamp below keeps the knees from stretching when the rail
        // descends.
        springVelocity += Dt * (250 * (0.1f * player.TravelVelocity.Y - springY) - 6 * springVelocity);
        springY = Clamp(springY + Dt * springVelocity, 0, 0.2f);

        grindX = Ease(grindX, weight.X, 3);
        grindZ = Ease(grindZ, weight.Z + endShift, 3);
        grindY = Ease(grindY, -0.15f - dip - springY, 10);
    }

    /// <summary>How far the free truck is dipped below the rail, and where along the rail the weight goes.</summary>
    private (float Dip, float Along) OverGrindingTruck()
    {
        float boardDir = microTricks.microTricksDir;
        bool pitchedWithBoard = Sign(microTricks.manual2) == boardDir;
        bool dipped = splineParent.grindType == (pitchedWithBoard ? GrindType.Rear : GrindType.Front);
        float dip = dipped ? Abs(microTricks.manual2) / 75 : 0;
        float facing = Sign(Vector3.Dot(player.Node.Forward, splineParent.Node.Forward));
        // A manual2 of 15 dips the truck by 0.2 and brings the weight from 0.5 in to 0.3, or to
        // -0.3 on the back truck. The facing sign turns this into the carriage's forward
        // direction, which StandOverRail measures along.
        return (dip, (splineParent.OnBackTruck ? dip - 0.5f : 0.5f - dip) * facing * boardDir);
    }
}
