using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// A bail runs its timer down from 1, waits for any input, and leaves the skater on foot. The timer then runs on to −1,
// and until it gets there nothing can start another.
public sealed partial class MicroTricks
{
    public const float NoBail = -1;

    private const float WaitsBelow = 0.02f;

    /// <summary>The bail timer.</summary>
    public float fall = NoBail;

    public bool Bailing => fall > 0;

    public void TriggerFall()
    {
        if (fall > NoBail) return;
        fall = 1;
        FallMechanic();
    }

    public void FallMechanic()
    {
        if (Bailing)
        {
            HoldSkaterDown();
        }
        else if (!BoardUnderfoot && player.skateboard.Parent != player.leftHand)
        {
            menu.ClothPhysicsUpdate();
            if (player.Riding) ResetPlayer();
        }
        RunBailTimer();
    }

    /// <summary>Gets the skater up, on foot.</summary>
    public void ResetPlayer()
    {
        player.playerMode = PlayerMode.Walking;
        player.flipTrans.LocalRotation = Quaternion.Identity;
        player.rb.Constraints = Constraints.None;

        // The click that ends the wait may have been meant for a page, which keeps the controls hidden.
        if (!menu.PageOpen) menu.ControlsOn();

        microController.CancelGesture();
        microController.grabType = GrabType.None;
        catchRot = Vector3.Zero;
        character.leftFootHangOffLerp = character.rightFootHangOffLerp = 0;
        camera.FaceAlong(player.Node.Rotation * HalfTurnIfBackward(playerDir));
    }

    /// <summary>What turns the rig's heading into that of a rider facing <paramref name="direction"/>.</summary>
    public static Quaternion HalfTurnIfBackward(float direction) => Quaternion.Euler(0, direction < 0 ? 180 : 0, 0);

    /// <summary>Stills all cloth, which a sudden move of the body would fling about.</summary>
    public void StopCloth()
    {
        foreach (Cloth cloth in World.All<Cloth>()) cloth.Enabled = false;
    }

    private void HoldSkaterDown()
    {
        microController.LeaveVehicle();
        StopCloth();
        DetatchSkateboard();
        player.playerMode = PlayerMode.Riding;
        character.suspension = 0.0001f;

        splineParent.EndGrind();
        LeaveCoping();
        splineParent.airLock = SplineParent.JustEnded;
        player.rb.Constraints = Constraints.FreezeAll;

        StopBoardTurning();
        joystick.LetGo();
        microController.CancelGesture();
        microController.CloseGrab();
        menu.ControlsOff();
        joystick.press = microController.pressTimer = 0;
    }

    private void RunBailTimer()
    {
        if (fall is < 0 or > WaitsBelow)
            fall = Clamp(fall - Dt * 0.75f * Clamp(1 - 0.001f * score.score, 0.01f, 1), NoBail, 1);
        else
            fall = World.Input.PointerPressed || menu.controllerAnyInput ? -0.01f : 0.001f;
    }
}
