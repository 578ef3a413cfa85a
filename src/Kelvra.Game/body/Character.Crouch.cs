/*
 * Decides how far the body is lowered and eases crouchTotal toward it. Crouch first refreshes the
 * wind-up of a held touch and the part that absorbs a landing, because CrouchTarget adds both in.
 * CrouchTarget then goes through the states of the ride in order of priority and returns a depth
 * with the rate to approach it. The result is clamped, and the body and the animator read it from
 * crouchTotal.
 */
namespace Kelvra.Game;

// How deep the rider crouches.
public sealed partial class Character
{
    /// <summary>
    /// Some targets are 1, beyond both upper limits: the crouch heads there quickly and the clamp
    /// stops it.
    /// </summary>
    private const float LeastCrouch = 0.02f, DeepestCrouch = 0.8f, DeepestGrabCrouch = 0.9f;

    /// <summary>Metres that the body is lowered.</summary>
    public float crouchTotal;

    /// <summary>The share of the crouch that soaks up a landing.</summary>
    public float suspension;

    /// <summary>The crouch that a held press winds up for a pop.</summary>
    public float rPress;

    private bool BoardRolledOver => microTricks.BoardRoll is >= 90 and <= 270;

    private void Crouch()
    {
        // Without touch, rPress is left as it stands.
        if (TouchPlay) rPress = TouchWindUp();
        suspension = Suspension();
        (float target, float rate) = CrouchTarget();
        float deepest = microController.Grabbing ? DeepestGrabCrouch : DeepestCrouch;
        crouchTotal = Clamp(Ease(crouchTotal, target, rate), LeastCrouch, deepest);
    }

    private float TouchWindUp()
    {
        if (!(Grounded || splineParent.Grinding) || !Pressing || pushing || ChargingButton) return 0;

        float deepest = splineParent.Grinding || InManual ? 0.4f : 0.7f;
        // Points 200 apart give 0.4 and 350 apart give 0.7; a valid press winds up at least 0.1.
        return Clamp(Vector2.Distance(microController.p1, microController.p3) / 500, 0.1f, deepest);
    }

    private float Suspension()
    {
        // Until contact is firm the depth follows the impact directly: 5 gives 0.5, or 0.15 for
        // stiff legs. After that it eases out, or drops to 0 at once if pressTimer is not below 0.
        if (player.onGround < 0.5f)
        {
            bool stiffLegged = splineParent.Grinding || HoldingManual || HoldingShifty || BoardRolledOver;
            return Clamp(0.1f * player.impact, 0.15f, 1) * (stiffLegged ? 0.3f : 1);
        }

        bool risingAgain = suspension > 0.01f && microController.pressTimer < 0;
        return risingAgain ? Ease(suspension, 0, splineParent.Grinding || BoardRolledOver ? 15 : 6) : 0;
    }

    private (float Target, float Rate) CrouchTarget()
    {
        bool takingOff = Between(player.onGround, -0.1f, 0) && player.localVelocity.Y > 0;
        // The order matters: a push overrides everything, and straightening for a pop comes before
        // the deep crouch of a grab.
        if (pushing) return (Clamp(0.1f * player.Speed, 0.1f, 0.2f), 10);
        if (splineParent.handplantTimer > -0.3f) return (1, 5);
        if (Popping || takingOff) return (0, 10);
        if (microController.grabMode >= GrabMode.Grabbing || microController.Grabbing) return (1, 10);
        if (splineParent.Grinding) return (Min(0.005f * player.TravelVelocity.Length(), 0.3f) + suspension + rPress, 8);
        // The limit is above 0, so AirCrouch also covers the first moments of contact.
        return player.onGround < 0.15f ? AirCrouch() : RollingCrouch();
    }

    // Knees up on the way up, then the legs reach for the landing.
    private (float Target, float Rate) AirCrouch()
    {
        if (Airborne && VerticalSpeed > -1) return (1, 10);
        if (Airborne && AboutToLandBalanced()) return (0.1f, 15);
        // The legs stretch faster as the ground nears: rate 0.35 from a height of 10, 2.1 at 4.
        if (Airborne && player.HeightAboveGround > 0.5f) return (0.1f, 0.35f * Clamp(10 - player.HeightAboveGround, 1, 10));

        bool plainLanding = !microTricks.BoardTurning && Abs(microTricks.manual) < 10 && splineDis > 0.5f;
        // A rate of 0 with the current depth as target holds the crouch while the board is still
        // turning or tilted.
        return plainLanding && microTricks.RollWithin(90) ? (0, 10) : (crouchTotal, 0);
    }

    private bool AboutToLandBalanced()
    {
        Vector2 stroke = Vector2.Abs(microController.p0) - Vector2.Abs(microController.p1);
        bool asksForManual = TouchPlay
            ? Pressing && stroke.Y > stroke.X
            : Abs(Gamepad.RightStick.Y) > Abs(Gamepad.RightStick.X);
        bool overRail = splineDis < 0.75f && splineParent.splineProjector.Percent is > 0 and < 1;
        // The wish for a manual counts only within a height of 1; a rail close below or a board
        // with its wheels up is enough alone.
        return (asksForManual && player.HeightAboveGround <= 1) || overRail || (BoardWheelsUp && !microTricks.BoardTurning);
    }

    private (float Target, float Rate) RollingCrouch()
    {
        bool pumping = !Pressing && player.pumpResetTime > 0 && Abs(player.localVelocity.Z) > 1;
        // Pumping straightens the legs, as does riding a board that lies upside down.
        if (pumping || (microTricks.BoardUpsideDown && !microTricks.BoardTurning)) return (0, 10);

        float speed = InManual ? 0 : Min(0.01f * player.Speed, 0.3f);
        float slope = Clamp(0.005f * player.orientationGreatest, 0, 0.2f);
        float stick = HoldingManual ? 0 : -Abs(0.05f * StickX);
        float pumpCharge = microController.pushOrPump ? 0 : 2 * microController.pushAmount;
        float rollOut = Clamp01(splineParent.rollOut);
        float ride = speed + slope + stick + pumpCharge + rollOut + suspension + 0.01f * Abs(powerslideLean);
        // The wind-up replaces the riding crouch instead of adding to it: 0.5 against 0.3 gives
        // 0.5. Steering then adds up to 0.2, and a pop value of 20 takes off 0.1.
        return (Max(rPress, ride) - 0.005f * Abs(microTricks.pop) + 0.2f * Abs(StickX), 20);
    }
}
