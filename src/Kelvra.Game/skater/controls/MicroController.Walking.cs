using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The walk button: off the board and back on, and into or out of whatever is in reach.
public sealed partial class MicroController
{
    public required TouchButton walkObj;
    public required Image walkImg;
    public required Texture footSprite, skateboardSprite, handSprite;
    public float walkSize = 1;

    /// <summary>The button's charge. Held past a tap, it lifts the object in reach.</summary>
    public float walkAmount;

    /// <summary>Something is in the walker's reach.</summary>
    public bool movableObject;

    /// <summary>
    /// On foot a gesture outlasts its finger by <see cref="focusPressReset"/> seconds, which lets a second tap count.
    /// </summary>
    public float focusPressTimer, focusPressReset;

    private bool OnWalkButton => walkObj.Shown && TouchButton.Covers(menu.walkPos, walkSize, p1);

    /// <summary>A tap while the board hangs upside down in the air gives the trick up, to land on foot.</summary>
    private bool TappedUpsideDownBoard =>
        player.onGround < 0 && !splineParent.Grinding && !microTricks.BoardTurning && !microTricks.RollWithin(90)
        && !DraggedFromAnchor && !HeldStill;

    /// <summary>What the button does, on the screen and on a controller alike.</summary>
    public void TapWalkButton()
    {
        if (player.Driving) LeaveVehicle();
        else WalkButton();
    }

    public void WalkButton()
    {
        if (player.Driving) return;

        if (player.targetedObject is { Node.Tag: Tags.Vehicle } car) EnterVehicle(car);
        else if (player.targetedObject is { Node.Tag: Tags.Item } item) TakeItem(item);
        else if (player.Walking) StepOnBoard();
        else StepOffBoard();
    }

    /// <summary>Puts the board back under the skater, if it is anywhere else.</summary>
    public void BackOnBoard()
    {
        if (microTricks.BoardUnderfoot) return;

        microTricks.AttachSkateboard();
        player.Node.Position += Vector3.Up * 0.1f;
        microTricks.playerDir = player.stanceRem;
        if (player.stanceRem < 0) microTricks.playerDirTrue = player.stanceRem;

        Quaternion turn = MicroTricks.HalfTurnIfBackward(player.stanceRem);
        player.Node.Rotation = turn * player.Node.Rotation;
        camera.FaceAlong(player.Node.Rotation * turn);

        player.rb.Constraints &= ~Constraints.FreezeRotation;
        player.skateboardReturn = true;
        character.spineLocalPos.LocalPosition = new Vector3(-1, 1, 0);
        character.localX = character.localZ = 0;

        InterruptPress();
        walkAmount = pushAmount = smAmount = 0;
        menu.ScaleSwipePreview();
    }

    private void StepOnBoard()
    {
        camera.camTransitionTime = character.localX = character.localZ = 0;
        ReleaseItem();
        player.playerMode = PlayerMode.Riding;

        // A walker is held upright, also one who stumbled off and never left the board behind.
        player.rb.Constraints = Constraints.None;
        BackOnBoard();
    }

    private void StepOffBoard()
    {
        camera.camTransitionTime = 0;
        player.playerMode = PlayerMode.Walking;
        character.anim.SetBool("aim", false);
        LetBoardGo(SplineParent.LongEnded);

        character.spineLocalPos.LocalPosition = new Vector3(0, 2.4f, 1);
        CentreStance();
    }

    private void LetBoardGo(float grindTimer)
    {
        player.rot = player.spinTrans.LocalEuler.Y;
        splineParent.EndGrind(grindTimer);
        microTricks.LeaveCoping();
        microTricks.DetatchSkateboard();
    }

    private void CentreStance()
    {
        character.localX = character.localZ = character.leftFootHangOffLerp = character.rightFootHangOffLerp = 0;
        microTricks.catchRot = Vector3.Zero;
    }

    private void PressWalkButton()
    {
        if (player.Riding && player.onGround < 0)
        {
            ThrowBoardAway();
            return;
        }

        walkAmount = 0.0001f;
        walkObj.Place(p0, 2.5f * walkSize);
    }

    /// <summary>The trick engine then finds a rider without a board, and puts them on foot.</summary>
    private void ThrowBoardAway()
    {
        walkAmount = 0;
        ResetGesture();
        InterruptPress();
        LetBoardGo(SplineParent.JustEnded);
    }

    private void ReleaseWalkButton()
    {
        // With no object to lift, a driver's press may be as long as it likes.
        if (player.Driving || Between(walkAmount, 0, TouchButton.LongPress)) TapWalkButton();
    }

    private void RunWalkingTapWindow()
    {
        if (!player.Walking || focusPressTimer <= 0) return;

        if (focusPressTimer <= focusPressReset)
        {
            focusPressTimer += Dt;
            return;
        }
        LiftPress();
        focusPressTimer = 0;
    }

    private void LayOutWalkButton()
    {
        bool offersObject = player.Walking && movableObject;
        walkImg.Texture = offersObject ? handSprite : player.Walking ? skateboardSprite : footSprite;
        walkObj.Tint(disc: offersObject ? UImain : UIbackground, mark: offersObject ? UIbackgroundMat : UImainMat);

        bool otherGesture = (player.Riding && player.onGround > 0 && DraggedFromAnchor) || (pressTimer > 0 && walkAmount <= 0);
        walkObj.Shown = !otherGesture && pushAmount <= 0 && smAmount <= 0;

        // A bigger target for a thumb that is in a hurry to get off.
        bool wayOut = player.Riding && pressTimer <= 0 && (player.onGround < 0 || splineParent.Grinding);
        walkSize = Clamp(menu.uiSize, 1, 3) + (wayOut ? 1 : 0);
        if (walkAmount <= 0) walkObj.Place(menu.walkPos, walkSize);
    }
}
