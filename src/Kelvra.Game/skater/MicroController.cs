namespace Kelvra.Game;

public sealed partial class MicroController : GameComponent
{
    public Vector2 pos, p0, p1, p2, p3, pL;
    public float pressTimer, direction, holdTimer, holdTime = 0.15f, swipeDetectBounds = 30;
    public bool lineDetect, onGroundPress, onGrindPress;
    public float grabMode;
    public GrabType grabType;

    public float pushButtonSize = 2.5f, pushAmount, pushAmountRem, pushOrPumpTimer;
    public bool pushOrPump;
    public float SMsize = 1.5f, smAmount;
    public Vector3 SMplayerPos;
    public float SMplayerRot, SMstance = 1;
    public float walkSize = 1.5f, walkAmount;
    public bool movableObject;
    public float focusPressTimer;

    /// <summary>The floor marker that shows while the spot is being saved.</summary>
    public Node? smBillboard;

    public bool Grabbing => grabType != GrabType.None;

    /// <summary>The finger has rested long enough to count as a hold.</summary>
    public bool HeldStill => holdTimer >= holdTime;

    /// <summary>How far the finger has been dragged from the anchor.</summary>
    public Vector2 Drag => p3 - p0;

    /// <summary>Gathers all gesture points under the finger.</summary>
    public void ResetGesture() => pL = p0 = p1 = p2 = p3 = pos;

    /// <summary>Ends the gesture although the finger may still be down, and with it the manual or shifty it held.</summary>
    public void CancelGesture()
    {
        ResetGesture();
        pressTimer = -0.001f;
        microTricks.flipTrickSpeed = microTricks.manual = microTricks.shifty = 0;
    }

    public void Push() { }
    public void JumpToSpotMarker() { }
    public void SaveSpotMarker(float stance) { }
    public void WalkButton() { }
    public void ReleaseItem() { }
    public void BackOnBoard() { }
    public void LeaveVehicle() { }
    public void MakeSkaterWhole() { }
}
