namespace Kelvra.Game;

// The gesture: where the finger landed, turned and is now. A finger that rests starts a new stroke where it lies.
public sealed partial class MicroController
{
    /// <summary>A finger that stays within so many units is at rest.</summary>
    private const float RestBounds = 5;

    /// <summary>How far a finger may slip from a button's press and still release that button.</summary>
    private const float ButtonSlip = 100;

    private const float LongestPressTime = 3;

    /// <summary>The shortest drag that is a stroke.</summary>
    public float swipeDetectBounds;

    /// <summary>Seconds of rest that make a hold.</summary>
    public float holdTime;

    /// <summary>The finger, whether or not a gesture runs.</summary>
    public Vector2 pos;

    /// <summary>The anchor, which manuals and shifties are measured from.</summary>
    public Vector2 p0;

    /// <summary>The start of the stroke.</summary>
    public Vector2 p1;

    /// <summary>Where the stroke turned back; on <see cref="p1"/> until it does.</summary>
    public Vector2 p2;

    /// <summary>The end of the stroke: it follows the finger, except in a grab.</summary>
    public Vector2 p3;

    /// <summary>Where the finger last rested.</summary>
    public Vector2 pL;

    /// <summary>Seconds that the gesture has been held or, below zero, since it ended.</summary>
    public float pressTimer;

    /// <summary>The first stroke went up (+1) or down (−1); 0 before there is one.</summary>
    public float direction;

    /// <summary>Seconds that the finger has rested.</summary>
    public float holdTimer;

    /// <summary>The finger is a stroke's length from the anchor.</summary>
    public bool lineDetect;

    /// <summary>Where the skater was when the finger landed.</summary>
    public bool onGroundPress, onGrindPress;

    /// <summary>The finger has rested long enough to count as a hold.</summary>
    public bool HeldStill => holdTimer >= holdTime;

    /// <summary>How far the finger has been dragged from the anchor.</summary>
    public Vector2 Drag => p3 - p0;

    /// <summary>The stroke is long enough to be one.</summary>
    public bool Stroking => Reach(p3 - p1) > swipeDetectBounds;

    private bool DraggedFromAnchor => Reach(Drag) > swipeDetectBounds;
    private bool StayedOnButton => direction == 0 && Reach(Drag) < ButtonSlip;

    /// <summary>A sideways drag that turned back, or crossed the anchor, swings the board round.</summary>
    private bool DraggedThereAndBack => (p2.X - p1.X) * (p3.X - p2.X) < 0 || (p1.X - p0.X) * (p2.X - p0.X) < 0;

    /// <summary>Gathers all gesture points under the finger.</summary>
    public void ResetGesture() => pL = p0 = p1 = p2 = p3 = pos;

    /// <summary>Ends the gesture although the finger may still be down, and with it the manual or shifty it held.</summary>
    public void CancelGesture()
    {
        ResetGesture();
        InterruptPress();
        microTricks.flipTrickSpeed = microTricks.manual = microTricks.shifty = 0;
    }

    private static float Reach(Vector2 offset) => Max(Abs(offset.X), Abs(offset.Y));

    private void InterruptPress() => pressTimer = -0.001f;

    private void BeginGesture()
    {
        bool justSteppedDown = player.onGround is >= -0.01f and < 0.1f;
        if (justSteppedDown && !splineParent.Grinding) return;

        pressTimer = 0.01f;
        ResetGesture();
        if (menu.gameMode) microTricks.flipTrickSpeed = 0;
    }

    private void EndGesture()
    {
        if (player.Walking) focusPressTimer = 0.001f;
        else LiftPress();
        holdTimer = direction = 0;
    }

    private void LiftPress() => (pressTimer, p0) = (-0.01f, p1);

    private void TrackGesture()
    {
        lineDetect = DraggedFromAnchor;
        if (pressTimer > 0) TrackHeldFinger();
        else TrackLiftedFinger();
        pressTimer = Clamp(pressTimer, -LongestPressTime, LongestPressTime);

        if (pressTimer > 0 && !p1.IsAt(p3)) TimeSwipe();
    }

    private void TrackHeldFinger()
    {
        if (direction != 0)
        {
            bool turnedBack = (p3.Y - pL.Y) * direction < 0;
            if (turnedBack && p2.IsAt(p1)) p2 = p3;
        }
        else if (pressTimer > 0.001f && Stroking)
        {
            direction = Sign(p3.Y - p1.Y);
        }
        pressTimer += Dt;

        if (HeldStill) StartNewStroke();
        else if (Reach(pos - pL) < RestBounds) holdTimer += Dt;
        else (holdTimer, pL) = (0, pos);
    }

    private void StartNewStroke()
    {
        holdTimer = direction = 0;
        if (DraggedThereAndBack) player.revert = true;

        if (!microTricks.OnAllFourWheels)
        {
            if (!microTricks.BoardTurning) microTricks.flipTrickSpeed = 0;
        }
        else if (player.onGround > 0 && player.Riding)
        {
            p0 = p3;
            microTricks.flipTrickSpeed = 0;
        }
        p1 = p2 = p3;

        if (TapLeavesRail && pressTimer > 0.1f) splineParent.TapOutOfGrind();
    }

    private void TrackLiftedFinger()
    {
        holdTimer = 0;
        pressTimer -= Dt;
        player.drift = false;

        // On foot a stroke is followed for a moment after its finger has lifted, and would block the buttons from then on.
        if (!fingerDown) direction = 0;

        // In the air and on a rail the last swipe stays: the turning board still reads it.
        if (pressTimer < -0.1f && player.onGround > -0.1f && splineParent.grind < -0.15f) ResetGesture();
    }

    private void TimeSwipe()
    {
        float growth = (40 * menu.swipeSpeedSensitivity + 30) * 0.2f;
        microTricks.flipTrickSpeed = Clamp(microTricks.flipTrickSpeed + Dt * microTricks.flipTrickSpeed * growth, 0.05f, 1);
    }

    /// <summary>A touch while the board turns sends a foot after it, and in the "Realistic" mode catches it.</summary>
    private void ReachForBoard()
    {
        float aboveSwipe = pos.Y - (p1.Y + p2.Y + p3.Y) / 3;
        microTricks.catchFoot = !microTricks.BoardTurning ? 0 : aboveSwipe * microTricks.playerDir > 0 ? 1 : -1;

        if (menu.gameMode && !splineParent.Grinding && microTricks.pop1 == 0) microTricks.CatchByTouch();
    }
}
