namespace Kelvra.Game;

// The yaw node: powerslides and reverts on the ground, spins in the air.
public sealed partial class Player
{
    /// <summary>Just short of a half turn, so that the shortest way round is the way the finger went.</summary>
    private const float RevertAngle = 179;

    private const float HandplantTurnRate = 250;
    private const float SpinDegreesPerStep = 4;

    /// <summary>The yaw gathered by an air spin, 0..360.</summary>
    public float rot;

    /// <summary>A half turn on the wheels is under way.</summary>
    public bool revert;

    private bool StickHoldsPowerslide => !menu.touchOrController && Gamepad.LeftStick.Y < -0.5f;

    private void TurnYawNodeOnGround(float headingError)
    {
        if (microController.pressTimer < 0 && Speed >= 5 && !StickHoldsPowerslide) microTricks.shifty = 0;

        if (Abs(localVelocity.Z) > 2 && splineParent.grind < -0.15f && splineParent.rollOut < -0.5f) SlideOrRevert(headingError);
        else revert = false;

        if (ShiftyIsOver(headingError))
        {
            microController.pressTimer = -0.1f;
            microController.ResetGesture();
            EndSlide();
        }

        rot = 0;
        flipTrans.LocalRotation = Slerp(flipTrans.LocalRotation, Quaternion.Identity, 100 * Dt);
    }

    private void SlideOrRevert(float headingError)
    {
        float yaw = microTricks.shifty != 0 && microTricks.manual == 0 ? Clamp(microTricks.shifty2, -90, 90) : 0;

        revert |= microTricks.shifty == 0 && onGround > 0.25f && microTricks.manual != 0
            && microController.p1.IsAt(microController.pos) && GestureExtent.X > GestureExtent.Y;
        if (revert)
        {
            yaw = RevertAngle * Sign(microController.Drag.X);
            if ((headingError > 160 && microTricks.playerDirTrue > 0) || (headingError < 20 && microTricks.playerDirTrue < 0))
                CompleteRevert();
        }

        spinTrans.LocalRotation = Slerp(spinTrans.LocalRotation, Quaternion.Euler(0, yaw, 0), 8 * Dt);
    }

    private void CompleteRevert()
    {
        // A manual carries on through a revert: the finger stays down and keeps its height above the anchor.
        float anchorHeight = microController.p0.Y;
        microController.ResetGesture();
        if (microTricks.manual == 0) microController.pressTimer = -0.1f;
        else microController.p0.Y = anchorHeight;
        EndSlide();
    }

    private bool ShiftyIsOver(float headingError)
    {
        bool fingerDone = microController.HeldStill || microController.pressTimer < 0;
        bool landedStraight = !microController.onGroundPress && headingError is < 40 or > 140;
        return fingerDone && microTricks.shifty != 0 && microTricks.manual == 0 && splineParent.grind < -0.15f
            && (landedStraight || Abs(localVelocity.Z) < 2) && !StickHoldsPowerslide;
    }

    private void EndSlide()
    {
        microTricks.flipTrickSpeed = microTricks.shifty = microTricks.shifty2 = 0;
        revert = false;
    }

    private void RotateInAir()
    {
        revert = false;
        if (splineParent.handplant)
        {
            Quaternion planted = Quaternion.Euler(0, microController.grabType.UsesRightHand ? 180 : 0, 0);
            spinTrans.LocalRotation = TurnToward(spinTrans.LocalRotation, planted, HandplantTurnRate);
            return;
        }

        spinRecoil = joystick.press > 0.15f && microTricks.pop1 == 0
            ? Ease(spinRecoil, SteerSquared * SpinStrength(), 10 + Abs(onGround / 3))
            : Ease(spinRecoil, 0, 2);
        rot = (rot + SpinDegreesPerStep * spinRecoil + 360) % 360;
        spinTrans.LocalEuler = new Vector3(0, rot + microTricks.shifty2, 0);
    }

    // A drop off a rail or a ledge is short, so the spin is quick; a board that spins underfoot slows the body's.
    private float SpinStrength()
    {
        bool justDropped = Between(splineParent.grind, -0.4f, 0) || (!microTricks.BoardTurning && onGround > -0.25f);
        if (rb.Velocity.Y < 1 && justDropped) return 2.45f;
        return Abs(microTricks.trickSpin) switch { > 0.9f => 0.45f, > 0 => 0.7f, _ => 0.95f };
    }
}
