/*
 * Turns the board about the rail from the stick and changes the grind type to match.
 * TurnBoardOnRail runs while grinding: the stick steers first, then slower corrections pull a
 * slide square or a straight grind into line. Steering aims or spins the board, then SwitchUp
 * trades truck grinds for board slides and back. All of it reads the shared angle, which
 * PositionOnSpline measures, so turns made here show in it only after the next measurement.
 */
namespace Kelvra.Game;

// Turning the board on the rail, from one kind of grind into another.
public sealed partial class SplineParent
{
    private const float RailSpinSpeed = 300;

    /// <summary>A slide is left alone while it is within this many degrees of square.</summary>
    private const float SlideSlack = 20;

    /// <summary>The stick aims the board of a rolled-in grind instead of spinning it.</summary>
    public bool rollinGrindControl;

    /// <summary>
    /// Either way round counts: at an angle of 172 the board is 8 degrees off line.
    /// </summary>
    private bool InFiftyFifty =>
        Abs(microTricks.manual2) < fiftyFiftyThreshold && Abs(AngleOffLine) < fiftyFiftyThreshold && !rollinGrindControl;

    private void FoldYawIntoRoot()
    {
        // The copy has to precede the reset, which would otherwise discard the turn.
        Skater.Rotation = player.spinTrans.Rotation;
        player.spinTrans.LocalRotation = Quaternion.Identity;
        player.rot = 0;
    }

    private void TurnBoardOnRail()
    {
        if (microTricks.BoardRoll is not (90 or 270)) Steer();
        // At an angle of 60 the board is 30 off square, so it turns toward 90 and is left alone
        // from 70 on.
        if (AcrossRail && Abs(Abs(angle) - 90) > SlideSlack) TurnBoardToward(Sign(angle) * 90, 50);
        if (InFiftyFifty) HoldFiftyFifty();
    }

    private void Steer()
    {
        // Switched on during the first 0.3 seconds of a rolled-in grind, then kept only while the
        // stick stays pressed.
        rollinGrindControl = rollIntoSpline && ((joystick.press > 0 && rollinGrindControl) || grind < 0.3f);
        if (rollinGrindControl && Abs(joystick.inputVector.X) < 0.85f && joystick.press < 0.2f && !AcrossRail) AimBoard();
        else SpinBoard();
        SwitchUp();
    }

    private void AimBoard()
    {
        if (joystick.press <= 0) return;

        // The added 180 keeps a board that rides backward from being swung end for end.
        float heading = Node.Euler.Y + joystick.inputVector.X * 45 + (Abs(BoardYawToRail) > 90 ? 180 : 0);
        player.spinTrans.Rotation = TurnToward(player.spinTrans.Rotation, Quaternion.Euler(0, heading, 0), 800);
    }

    private void SpinBoard()
    {
        player.spin = Ease(player.spin, joystick.press > 0.15f ? joystick.inputVector.X : 0, 8);

        // A short push of the stick only picks the side to leave by.
        if (joystick.press >= 0 && joystick.press < menu.joystickSplineTimer) return;
        float turn = Clamp(player.spin, -1, 1) * RailSpinSpeed * Dt;
        player.spinTrans.Rotation = Quaternion.Euler(0, turn, 0) * player.spinTrans.Rotation;
    }

    private void SwitchUp()
    {
        if (lockinLerp <= 0) return;

        bool tipped = OnBackTruck ? microTricks.manual2 > 1 : microTricks.manual2 < -1;
        // Same signs of angle and lockinPoint give Rear, opposite signs Front: 30 with 0.05 is
        // Rear, 30 with -0.05 Front.
        if (AcrossRail && !BoardSlide && tipped && Abs(Skater.LocalPosition.X) <= 0.4f)
            SwitchTo(GrindType.BoardSlide);
        else if (!AcrossRail && BoardSlide)
            SwitchTo((angle < 0 && lockinPoint < 0) || (angle > 0 && lockinPoint >= 0) ? GrindType.Rear : GrindType.Front);
    }

    private void SwitchTo(GrindType kind)
    {
        grindType = kind;
        // Restarts the sideways hold softly, so the skater is not snapped to the new offset.
        lockinLerp = JustBegun;
        player.spin = 0;
        lockinPoint = Sign(Skater.LocalPosition.X) * lockinPointMax;
    }

    private void HoldFiftyFifty()
    {
        if (joystick.press < 0)
        {
            StraightenOnRail();
            microTricks.manual = Ease(microTricks.manual, 0, 20);
        }
        else if (Abs(joystick.inputVector.Z) > 0.3f)
        {
            grindType = Sign(joystick.inputVector.Z) == microTricks.playerDir ? GrindType.Front : GrindType.Rear;
        }
    }

    /// <summary>
    /// Takes the nearer way round: 120 goes on to 180, 60 goes back to 0.
    /// </summary>
    private void StraightenOnRail() => TurnBoardToward(Abs(angle) >= 90 ? 180 : 0, 100);

    private void TurnBoardToward(float yawToRail, float degreesPerSecond)
    {
        Quaternion target = Quaternion.Euler(0, yawToRail, 0) * Node.Rotation;
        player.spinTrans.Rotation = TurnToward(player.spinTrans.Rotation, target, degreesPerSecond);
    }
}
