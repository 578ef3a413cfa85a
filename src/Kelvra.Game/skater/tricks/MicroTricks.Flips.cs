namespace Kelvra.Game;

// The board turning in the air, and the catch that stops it.
public sealed partial class MicroTricks
{
    /// <summary>A flip without a spin waits until the wheels have cleared the ground.</summary>
    private const float FlipStartAirTime = -0.16f;

    /// <summary>The board node's parent; its roll tilts the axis that the board turns about.</summary>
    public required Node verticalFlip;

    /// <summary>The running flip: ±1, or ±2 at double rate.</summary>
    public float trickFlip;

    /// <summary>The running spin: ±0.5 or ±1.</summary>
    public float trickSpin;

    /// <summary>Grows from 0.05 to 1 while a swipe is drawn: the slower the swipe, the slower the board turns.</summary>
    public float flipTrickSpeed;

    /// <summary>The roll of <see cref="verticalFlip"/> in degrees.</summary>
    public float trickVert;

    /// <summary>The foot that reaches for the turning board: ±1, or 0 for neither.</summary>
    public float catchFoot;

    /// <summary>The board's angles when it was caught by hand; zero once it has settled.</summary>
    public Vector3 catchRot;

    public void StopBoardTurning() => trickFlip = trickSpin = 0;

    public void PopFlipCatch()
    {
        TiltFlipAxis();
        if (FeetAreBusy) catchFoot = 0;
        FollowPop();

        if (trickSpin != 0 || (trickFlip != 0 && player.onGround < FlipStartAirTime)) TurnBoard();
        else SettleBoard();
    }

    /// <summary>The "Arcade" catch: the board stops by itself when it comes round level and straight.</summary>
    public void autoCatch()
    {
        if (pop1 != 0 || !BoardTurning) return;

        // A fast board covers more degrees in a frame, and needs the wider window.
        float window = Clamp((1 - flipTrickSpeed) * 45, 10, 45);
        bool straight = NearZero(BoardYaw, window) || Between(BoardYaw, 180 - window, 180 + window);
        if (!RollWithin(window) || !straight) return;

        catchRot = Vector3.Zero;
        character.leftFootHangOff = character.rightFootHangOff = 0;
        trickVert = 0;
        StopBoardTurning();
    }

    /// <summary>
    /// The "Realistic" catch: the board stops where it is, and the feet miss the bolts by as much as it is off.
    /// </summary>
    public void CatchByTouch()
    {
        StopBoardTurning();
        if (!RollWithin(90))
        {
            character.leftFootHangOff = character.rightFootHangOff = 0;
            return;
        }

        catchRot = Node.LocalEuler;
        float yaw = Abs(SignedAngle(BoardYaw));
        float miss = 0.0015f * (Abs(SignedAngle(BoardRoll)) + (yaw > 90 ? yaw - 90 : yaw));
        character.leftFootHangOff = World.Random.Range(-miss, miss);
        character.rightFootHangOff = World.Random.Range(-miss, miss);
    }

    private bool FeetAreBusy =>
        Between(player.onGround, 0, 0.3f)
        || splineParent.Grinding
        || splineParent.airLock == SplineParent.Stalled
        || (microController.lineDetect && (Abs(shifty) > 45 || Abs(manual) > 15));

    private void TiltFlipAxis()
    {
        bool reachingForBoard = menu.touchOrController
            ? microController.pressTimer > 0
            : Gamepad.RightStick.Length() > ControllerSupport.Centred;

        if (player.onGround > 0) trickVert = 0;
        else if (!BoardTurning || reachingForBoard) trickVert = Ease(trickVert, 0, 10);
        else if (!menu.touchOrController) trickVert = (trickFlip != 0 ? 45 : 20) * Sign(trickSpin);
        else if (SwipeTurned) trickVert = playerDir * Steepness(FirstStroke);

        verticalFlip.LocalEuler = new Vector3(0, 0, trickVert);

        static float Steepness(Vector2 stroke) =>
            MathF.Atan2(Abs(stroke.Y), Abs(stroke.X)) * ToDegrees * (stroke.X > 0 ? -1 : 1);
    }

    private void TurnBoard()
    {
        float degrees = Dt * 500 / (flipTrickSpeed + 0.25f);
        Node.LocalEuler = new Vector3(0, BoardYaw + degrees * trickSpin, BoardRoll + degrees * trickFlip);
        manual = shifty = 0;
    }
}
