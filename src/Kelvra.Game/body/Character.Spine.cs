using Kelvra.Engine.Animation;

namespace Kelvra.Game;

/// <summary>The animator's states that the rules ask about.</summary>
public static class PushStates
{
    public const int Layer = 4;

    /// <summary>The foot swings forward while the button charges.</summary>
    public const string GoofyKick = "WB_goofy_kick", RegularKick = "WB_regular_kick";

    /// <summary>The foot drives along the ground and returns to the board.</summary>
    public const string GoofyPush = "WB_goofy_push", RegularPush = "WB_regular_push";

    /// <summary>Getting up after a bail, from lying on the front or on the back.</summary>
    public const string RiseFromFront = "F_rise", RiseFromBack = "F_riseBack";
}

// The chest faces a point that orbits the body.
public sealed partial class Character
{
    /// <summary>The orbit angle that lies straight ahead of the rider's toes.</summary>
    private const float SquareOrbit = 180;

    public required SpineRig spineRig;
    public required Node spineLocalPos;

    /// <summary>Where the chest aims during a grab.</summary>
    public Vector3 grabSpine;

    /// <summary>The aim point's height, its angle on the orbit, and the steering's share of that angle.</summary>
    public float totalY, orbitAngle, spineSteer;

    /// <summary>A kick, a push or a brake is playing.</summary>
    public bool pushing;

    private bool ChargingPush => microController.pushAmount > 0 && microController.pushOrPump;

    private bool FootIsOffTheBoard(float untilPushTime) => ChargingPush || PushPlays(untilPushTime);

    private bool PushPlays(float untilPushTime)
    {
        (string state, float time) = anim.CurrentState(PushStates.Layer);
        return anim.GetBool("brake")
            || state is PushStates.GoofyKick or PushStates.RegularKick
            || (state is PushStates.GoofyPush or PushStates.RegularPush && time <= untilPushTime);
    }

    private void Spine()
    {
        (float height, float rate) = AimHeight();
        totalY = Ease(totalY, height, rate);
        pushing = !anim.GetBool("cancel") && PushPlays(untilPushTime: float.PositiveInfinity);

        if (FootIsOffTheBoard(untilPushTime: 0.3f)) spineRig.Weight = Ease(spineRig.Weight, 0, 10);
        else if (microController.Grabbing) AimForGrab();
        else AimOnOrbit();
    }

    private (float Height, float Rate) AimHeight()
    {
        bool takingOff = Between(player.onGround, -0.3f, 0) && player.localVelocity.Y > 0;
        if (splineParent.Grinding) return (2.1f - 2 * crouchTotal, 15);
        if (Popping || takingOff) return (2, 100);
        if (Airborne) return (2.25f - crouchTotal + 0.0035f * Abs(orbitAngle - SquareOrbit), 10);
        return (2.25f - 1.6f * crouchTotal, 20);
    }

    private void AimForGrab()
    {
        spineRig.Weight = Ease(spineRig.Weight, 1, 10);
        anim.SetBool("pushAnim", false);
        pushing = false;
        spineLocalPos.LocalPosition = Ease(spineLocalPos.LocalPosition, grabSpine + 0.1f * new Vector3(0, StickZ, StickX), 10);
    }

    private void AimOnOrbit()
    {
        spineRig.Weight = anim.GetBool("cancel") ? 1 : Ease(spineRig.Weight, 1, 2.5f);
        anim.SetFloat("landRecoil", player.rb.AngularVelocity.Y + 0.5f);
        spineSteer = Ease(spineSteer, SteeringTwist(), 10);

        float slip = player.rb.Velocity.LengthSquared() > 0.0001f ? SlipAngle : 0;
        bool slidingSideways = slip is >= 67.5f and <= 112.5f && !HoldingShifty && player.Speed >= 0.1f;
        float withHips = -45 * (anim.GetFloat("hipsRot") - 0.5f);
        if (!slidingSideways) orbitAngle = OpenShoulders() + BaseOrbit(slip) + withHips + spineSteer;

        Vector3 aim = spineLocalPos.LocalPosition;
        spineLocalPos.LocalPosition =
            new Vector3(Ease(aim.X, CosDegrees(orbitAngle), 6), Ease(aim.Y, totalY, 8), Ease(aim.Z, SinDegrees(orbitAngle), 6));
    }

    private float OpenShoulders()
    {
        bool inFlight = Airborne && (player.HeightAboveGround > 1 || VerticalSpeed > 0);
        bool ridingSwitch = Grounded && microTricks.playerDir != microTricks.playerDirTrue;
        return inFlight || ridingSwitch || splineParent.Grinding ? 0 : -(10 + 20 * crouchTotal) * microTricks.playerDir;
    }

    // The shoulders lead a turn, but wind up against it before a pop.
    private float SteeringTwist()
    {
        if (splineDis <= 1 || InShifty) return 0;

        float twist = Grounded ? -20 : -25 - 100 * (1 - Min(Abs(player.onGround), 1));
        bool droppingOff = player.onGround > -0.5f && Falling && !Popping;
        bool windingUp = Grounded && Pressing && !InManual;
        return (splineParent.Grinding || droppingOff || windingUp ? -twist : twist) * StickX;
    }

    private float BaseOrbit(float slip)
    {
        bool sideways = !InShifty && Between(slip, 45, 135);
        bool spinning = Airborne && Abs(microTricks.shifty) < 10 && Abs(StickX) > 0.01f;
        if (sideways || spinning) return SquareOrbit;

        float orbit = HoldingShifty ? SquareOrbit - 0.5f * microTricks.shifty : OrbitSquareToTravel();
        return Clamp(orbit > 360 ? orbit - 360 : orbit, 90, 270);
    }

    private float OrbitSquareToTravel()
    {
        bool moving = splineParent.Grinding
            ? player.TravelVelocity.Length() > 0.1f
            : splineParent.airLock < 0 && Max(Abs(player.localVelocity.X), Abs(player.localVelocity.Z)) > 0.1f;
        if (!moving) return SquareOrbit;

        Vector3 travel = spineLocalPos.InverseTransformDirection(player.TravelVelocity.Horizontal.Normalized);
        bool backward = Sign(travel.Z) != microTricks.playerDirTrue;
        float heading = Repeat(MathF.Atan2(travel.Z, travel.X) * ToDegrees + (backward ? 180 : 0), 360);
        return heading + SquareOrbit - 90 * microTricks.playerDirTrue;
    }
}
