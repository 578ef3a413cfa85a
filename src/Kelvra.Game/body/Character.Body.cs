/*
 * Works out where the body hangs relative to the board and moves the anchor that carries it. Body
 * is the entry point: it picks the stance, smooths the direction underfoot, derives the lean
 * angles from it, then eases a set of separate offsets across and along the board. PlaceAnchor
 * adds them all up with the crouch depth, so it has to run last. Every offset is a field that
 * keeps its value between frames and eases at its own rate, which lets one fade out while another
 * builds up.
 */
namespace Kelvra.Game;

// Stands the body over the board: its lean, and all that shifts its weight.
public sealed partial class Character
{
    /// <summary>What the body hangs from, 0.7 below its soles.</summary>
    public required Node stanceOnBoardTrans;

    /// <summary>Degrees of lean about the board's sideways axis and its long axis, and how much of the slope they take.</summary>
    public float localX, localZ, localWeight;

    /// <summary>The smoothed up direction of whatever is underfoot.</summary>
    public Vector3 playerNormals;

    /// <summary>+1 upright, easing to −1 past the vertical.</summary>
    public float up;

    /// <summary>Shifts across the board, toward the heels when positive.</summary>
    public float crouchBack, steer, powerslideLean, sidewaysPopLerp, flipTrickX;

    /// <summary>Shifts along the board.</summary>
    public float leanTowardsNoseOrTail, bonedZ, afterPop;

    /// <summary>
    /// The lean before localWeight is applied. It is eased apart from localX and localZ, because
    /// easing the weighted values would apply the weight again every frame.
    /// </summary>
    private float previousLocalX, previousLocalZ;

    private void Body()
    {
        if (TouchPlay) SetUpNollie();
        // Chosen before the shifts, because AirLean leans toward the sign of stanceOnBoard.
        stanceOnBoard = ChooseStance();
        MoveToStance();
        FollowGroundNormal();
        LeanAgainstSlope();
        ShiftAcrossBoard();
        ShiftAlongBoard();
        ShiftOverRail();
        PlaceAnchor();
    }

    private void FollowGroundNormal()
    {
        // On a rail the direction depends on speed: at 25 it aims halfway between world up and the
        // rail's up. In the air it drifts back to world up at the slowest of the three rates.
        if (splineParent.Grinding)
            playerNormals = Slerp(playerNormals, Slerp(Vector3.Up, splineParent.Node.Up, player.Speed / 50), 5 * Dt);
        else if (Grounded && !microController.Grabbing)
            playerNormals = Slerp(playerNormals, player.Node.Up, 10 * Dt);
        else
            playerNormals = Slerp(playerNormals, Vector3.Up, 3 * Dt);

        up = Ease(up, player.orientationGreatest > 90 ? -1 : 1, 2);
    }

    // Slow, the rider stands plumb on a slope; with speed he stands square to it.
    private void LeanAgainstSlope()
    {
        // On the ground, speed 10 gives 0.5. A grind raises that to 1, and a grind value of -0.2,
        // with no grind under way, still adds 0.8, which fades to nothing at -1. In the air a
        // steeper orientation brings the body back toward plumb.
        float square = Grounded
            ? Clamp01(Min(player.Speed / 20, 1) + (splineParent.Grinding ? 1 : 1 - Min(-splineParent.grind, 1)))
            : SmoothStep(1 - player.orientationGreatest / 100);
        Vector3 bodyUp = Slerp(Vector3.Up * up, playerNormals.Normalized * up, square).Normalized;
        if (bodyUp == Vector3.Zero) bodyUp = Vector3.Up * up;

        // In the space of spinTrans the lean splits into one angle for each board axis.
        Vector3 lean = player.spinTrans.InverseTransformDirection(bodyUp);
        // Near 0, just before or after contact, the lean hardly moves, so touching down does not
        // jerk the body: onGround 0.3 gives rate 3, and 3 or more gives 30.
        float rate = 30 * Min(Abs(player.onGround) / 3, 1);
        // A direction with equal Y and Z parts gives 45 degrees; the clamp stops the body from
        // folding past 80.
        previousLocalX = Ease(previousLocalX, Clamp(MathF.Atan2(lean.Z, lean.Y) * ToDegrees, -80, 80), rate);
        previousLocalZ = Ease(previousLocalZ, Clamp(-MathF.Atan2(lean.X, lean.Y) * ToDegrees, -80, 80), rate);

        bool followsBoard = Airborne || (Grounded && !splineParent.Grinding && HoldingManual);
        // Leaning 20 degrees becomes 8 when the body follows the board, and fades to 0 during a
        // grab.
        localWeight = Ease(localWeight, microController.Grabbing ? 0 : followsBoard ? 0.4f : 1, 5);
        (localX, localZ) = (previousLocalX * localWeight, previousLocalZ * localWeight);
    }

    private void ShiftAcrossBoard()
    {
        (float steerTarget, float steerRate) = SteerLean();
        // The spin and the side of the pop decide the direction together: equal signs shift 0.2
        // one way, opposite signs 0.2 the other.
        float spinShift = microTricks.trickSpin != 0 ? 0.2f * Sign(microTricks.trickSpin) * Sign(microTricks.popSide) : 0;
        crouchBack = Ease(crouchBack, 0.35f * crouchTotal + 0.1f, 12.5f);
        steer = Ease(steer, steerTarget, steerRate);
        powerslideLean = Ease(powerslideLean, PowerslideLean(), 6);
        sidewaysPopLerp = Ease(sidewaysPopLerp, Popping ? 0.3f * joystick.sidewaysPop : 0, 8);
        flipTrickX = Ease(flipTrickX, spinShift, 1);
    }

    private (float Target, float Rate) SteerLean()
    {
        // Returning 0 lets an earlier lean ease out at rate 3 instead of cutting it off.
        if (!Grounded || splineParent.Grinding || microController.Grabbing || player.kickturnLerp != 0) return (0, 3);

        bool steering = Abs(StickX) > 0.01f;
        float intoTurn = steering ? Clamp01(player.onGround) * microTricks.playerDirTrue * StickX : 0;
        if (HoldingManual) return (0.5f * intoTurn, 1);
        // Crouching dampens the lean, but only its first 0.25 counts: full stick in firm contact
        // gives 0.75 standing and about 0.56 crouched.
        return (0.75f * intoTurn * (1 - Clamp(crouchTotal, 0, 0.25f)), steering ? 5 : 3);
    }

    // The weight stays behind a board that slides sideways.
    private float PowerslideLean()
    {
        float sideways = Abs(player.localVelocity.X);
        bool free = splineParent.grind < -0.15f && splineParent.airLock <= 0 && !player.revert && !microController.Grabbing;
        if (!free || player.Speed <= 1 || microTricks.BoardTurning || !(InShifty || sideways > 1)) return 0;

        // The angle difference wraps, so headings of 350 and 10 are 20 degrees apart and not 340.
        float side = Sign(DeltaAngle(player.spinTrans.Euler.Y, Quaternion.Look(player.rb.Velocity).EulerAngles.Y));
        float commitment = Falling ? Clamp01(0.5f * sideways) : Clamp(Abs(player.onGround), 0.5f, 1);
        // On the ground a shifty goes by total speed and reaches the cap of 0.5 at 5; otherwise
        // sideways speed counts, with 6 giving 0.3.
        float strength = Min(InShifty && Grounded ? 0.1f * player.Speed : 0.05f * sideways, 0.5f);
        bool rising = Airborne && VerticalSpeed > 0;
        // The lean changes sides while the skater rises.
        return commitment * strength * (rising ? side : -side);
    }

    private void ShiftAlongBoard()
    {
        (float leanTarget, float leanRate) = NoseOrTailLean();
        leanTowardsNoseOrTail = Ease(leanTowardsNoseOrTail, leanTarget, leanRate);

        bool freeAir = Airborne && splineParent.airLock != SplineParent.Stalled && !splineParent.Grinding;
        bool boning = freeAir && !microController.Grabbing && !Popping && Abs(StickZ) > 0.3f;
        // With playerDir at 1, StickZ at 0.5 aims for -0.3, and the limit of 0.5 is met at about
        // 0.83.
        bonedZ = Ease(bonedZ, boning ? Clamp(-0.6f * microTricks.playerDir * StickZ, -0.5f, 0.5f) : 0, 8);

        float levelling = 0.001f * microTricks.microTricksDir * microTricks.afterPop * Sign(microTricks.popSide);
        afterPop = Ease(afterPop, Falling ? levelling : 0, 5);
    }

    /// <summary>
    /// The first case that applies wins: a grab centres the weight, a grind shifts it only in an
    /// end slide, and the rest splits between air and rolling.
    /// </summary>
    private (float Target, float Rate) NoseOrTailLean()
    {
        if (microController.Grabbing) return (0, 10);
        if (!splineParent.Grinding) return Airborne || Popping ? AirLean() : RollingLean();

        bool endSlide = splineParent.grindType != GrindType.BoardSlide && splineParent.AcrossRail;
        return (endSlide ? 0.0025f * microTricks.microTricksDir * microTricks.manual2 : 0, 10);
    }

    private (float Target, float Rate) AirLean()
    {
        bool landingInManual = HoldingManual && player.HeightAboveGround < 1.5f && splineDis > 1;
        // The weight moves over one end before touchdown, so it is already in place when the
        // manual or the rail begins.
        if (DroppingOntoRail || landingInManual) return (0.5f * Sign(stanceOnBoard), 5);
        if (Pressing && !Popping && (InShifty || Abs(microTricks.manual) > 5)) return (0, 10);

        float reach = Popping || microTricks.BoardTurning || microTricks.catchFoot != 0 ? 0.5f : 0.15f;
        float fadeWithFall = 1 - Clamp01(-0.1f * VerticalSpeed);
        // Popping with crouchTotal at 0.4 and the stick centred gives 0.2 while rising, half that
        // when falling at 5 and nothing from 10. Full steering cancels it too.
        return (reach * fadeWithFall * crouchTotal * Sign(microTricks.popSide) * (1 - Abs(StickX)), 10);
    }

    private (float Target, float Rate) RollingLean()
    {
        float stance = microTricks.playerDir;
        if (BoardOnEdge) return (0, 5);
        if (Abs(microTricks.manual) > 5 && Pressing && Grounded)
            return (0.1f * StickZ - 0.5f * Sign(microTricks.manual) * microTricks.microTricksDir, 10);
        // In light contact the weight goes slightly to one end; above 0.3, steering reduces it.
        if (player.onGround < 0.6f) return (-0.1f * stance * (player.onGround > 0.3f ? 1 - Abs(StickX) : 1), 10);
        if (HoldingShifty) return (0, 10);
        // With playerDir at 1 and crouchTotal at 0.4 this is -0.2, or 0 in the nollie stance,
        // where the two terms cancel.
        return (-0.1f * (nollieStance ? -stance : stance) - 0.25f * crouchTotal * stance, 10);
    }

    // The anchor lies below the board, so the terms in the lean angles bring the pivot of the lean up to the feet.
    private void PlaceAnchor()
    {
        // The lean of 0.015 per degree shifts the anchor by 0.15 at 10 degrees, so this factor and
        // the anchor's depth belong together. steer acts twice: here as a shift, and below as a
        // small addition to the angle.
        float across = crouchBack + flipTrickX + sidewaysPopLerp + powerslideLean + grindX + 0.015f * localZ + 0.8f * steer;
        float along = afterPop + bonedZ + leanTowardsNoseOrTail + grindZ - 0.015f * localX;
        float sink = 0.6f + crouchTotal + Abs(0.3f * powerslideLean) + Abs(0.5f * bonedZ);
        // Crouching into a lean would sink too far, so part is given back: crouchTotal 0.4 with 10
        // degrees on both axes adds 0.12 to a sink of 1, leaving -0.88 when grindY is 0.
        float height = 0.015f * crouchTotal * (Abs(localX) + Abs(localZ)) + grindY - sink;

        Node anchor = stanceOnBoardTrans;
        anchor.LocalRotation = TurnToward(anchor.LocalRotation, Quaternion.Euler(localX, 0, localZ + steer), 300);
        anchor.LocalPosition = Ease(anchor.LocalPosition, new Vector3(across, height, along), 30);
    }
}
