namespace Kelvra.Game;

// Sliding along the rail with the right part of the board on it.
public sealed partial class SplineParent
{
    /// <summary>The skater's root sinks no further below the rail's top than this.</summary>
    private const float LowestHold = -0.05f;

    /// <summary>How much further onto a ledge a blunt slide stands, and how much higher.</summary>
    private const float BluntShift = 0.15f;

    /// <summary>The offset across the rail at which the board holds it.</summary>
    public float lockinPoint;

    public float lockinPointMax = 0.1f;

    /// <summary>How quickly the skater follows the sideways hold, per second.</summary>
    public float lockinLerp;

    /// <summary>The skater's sideways shift per degree of <see cref="feeble"/>.</summary>
    public float feeblePosX = 0.002f;

    public Vector3 splineParentLocalVelocity;

    /// <summary>The offset across the rail that the skater is being drawn to.</summary>
    public float posX;

    /// <summary>The board ran along the rail in the last frame.</summary>
    public bool truckOrTail;

    private float EdgeSideOrRight => OnLedge ? edgeSide : 1;

    /// <summary>The board's angle to the rail's line, whichever of its ends leads: −90 to 90.</summary>
    private float AngleOffLine => Abs(angle) <= 90 ? angle : Sign(angle) * (180 - Abs(angle));

    private bool RolledInWithin(float seconds) => rollIntoSpline && grind < seconds;

    private void RideTheRail()
    {
        SplinePhysics();
        PositionOnSpline();

        // The carriage does the travelling; the body only settles onto the rail.
        player.rb.Velocity = Vector3.Up * Min(player.rb.Velocity.Y, 1);
        airLockOnce = true;
    }

    private void SplinePhysics()
    {
        if (microTricks.pop1 != 0) return;

        Vector3 velocity = splineParentRB.Velocity;
        splineParentRB.Velocity = (velocity * SpeedKeptPerStep(velocity)) with { Y = velocity.Y };
        splineParentLocalVelocity = Node.InverseTransformDirection(splineParentRB.Velocity);
    }

    private float SpeedKeptPerStep(Vector3 velocity)
    {
        float slope = Abs(SignedAngle(Node.Euler.X));
        if (slope > 1) return Abs(velocity.Y) > 0.1f ? 1 - Sign(velocity.Y) * 0.0001f * slope : 0.995f;
        if (RolledInWithin(0.5f)) return 1;

        return velocity.Length() switch
        {
            <= 0.5f => 0,
            <= 1 => 0.98f,
            <= 4 => 0.99f,
            _ => 0.995f,
        };
    }

    private void PositionOnSpline()
    {
        player.flipTrans.LocalRotation = Slerp(player.flipTrans.LocalRotation, Quaternion.Identity, 5 * Dt);
        microTricks.shifty = 0;
        angle = BoardYawToRail;

        Vector3 local = Skater.LocalPosition;
        bool overLedgeTop = local.X * edgeSide < 0;
        float bluntShift = !BoardSlide && AcrossRail && overLedgeTop ? -edgeSide * BluntShift : 0;
        if (grindType != GrindType.None) posX = Ease(local.X, HeldOffset() + bluntShift, lockinLerp);

        float lowest = Abs(bluntShift) + LowestHold;
        Skater.LocalPosition = RolledInWithin(0.2f)
            ? Ease(local, new Vector3(posX, lowest, 0), 50)
            : Ease(local, new Vector3(posX, Max(local.Y, lowest), 0), 100);
    }

    /// <summary>Where across the rail the skater must be for the grinding part of the board to stay on it.</summary>
    private float HeldOffset()
    {
        if (BoardSlide) return 2 * lockinPoint * EdgeSideOrRight;

        float bodyAhead = grindType == GrindType.Rear ? 1 : -1;
        if (AcrossRail) return bodyAhead * (angle > 0 ? 1 : -1) * (0.5f - Abs(microTricks.manual) / 235);

        float feebleShift = Sign(lockinPoint) * (Abs(angle) > 90 ? 1 : -1) * feeblePosX * feeble;
        return lockinPoint + bodyAhead * AngleOffLine / 180 + feebleShift;
    }

    /// <summary>The hold starts as soft as the entry was slow, and eases in again when the board swings across or back.</summary>
    private void StiffenHold()
    {
        if (truckOrTail == AcrossRail) lockinLerp = JustBegun;
        truckOrTail = !AcrossRail;
        lockinLerp = Grinding ? Ease(lockinLerp, 100, (Abs(joystick.inputVector.X) + 1) * 0.5f) : playerVelocity.Length();
    }

    private void DriftLockinPoint()
    {
        if (BoardSlide)
        {
            float shove = Sign(angle) * joystick.inputVector.Z * microTricks.playerDir * EdgeSideOrRight;
            lockinPoint = Clamp(lockinPoint + shove * Dt, -lockinPointMax, lockinPointMax);
        }
        else
        {
            lockinPoint = Ease(lockinPoint, lockinPoint > 0 ? lockinPointMax : -lockinPointMax, 0.1f);
        }
    }
}
