namespace Kelvra.Game;

// Where along the board the feet stand, and how they get there.
public sealed partial class Character
{
    /// <summary>Rear and front truck of the board, whichever way round it lies.</summary>
    public required Node bTruck, fTruck;

    /// <summary>Set up to pop off the nose.</summary>
    public bool nollieStance;

    /// <summary>Where along the board the feet are headed, and where they have got to.</summary>
    public float stanceOnBoard, stanceOnBoardPosZ;

    /// <summary>How far a foot has stepped ahead of the stance, in world space.</summary>
    public Vector3 adjustLeftFoot, adjustRightFoot;

    /// <summary>How far along the board a sloppy catch left each foot.</summary>
    public float leftFootHangOff, rightFootHangOff;

    /// <summary>A manual on the end of the board that points to the rig's +z.</summary>
    private bool ManualOnFrontEnd => microTricks.manual * microTricks.microTricksDir < 0;

    private void SetUpNollie()
    {
        bool ridingSwitch = menu.stance == Stance.Switch && microTricks.playerDir != microTricks.playerDirTrue;
        bool fingerRests = microController.pressTimer > 0.15f && !Swiping && !ChargingButton;
        if (fingerRests && !InManual && !InShifty && !ridingSwitch) nollieStance = true;
        if (microController.pressTimer < 0 || InManual) nollieStance = false;
    }

    private float ChooseStance()
    {
        if (BoardOnEdge) return 0;
        if (splineParent.Grinding)
            return splineParent.grindType switch { GrindType.Rear => -0.125f, GrindType.Front => 0.090125f, _ => 0 };
        if (microController.Grabbing) return 0;
        return player.onGround < 0.5f || Popping ? AirStance() : RollingStance();
    }

    private float AirStance()
    {
        bool poppedFrontEnd = microTricks.popSide > 0;
        if (player.onGround > -1 && (Popping || microTricks.BoardTurning)) return poppedFrontEnd ? 0.09f : -0.125f;

        if (splineDis < 1.5f && Falling && splineParent.grind < 0 && splineParent.airLock < SplineParent.AirLocked)
        {
            bool frontTruckFirst = fTruck.DistanceTo(splineParent.Node) < bTruck.DistanceTo(splineParent.Node);
            return (frontTruckFirst ? 0.1f : -0.1f) * microTricks.microTricksDir;
        }

        Vector2 drag = Vector2.Abs(microController.Drag);
        if (HoldingManual && player.HeightAboveGround < 3 && drag.Y >= drag.X) return ManualOnFrontEnd ? 0.125f : -0.125f;
        if (!microTricks.BoardTurning && microTricks.Node.LocalEuler.X is < 45 or > 315) return 0;
        return poppedFrontEnd ? 0.2f : -0.2f;
    }

    private float RollingStance()
    {
        if (splineParent.grind >= -0.5f) return stanceOnBoard;

        bool boardOnItsSide = Between(microTricks.BoardRoll, 45, 135) || Between(microTricks.BoardRoll, 225, 315);
        if ((player.onGround <= microTricks.switchStanceTimer && !InManual) || InShifty || boardOnItsSide) return 0;

        bool noseManual = microTricks.manual * microTricks.microTricksDir * microTricks.playerDir < 0;
        return (nollieStance || noseManual ? 0.07f : -0.1f) * microTricks.playerDir;
    }

    // Rolling, one foot steps first and the other follows. Anywhere else both slide.
    private void MoveToStance()
    {
        if (stanceOnBoard < stanceOnBoardPosZ) StepToStance(ref adjustLeftFoot, ref leftFootHangOff);
        else StepToStance(ref adjustRightFoot, ref rightFootHangOff);

        if (Airborne || splineParent.Grinding || HoldingManual || HoldingShifty)
        {
            stanceOnBoardPosZ = Ease(stanceOnBoardPosZ, stanceOnBoard, 5);
            adjustLeftFoot = adjustRightFoot = Vector3.Zero;
        }

        if (HasRolledFor(microTricks.switchStanceTimer + 0.2f)) leftFootHangOff = rightFootHangOff = 0;
    }

    private void StepToStance(ref Vector3 step, ref float hangOff)
    {
        step = Ease(step, WholeStep(), 10);
        if (Vector3.Distance(step, WholeStep()) < 0.01f)
        {
            stanceOnBoardPosZ = Ease(stanceOnBoardPosZ, stanceOnBoard, 20);
            step = WholeStep();
        }

        step = Ease(step, WholeStep(), 5);
        if (HasRolledFor(microTricks.switchStanceTimer)) hangOff = 0;

        Vector3 WholeStep() =>
            microTricks.Node.Forward * (microTricks.microTricksDir * 1.6f * (stanceOnBoard - stanceOnBoardPosZ));
    }

    private bool HasRolledFor(float seconds) => player.onGround > seconds && !splineParent.Grinding && !InManual && !InShifty;
}
