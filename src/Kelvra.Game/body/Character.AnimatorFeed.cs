/*
 * Translates the state of the ride, push, tricks and board into animator parameters. Vars is the
 * entry point: it refreshes the rail distance, works out the crouch, then runs the four Feed
 * methods, which read those results. Most values are rescaled to a small range and written
 * directly, while joyX and darkslide are eased. The pop side and the turn since take-off are
 * carried over between calls, so they depend on Vars running through the whole jump.
 */
using Kelvra.Engine.Input;

namespace Kelvra.Game;

// Tells the animator what the ride is doing.
public sealed partial class Character
{
    /// <summary>The pop under way; kept through the air, and 0 once rolling again.</summary>
    public float popSide;

    /// <summary>Metres between the skater and the rail carriage.</summary>
    public float splineDis;

    /// <summary>The turn steered since take-off, from 0 to 1 around 0.5.</summary>
    public float turnRem;

    /// <summary>0 on the wheels, 1 on its side, 2 upside down.</summary>
    public float boardZ;

    public float landSpinRecoil;

    /// <summary>
    /// Any one of these states is enough to cancel the push.
    /// </summary>
    private bool PushIsCancelled =>
        microTricks.Bailing || !player.Riding || Airborne || splineParent.Grinding || InManual || InShifty
        || microController.Grabbing || splineParent.handplantTimer > -0.5f || Swiping;

    /// <summary>
    /// The larger axis decides: a drag of (30, -80) counts as 80.
    /// </summary>
    private bool Swiping => Max(Abs(microController.Drag.X), Abs(microController.Drag.Y)) >= microController.swipeDetectBounds;

    private void Vars()
    {
        landSpinRecoil = Clamp(landSpinRecoil, -1, 1);
        // This must precede Crouch, which uses the distance to tell whether the skater is coming
        // down on a rail.
        splineDis = player.DistanceToCarriage;
        anim.SetFloat("landSpinRecoil", landSpinRecoil);
        anim.SetBool("cancel", PushIsCancelled);
        // This must precede FeedRide, which passes on the new crouchTotal.
        Crouch();
        FeedRide();
        FeedPush();
        FeedTricks();
        FeedBoard();
    }

    private void FeedRide()
    {
        // Anywhere but in the air the turn is reset to the middle. In the air, with the joystick
        // pressed, StickX at 1 takes it from 0.5 to 1 in half a second.
        if (!Airborne) turnRem = 0.5f;
        else if (joystick.press > 0) turnRem = Clamp01(turnRem + StickX * Dt);

        if (HoldingShifty) EaseParameter("joyX", Clamp(0.01f * microTricks.shifty, -1, 1), 8);
        else EaseParameter("joyX", StickX, Abs(StickX) < 0.1f ? 2.5f : 5);

        // With straight legs and a fall of 10 this is 0.75, which gives velY 0.95; a grind takes
        // off up to 0.2.
        float reachingDown = 0.5f * (1 - crouchTotal) + 0.25f * Clamp01(-0.1f * VerticalSpeed);
        anim.SetFloat("velY", reachingDown + 0.2f - Clamp(splineParent.grind, 0, 0.2f));
        anim.SetFloat("onGround", player.onGround);
        anim.SetFloat("crouchTotal", crouchTotal);
        anim.SetFloat("spin", 0.5f * player.spin + 0.5f);
        anim.SetFloat("grind", splineParent.grind);
        anim.SetFloat("playerDir", microTricks.playerDirTrue);
        anim.SetFloat("rPressTimer", microController.pressTimer);
        // This runs backwards: 0.7 up to a speed of 5.2, 0.5 at 6, and 0.3 from 6.8 upward.
        anim.SetFloat("velocity", Clamp(2 - 0.25f * player.TravelVelocity.Length(), 0.3f, 0.7f));
        anim.SetFloat("turnRem", turnRem);
        anim.SetFloat("impact", Clamp01(0.1f * player.impact));
        anim.SetFloat("spinRecoil", player.spinRecoil);
        anim.SetFloat("steer", steer);
        anim.SetFloat("powerslideLean", powerslideLean);
        anim.SetBool("balance", IsBalancing());
    }

    private void FeedPush()
    {
        float charge = 4 * microController.pushAmount, rolling = Abs(player.localVelocity.Z);
        anim.SetBool("pushOrPump", microController.pushOrPump);
        anim.SetFloat("pushAmount", charge);
        anim.SetFloat("forwardVelocity", Clamp(0.1f * rolling, 0.9f, 1));
        bool held = Pressing || Gamepad.Held(PadButton.South);
        anim.SetBool("pushHeld", held);
        // After release the two values below are left alone, so the animator keeps the charge of
        // the last held frame. A pushAmount of 0.1 at a rolling speed of 4 leaves 0.4 and 0.6.
        if (!held) return;

        anim.SetFloat("pushAmountLast", Clamp(charge, 0.2f, 1));
        anim.SetFloat("pushAmountLast2", Clamp(charge + 0.05f * rolling, 0.2f, 1));
    }

    private void FeedTricks()
    {
        // Popping is tested first because a pop can begin on the ground. In the air without a pop
        // neither branch applies, which keeps the value.
        if (Popping) popSide = microTricks.pop1;
        else if (Grounded) popSide = 0;

        GrabType grab = microController.grabType;
        anim.SetFloat("popSide", popSide);
        anim.SetFloat("popPitch", microTricks.pop);
        anim.SetFloat("trickFlip", microTricks.microTricksDir * microTricks.trickFlip);
        anim.SetFloat("trickSpin", microTricks.trickSpin);
        anim.SetFloat("catchFoot", microTricks.catchFoot);
        // A flipTrickSpeed of 0 gives 1, and 1 gives 0.85.
        anim.SetFloat("flipTrickSpeed", Clamp01(0.15f * (1 - microTricks.flipTrickSpeed) + 0.85f));
        anim.SetBool("handplant", splineParent.handplant);
        anim.SetFloat("grabType", (float)grab);
        anim.SetFloat("grab", grab.UsesRightHand ? 0.9f : grab.UsesLeftHand ? 0.1f : 0);
    }

    private void FeedBoard()
    {
        // A roll of 100 or 260 is on its side. At 135 and 225 exactly it no longer is, and
        // BoardUpsideDown decides.
        bool onItsSide = microTricks.BoardRoll is (>= 90 and < 135) or (> 225 and <= 270);
        // Off a rail, a board with its wheels up counts only above a height of 2, so a low flip
        // does not trigger the pose.
        bool darkslide = BoardWheelsUp && (splineParent.Grinding || (Airborne && player.HeightAboveGround > 2));
        boardZ = onItsSide ? 1 : microTricks.BoardUpsideDown ? 2 : 0;
        anim.SetFloat("boardZ", boardZ);
        // Maps -30 to 30 onto 1 to 0, with a level board at 0.5.
        anim.SetFloat("graphicManual", (30 - microTricks.microTricksDir * microTricks.manual2) / 60);
        EaseParameter("darkslide", darkslide ? 1 : 0, 15);
    }

    private bool IsBalancing()
    {
        // The manual must outweigh the shifty, and it already counts below a height of 1.5 so that
        // the arms are ready on landing.
        bool manual = (Grounded || player.HeightAboveGround < 1.5f) && Abs(microTricks.manual) > Abs(microTricks.shifty);
        bool nearingRail = splineDis < 1 && splineParent.movingTowardsSpline && Airborne && HeightOverCarriage > -0.2f;
        bool unsteady = Grounded && (player.revert || Between(microTricks.BoardRoll, 85, 275));
        return manual || splineParent.grind > -0.1f || nearingRail || IsPowersliding() || unsteady;
    }

    private bool IsPowersliding()
    {
        if (player.onGround <= 0.3f || splineParent.airLock >= -0.1f || player.Speed < 1) return false;

        // Either the shifty is held, or the board drifts with the joystick released: a sideways
        // speed of 6 at a slip of 90 degrees qualifies, the same speed at 30 does not.
        return HoldingShifty || (joystick.press <= 0 && Abs(player.localVelocity.X) > 5 && Between(SlipAngle, 45, 135));
    }
}
