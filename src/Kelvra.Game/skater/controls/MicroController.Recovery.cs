using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Ways back onto the board from wherever the skater has got to.
public sealed partial class MicroController
{
    /// <summary>
    /// From any state (a rail, a handplant, a bail, a car, on foot with or without the board) to standing still on the board,
    /// with empty hands and no gesture or trick under way. The skater stays in place, for the caller to move.
    /// </summary>
    public void MakeSkaterWhole()
    {
        bool wasDown = microTricks.Bailing;
        microTricks.fall = MicroTricks.NoBail;
        character.CancelRagdoll();
        ReturnToRiding();
        player.rb.Velocity = player.localVelocity = Vector3.Zero;
        player.Node.Euler = new Vector3(0, player.Node.Euler.Y, 0);

        CancelGesture();
        joystick.LetGo();
        pushAmount = smAmount = walkAmount = focusPressTimer = 0;
        microTricks.manual2 = microTricks.shifty2 = 0;
        if (!wasDown) return;

        menu.ClothPhysicsUpdate();
        if (!menu.PageOpen && !actionReplay.isInReplayMode) menu.ControlsOn();
    }

    private void ReturnToRiding()
    {
        LeaveVehicle();
        ReleaseItem();
        splineParent.EndGrind(SplineParent.LongEnded);
        microTricks.LeaveCoping();
        CloseGrab();

        player.playerMode = PlayerMode.Riding;
        BackOnBoard();
        player.rb.Constraints = Constraints.None;
        player.rb.AngularVelocity = Vector3.Zero;
        player.flipTrans.LocalRotation = player.spinTrans.LocalRotation = Quaternion.Identity;
        player.rot = player.spinRecoil = player.bodyFlipDir = player.slopeVelocity = 0;

        microTricks.Node.LocalEuler = new Vector3(0, microTricks.BoardYaw, 0);
        microTricks.StopBoardTurning();
        microTricks.pop1 = 0;

        // A deck still pitched from a pop would dig into the ground, and the skater would step off on arrival.
        microTricks.tilt.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        character.crouchTotal = 0;
        character.stanceOnBoardTrans.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        CentreStance();
    }
}
