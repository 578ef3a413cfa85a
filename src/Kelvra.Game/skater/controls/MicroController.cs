using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>
/// The trick pad: a surface over the whole screen that turns one finger into a gesture, and carries the push, spot marker
/// and walk buttons. Its units grow with the screen's height, from the lower right corner.
/// </summary>
public sealed partial class MicroController : GameComponent, IPointerHandler
{
    private const float ScalePerScreenHeight = 0.0008f;

    public required Box bgImg;

    /// <summary>The controls' light and dark tints; a button that has something special to offer swaps them.</summary>
    public required Material UImainMat, UIbackgroundMat;

    /// <summary>The walk button's disc takes its tints from this second pair.</summary>
    public required Material UImain, UIbackground;

    private bool fingerDown;

    public bool TakesOneFinger => true;

    /// <summary>Screen units to each of the pad's.</summary>
    private float PadScale => ScalePerScreenHeight * World.Screen.Height;

    private bool AnyButtonCharging => pushAmount > 0 || smAmount > 0 || walkAmount > 0;

    public void OnPointerDown(Vector2 position)
    {
        fingerDown = true;
        OnDrag(position);
        microTricks.shifty = 0;

        if (TappedUpsideDownBoard) WalkButton();
        PickGrab();
        ReachForBoard();
        BeginGesture();
        FireOnSecondTap();
        onGroundPress = player.onGround > 0;
        onGrindPress = splineParent.grind > 0.1f;

        if (direction != 0 || !p3.IsAt(p1)) return;
        if (OnPushButton) PressPushButton();
        if (OnSpotMarkerButton) PressSpotMarkerButton();
        if (OnWalkButton) PressWalkButton();
    }

    public void OnDrag(Vector2 position)
    {
        if (!fingerDown) return;
        pos = bgImg.ToLocal(position);
        if (pressTimer > 0 && grabMode < GrabMode.Grabbing) p3 = pos;
    }

    public void OnPointerUp(Vector2 position)
    {
        if (!fingerDown) return;
        fingerDown = onGroundPress = false;
        microTricks.catchFoot = 0;

        if (TappedForCamera) SwapCameraSide();
        if (player.Riding && Stroking) microTricks.DetermineTrick();
        else if (player.Riding && TappedForGrab) ArmGrab();

        if (TapLeavesRail) splineParent.TapOutOfGrind();
        onGrindPress = false;
        if (player.onGround >= 0) CloseGrabUnlessArmed();

        ReleaseButtons();
        EndGesture();
        pushAmountRem = pushAmount;
    }

    public void SwapCameraSide() => camera.camSide = -camera.camSide;

    protected override void OnCreate() => FitToScreen();

    protected override void OnStart() => SaveSpotMarker(microTricks.playerDir);

    protected override void OnFrame()
    {
        ShowSpeed();
        RunWalkingTapWindow();
        if (pushAmount > 0) pushAmountRem = pushAmount;
        if (player.onGround > 0 && pressTimer < 0) CloseGrabUnlessArmed();
        ChoosePushOrPump();
        BrakeOrPump();
        ExpireArmedGrab();

        ChargeButtons();
        TrackGesture();

        FitToScreen();
        LayOutPushButton();
        LayOutSpotMarkerButton();
        LayOutWalkButton();
        DrawStroke();
        ShowGuideWhenIdle();
    }

    // A page, a bail or the replay editor hides the pad: a finger still on it has done nothing when it lifts.
    protected override void OnDisable()
    {
        if (!fingerDown) return;
        fingerDown = onGroundPress = onGrindPress = player.drift = false;
        pushAmount = pushAmountRem = smAmount = walkAmount = holdTimer = direction = 0;
        character.anim.SetBool("brake", false);
        CancelGesture();
    }

    private bool TappedForCamera =>
        !menu.grabOnGround && player.Riding && player.onGround > 0.5f && !splineParent.Grinding && splineParent.airLock <= 0
        && Between(pressTimer, 0, TouchButton.LongPress) && !AnyButtonCharging && !DraggedFromAnchor
        && !TouchButton.Covers(menu.pushButtonPos, pushButtonSize, p1);

    private bool TapLeavesRail => splineParent.Grinding && onGrindPress && !menu.grabOnGrind && menu.touchOrController;

    private void ChargeButtons()
    {
        ChargePush();
        ChargeSpotMarker();
        if (walkAmount > 0) walkAmount += Dt;
        walkObj.ShowCharge(ref walkAmount);
    }

    private void ReleaseButtons()
    {
        if (StayedOnButton && OnSpotMarkerButton && smAmount > 0) ReleaseSpotMarkerButton();
        smAmount = 0;

        if (StayedOnButton && OnWalkButton) ReleaseWalkButton();
        walkAmount = 0;

        ReleasePump();
        player.drift = false;
    }

    private void FitToScreen()
    {
        Node.LocalScale = new Vector3(PadScale, PadScale, 0);
        bgImg.Size = 2 * World.Screen.Size;
    }
}
