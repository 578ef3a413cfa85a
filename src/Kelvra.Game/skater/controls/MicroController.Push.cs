using Kelvra.Engine.Input;
using Kelvra.Engine.Physics;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The push button pushes on the flat, pumps before a ramp and brakes when held; on foot it jumps, and in a car it drifts.
public sealed partial class MicroController
{
    private const float SpeedPerCharge = 25;
    private const float WeakestPush = 2;
    private const float JumpImpulse = 1600;

    /// <summary>Seconds of holding a full charge before it turns into the brake.</summary>
    private const float BrakeHoldTime = 0.4f;

    public required TouchButton pushButton;
    public required Text pushButtonTxt;
    public LayerMask ground = Layers.GroundMask;
    public float pushButtonSize = 1;

    /// <summary>The charge, and what of it the coming push will use.</summary>
    public float pushAmount, pushAmountRem;

    /// <summary>True while the button pushes, false while it pumps.</summary>
    public bool pushOrPump = true;

    /// <summary>Above zero it keeps "Pump" on after a ramp was seen; below, it keeps it off after a pump.</summary>
    public float pushOrPumpTimer;

    private bool OnPushButton => pushButton.Shown && TouchButton.Covers(menu.pushButtonPos, pushButtonSize, p1);

    private bool TooBusyToPush =>
        Stroking || grabMode > GrabMode.None || Abs(player.localVelocity.Z) >= player.maxPushSpeed
        || character.anim.GetFloat("onGround") < 0 || splineParent.Grinding
        || Abs(microTricks.shifty) > 1 || Abs(microTricks.manual) > 1 || Between(microTricks.BoardRoll, 45, 315);

    public void PressPushButton()
    {
        if (pushAmount > 0) return;

        if (player.Driving)
        {
            player.drift = true;
        }
        else if (player.Riding)
        {
            pushAmount = 0.001f;
        }
        else if (character.anim.GetFloat("onGround") > 0)
        {
            player.rb.AddImpulse(Vector3.Up * JumpImpulse);
            InterruptPress();
        }
    }

    /// <summary>Spends the charge on speed. A finger that has since left the button has called the push off.</summary>
    public void Push()
    {
        bool wanted = !menu.touchOrController || (StayedOnButton && OnPushButton);
        if (wanted && pushAmountRem > 0 && player.onGround > 0 && microTricks.pop1 == 0) PushOff();
        pushAmount = 0;
    }

    private void PushOff()
    {
        Vector3 ahead = player.Node.Forward * microTricks.playerDirTrue;
        Vector3 push = ahead * Max(SpeedPerCharge * pushAmountRem, WeakestPush);
        bool alreadyRolling = Vector3.Dot(ahead, player.rb.Velocity) > 1;
        Vector3 velocity = alreadyRolling ? player.rb.Velocity + push * (pushOrPump ? 1 : 0.8f) : push;

        // Just over the top speed the button hides; facing away from the view the skater stays just under it.
        if (Abs(Vector3.Dot(ahead, velocity)) > player.maxPushSpeed - 0.25f)
        {
            CancelGesture();
            bool facingAway = Abs(DeltaAngle(camera.cameraTarget.Euler.Y, player.spinTrans.Euler.Y)) > 90;
            velocity = ahead * (player.maxPushSpeed + (facingAway ? -0.25f : 0.25f));
        }
        player.rb.Velocity = velocity;
    }

    private void ChargePush()
    {
        if (pushAmount > 0 && (pressTimer > 0 || Gamepad.Held(PadButton.South))) pushAmount += 0.7f * Dt;
        pushButton.ShowCharge(ref pushAmount);
    }

    private void ChoosePushOrPump()
    {
        // The button never changes its meaning under a finger.
        if (pressTimer < 0)
        {
            if (pushOrPumpTimer > -0.01f && RampAhead()) (pushOrPump, pushOrPumpTimer) = (false, 0.2f);
            else if (pushOrPumpTimer < 0.01f) pushOrPump = true;
        }
        pushOrPumpTimer = Ease(pushOrPumpTimer, 0, 10);
    }

    private bool RampAhead()
    {
        float speed = player.localVelocity.Z;
        Vector3 origin = player.Node.Position + Vector3.Up * 0.1f;
        float lookAhead = Min(Abs(speed) * 0.7f, 15);
        return World.Physics.Raycast(origin, player.Node.Forward * Sign(speed), lookAhead, ground, out RayHit face)
            && Between(Vector3.Angle(face.Normal, player.groundAlignmentHit.Normal), 5, 70);
    }

    private void BrakeOrPump()
    {
        bool held = Gamepad.Held(PadButton.West)
            || (pushAmount > 0.249f && pressTimer > BrakeHoldTime && !Gamepad.Held(PadButton.South));

        if (held && pushOrPump)
        {
            character.anim.SetBool("brake", true);
            player.rb.Velocity = Ease(player.rb.Velocity, Vector3.Zero, 3 - Clamp(player.Speed / 4, 1, 2));
        }
        else if (held)
        {
            pushAmount = pushAmountRem = 0;
            InterruptPress();
            StartPump();
        }
        else if (character.anim.GetBool("brake"))
        {
            pushAmount = 0;
            character.anim.SetBool("brake", false);
        }
    }

    private void StartPump() => (player.pumpResetTime, pushOrPumpTimer) = (0.3f, -1);

    /// <summary>A pump needs no foot on the ground, so it lands at once.</summary>
    public void ReleasePump()
    {
        if (pushAmount <= 0 || pushOrPump) return;

        StartPump();
        pushAmountRem *= 0.75f;
        Push();
    }

    private void LayOutPushButton()
    {
        if (pushAmount > 0) pushButton.Place(p0, 1.5f * pushButtonSize);
        else pushButton.Place(menu.pushButtonPos, pushButtonSize);

        (pushButtonTxt.Value, bool standsOut) = player.playerMode switch
        {
            PlayerMode.Walking => ("Jump", false),
            PlayerMode.Driving => ("Drift", false),
            _ when character.anim.GetBool("brake") => ("Brake", true),
            _ => pushOrPump ? ("Push", false) : ("Pump", true),
        };
        Tint(pushButton, standsOut);

        bool hidden = (player.Riding ? TooBusyToPush : pressTimer > 0)
            || (!player.Driving && Reach(Drag) >= swipeDetectBounds) || smAmount > 0 || walkAmount > 0;
        pushButton.Shown = !hidden;
        if (hidden) pushAmount = 0;
    }
}
