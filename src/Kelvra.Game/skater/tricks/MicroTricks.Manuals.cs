namespace Kelvra.Game;

// Drag and hold: up or down lifts an end of the board into a manual, sideways swings it out in a shifty, which on the
// ground is a powerslide.
public sealed partial class MicroTricks
{
    /// <summary>The pitch that a manual starts at, and the middle of its balance.</summary>
    public const float ManualPitch = 15;

    public const float WidestShifty = 90;

    /// <summary>The pitch that the rider holds, in degrees.</summary>
    public float manual;

    /// <summary>The board's yaw under the feet, in degrees.</summary>
    public float shifty;

    /// <summary>What is shown of <see cref="manual"/> and <see cref="shifty"/>: smoothed, and of the opposite sign.</summary>
    public float manual2, shifty2;

    /// <summary>An air shifty is what this touch has drawn, on top of what earlier ones left.</summary>
    public float shiftyAmount, shiftyRem;

    /// <summary>No manual, no shifty and no rail.</summary>
    public bool OnAllFourWheels => manual == 0 && shifty == 0 && !splineParent.Grinding;

    public void ShiftysAndManuals()
    {
        FindDirections();

        if (menu.touchOrController && microController.pressTimer > 0 && !splineParent.Grinding) FollowFinger();
        else LevelOut();

        float steepest = splineParent.Grinding ? 45 : 30;
        manual = Clamp(manual, -steepest, steepest);
        SmoothManualAndShifty();
        PoseDeck();
        if (player.onGround > 0 && manual != 0) shifty = 0;
    }

    private void FollowFinger()
    {
        bool heldOnGround = player.onGround > 0 && microController.HeldStill && microController.Stroking;
        if (heldOnGround || (player.onGround < 0 && !BoardTurning))
        {
            DragShifty();
            DragManual();
        }

        bool holdOnOpenGround = player.onGround > 0.1f && player.DistanceToCarriage > 0.5f && microController.HeldStill;
        if (holdOnOpenGround && (DraggedUpOrDown || BoardUpsideDown)) shifty = 0;

        if (menu.gameMode && manual != 0) Balancing();
        afterPop = Ease(afterPop, 0, 10);
    }

    private bool DraggedUpOrDown => Abs(microController.Drag.Y) > Abs(microController.Drag.X);

    private void DragShifty()
    {
        float target = -microController.Drag.X * (menu.swipeSizeSensitivity / 3 + 0.01f);
        bool boardStraight = NearZero(BoardYaw, 0.1f) || BoardYaw == 180;
        if (!boardStraight)
        {
            ShiftyAgainstBoardYaw();
        }
        else if (player.onGround > 0)
        {
            shifty = Ease(shifty, target, 100);
        }
        else
        {
            shiftyAmount = Ease(shiftyAmount, target, 15 - Min(Abs(SignedAngle(Node.LocalEuler.X)), 15));
            shifty = shiftyRem + shiftyAmount;
        }
        shifty = Clamp(shifty, -WidestShifty, WidestShifty);
    }

    /// <summary>The body takes up what a board caught askew still has to turn.</summary>
    private void ShiftyAgainstBoardYaw()
    {
        float yaw = SignedAngle(BoardYaw);
        if (Between(Abs(yaw), 5, 175)) shifty = Ease(shifty, Abs(yaw) < 90 ? -5 * yaw : 3 * (180 - Abs(yaw)) * Sign(yaw), 5);
        shiftyRem = shifty;
    }

    private void DragManual()
    {
        bool canStandOnATruck = (player.onGround > 0 || player.HeightAboveGround < 0.5f) && player.Riding && RollWithin(10);
        if (!canStandOnATruck)
        {
            manual = playerDir * microTricksDir * -microController.Drag.Y / 10;
        }
        else if (manual == 0 && DraggedUpOrDown)
        {
            manual = microTricksDir * playerDir * (microController.Drag.Y < 0 ? ManualPitch : -ManualPitch);
            microController.p0.X = microController.pos.X;
        }
    }

    private void LevelOut()
    {
        shiftyRem = shifty;
        if ((player.onGround > 0 || player.HeightAboveGround < 0.75f) && splineParent.grind < 0)
        {
            Vector2 fromAnchor = microController.p1 - microController.p0;
            bool letGo = microController.pressTimer < 0 || fromAnchor.X > fromAnchor.Y;
            if (player.kickturnLerp == 0 && player.HeightAboveGround < 0.25f && letGo) manual = 0;
            afterPop = Ease(afterPop, 0, 10);
        }
        else if (RollWithin(90))
        {
            afterPop = Ease(afterPop, -Sign(popSide) * (Abs(5 * joystick.inputVector.X) + 10), 5);
        }
        else
        {
            manual = 0;
            afterPop = Ease(afterPop, 0, 10);
        }
    }

    private void SmoothManualAndShifty()
    {
        // In "Arcade" touch play both end with the touch, and fade a little more slowly.
        bool held = menu.gameMode || splineParent.Grinding || microController.pressTimer > 0 || player.kickturnLerp != 0
            || !menu.touchOrController;
        if (!held) manual = shifty = 0;

        float rate = held ? 8 : 5;
        manual2 = Ease(manual2, -manual, rate);
        shifty2 = Ease(shifty2, -shifty, rate);
    }
}
