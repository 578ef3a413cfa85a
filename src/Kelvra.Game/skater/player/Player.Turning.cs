namespace Kelvra.Game;

// Steering on the ground: kickturns, carves, and the grip that brings a sliding board back in line.
public sealed partial class Player
{
    private const float SteepAngle = 25;
    private const float VerticalAngle = 85;
    private const float CarveRate = 150;
    private const float KickturnRate = 350;
    private const float StraightenoutDamper = 10;

    /// <summary>The turn command, −1..1, clockwise from above: a carve on the ground and a spin in the air.</summary>
    public float spinRecoil;

    /// <summary>Degrees a second of a running kickturn.</summary>
    public float kickturnLerp;

    /// <summary>1 during a powerslide, else 0.</summary>
    public float straightenOut;

    private float Steer => joystick.inputVector.X;

    /// <summary>Gentle around the stick's centre, full at its rim.</summary>
    private float SteerSquared => Steer * Abs(Steer);

    private bool OnSteepGround => orientationGreatest > SteepAngle;

    private void TurnOnGround()
    {
        float headingError = HeadingError();

        float kickturnLimit = Clamp(0.1f * orientationGreatest, 1, 9);
        if (onGround > 0.5f && microController.pressTimer < 0 && Speed < kickturnLimit && !character.pushing && Abs(Steer) > 0.1f)
        {
            if (Abs(Steer) > 0.5f) Kickturn(kickturnLimit);
            return;
        }

        Carve(headingError);
        if (StraightensOut(headingError)) StraightenOut(headingError);
        else GripSideways();
        TurnYawNodeOnGround(headingError);
    }

    /// <summary>Degrees between the board and its travel: 0 rolling forward, 90 sliding sideways, 180 rolling backward.</summary>
    private float HeadingError()
    {
        Vector3 travel = rb.Velocity.OnPlane(onGroundHit.Normal);
        Quaternion heading = travel.LengthSquared() > 0.001f ? Quaternion.Look(travel) : Quaternion.Identity;
        return Quaternion.Angle(heading, spinTrans.Rotation);
    }

    private void Kickturn(float rate)
    {
        kickturnLerp = Ease(kickturnLerp, KickturnRate * Steer, rate);
        microTricks.manual = microTricks.playerDir * microTricks.microTricksDir * Abs(Steer) * 15;
        Node.RotateAround(ManualPivot(), Node.Up, kickturnLerp * Dt);
    }

    private void Carve(float headingError)
    {
        kickturnLerp = 0;
        bool inManual = microTricks.manual != 0;
        bool sliding = (straightenOut > 0 || headingError is >= 45 and <= 135) && !OnSteepGround;
        if (microTricks.shifty != 0 || revert || sliding || !microTricks.BoardUpright)
        {
            spinRecoil = 0;
        }
        else
        {
            (float target, float rate) = joystick.press > 0
                ? (SteerSquared * (1 + Clamp(orientationGreatest / 30, 0, 32)),
                    Clamp(menu.turnSensitivity, 0.1f, 1) * (inManual ? 30 : 15))
                : (0, inManual ? 5 : 20);
            spinRecoil = Clamp01(0.35f * Speed) * Ease(spinRecoil, target, rate);
        }

        float turn = CarveRate * spinRecoil * Dt;
        if (turn == 0) return;

        Vector3 up = Node.Up;
        Node.RotateAround(inManual ? ManualPivot() : Node.Position, up, turn);
        rb.Velocity = Quaternion.AngleAxis(turn, up) * rb.Velocity;
    }

    /// <summary>Between the wheels that are still down.</summary>
    private Vector3 ManualPivot() =>
        Node.TransformPoint(Vector3.Forward * (microTricks.manual < 0 ? 0.35f : -0.35f) * microTricks.microTricksDir);

    private bool StraightensOut(float headingError)
    {
        bool applies = (microTricks.BoardUpright || microTricks.BoardUpsideDown)
            && (OnSteepGround || joystick.press > 0) && orientationGreatest < VerticalAngle && Speed > 5;

        // A manual or a shifty on easy ground may slide, unless it is being steered close to its line.
        float steeredLine = Abs(15 * Steer);
        bool mayDrift = (microTricks.manual != 0 || microTricks.shifty != 0) && !OnSteepGround
            && splineParent.airLock <= -0.9f && splineParent.rollOut <= -0.9f
            && (microTricks.manual == 0 || Steer == 0 || (headingError >= steeredLine + 1 && headingError <= 179 - steeredLine));
        return applies && !mayDrift;
    }

    private void StraightenOut(float headingError)
    {
        // Just after a landing the travel meets the board half way.
        if (Between(onGround, 0, 0.3f))
            rb.Velocity = Quaternion.Euler(0, -Sign(localVelocity.X) * Sign(localVelocity.Z), 0) * rb.Velocity;

        Vector3 forward = Node.Forward.OnPlane(onGroundHit.Normal), travel = rb.Velocity.Normalized;
        Vector3 axis = headingError < 90 ? Vector3.Cross(forward, travel) : Vector3.Cross(travel, forward);
        rb.AddAngularAcceleration(axis * Clamp((menu.frictionSensitivity + 1) * Speed * 10, 100, 200));
        rb.AngularVelocity -= rb.AngularVelocity * StraightenoutDamper * Dt;
    }

    private void GripSideways()
    {
        ReadLocalVelocity();
        bool slipping = onGround < 0.15f || (rb.Velocity.Y < 0 && Abs(localVelocity.X) >= Abs(localVelocity.Z));
        bool holdingManual = microTricks.manual != 0 && microController.pressTimer > 0;
        (float target, float rate) = slipping
            ? (Clamp(orientationGreatest, 0, 90) * 0.075f * Sign(localVelocity.X),
                (holdingManual ? 1.5f : 1) * (1.75f - menu.frictionSensitivity))
            : (0, 5);
        localVelocity.X = Ease(localVelocity.X, target, rate);
        WriteLocalVelocity();
    }
}
