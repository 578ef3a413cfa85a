using Kelvra.Engine.Animation;

namespace Kelvra.Game;

/// <summary>
/// Poses the skater each frame: feeds the animator, stands the body on the board and moves the points that spine,
/// arms and legs reach for. Its node is aligned with the board: riding, the body faces its −x, and walking its +z.
/// </summary>
public sealed partial class Character : GameComponent
{
    /// <summary>The skater's animator.</summary>
    public required Animator anim;

    public required Node hips, chest;

    /// <summary>The deck's pitch and grab pose, which feet and grabbing hands follow.</summary>
    public required Node tilt;

    private float VerticalSpeed => player.rb.Velocity.Y;
    private bool Grounded => player.onGround > 0;
    private bool Airborne => player.onGround < 0;
    private bool Falling => Airborne && VerticalSpeed < 0;
    private bool Popping => microTricks.pop1 != 0;
    private bool InManual => microTricks.manual != 0;
    private bool InShifty => microTricks.shifty != 0;
    private bool Pressing => microController.pressTimer > 0;
    private bool HoldingManual => InManual && Pressing;
    private bool HoldingShifty => InShifty && Pressing;
    private bool BoardOnEdge => microTricks.BoardRoll is 90 or 270;
    private bool BoardWheelsUp => Between(microTricks.BoardRoll, 90, 270);
    private bool TouchPlay => menu.touchOrController;
    private float StickX => joystick.inputVector.X;
    private float StickZ => joystick.inputVector.Z;

    private bool ChargingButton =>
        microController.pushAmount > 0 || microController.smAmount > 0 || microController.walkAmount > 0;

    /// <summary>Degrees between the board's heading and the way it travels.</summary>
    private float SlipAngle => Quaternion.Angle(Quaternion.Look(player.rb.Velocity), player.spinTrans.Rotation);

    protected override void OnStart()
    {
        ToggleRagdoll(false);
        StoreInitialTransforms();
        leftFoot.Rotation = leftLegIK.Tip.Rotation;
        rightFoot.Rotation = rightLegIK.Tip.Rotation;
    }

    protected override void OnFrame()
    {
        if (actionReplay.isInReplayMode) return;

        SwitchRagdoll();
        StopRisingToRide();
        Head();
        Hips();
        anim.SetFloat("playerMode", (float)player.playerMode);
        if (!microTricks.Bailing) playerPreviousVelocity = player.TravelVelocity;

        if (player.Riding) PoseRider();
        else PoseWalker();

        if (isRagdoll) ragdoll.PoseBones();
    }

    private void PoseRider()
    {
        Vars();
        Body();
        Spine();
        Arms();
        Legs();
        IKfootControllers.LocalPosition = RidingFootControllers;
    }

    private void EaseParameter(string name, float target, float rate) =>
        anim.SetFloat(name, Ease(anim.GetFloat(name), target, rate));
}
