namespace Kelvra.Game;

// A grab takes two touches: a tap in the air opens the grab pad there, and where the next one lands around it picks the grab.
public sealed partial class MicroController
{
    /// <summary>Seconds that the open grab pad waits for its touch.</summary>
    private const float ArmedTime = 0.25f;

    /// <summary>Nose and tail lie this far above and below the pad's centre, in a column as wide to each side.</summary>
    private const float EndGrabReach = 80;

    /// <summary>
    /// A thumb's arc is slanted, so the upper and lower grabs part below the centre on the right and above it on the left.
    /// </summary>
    private const float SideGrabSlant = 30;

    public required Node grabController, grabControllerKnob;

    /// <summary>One of the values of <see cref="GrabMode"/>.</summary>
    public float grabMode;

    public GrabType grabType;

    /// <summary>The grab pad's centre.</summary>
    public Vector2 pG;

    public bool Grabbing => grabType != GrabType.None;

    private bool TappedForGrab =>
        pressTimer < 0.5f && grabMode == GrabMode.None && !AnyButtonCharging && microTricks.BoardUpright && !character.pushing
        && (menu.grabOnGround || player.onGround < 0)
        && (menu.grabOnGrind || splineParent.grind <= -0.15f);

    public void CloseGrab()
    {
        (grabMode, grabType) = (GrabMode.None, GrabType.None);
        grabController.Active = grabControllerKnob.Active = false;
    }

    private void CloseGrabUnlessArmed()
    {
        if (grabMode != GrabMode.Armed || Grabbing) CloseGrab();
    }

    private void ArmGrab()
    {
        (grabMode, pG) = (GrabMode.Armed, pos);
        float scale = 0.0013f * World.Screen.Width;
        (grabController.LocalPosition, grabController.LocalScale) = (new Vector3(pG, 0), new Vector3(scale, scale, 0));
        grabController.Active = true;
    }

    private void PickGrab()
    {
        if (grabMode != GrabMode.Armed || AnyButtonCharging || microTricks.BoardTurning) return;

        (Vector2 knob, GrabType forward, GrabType backward) = GrabAt(pos - pG);
        (grabMode, grabType) = (GrabMode.Grabbing, microTricks.playerDir > 0 ? forward : backward);
        grabControllerKnob.LocalPosition = new Vector3(knob, 0);
        grabControllerKnob.Active = true;
        microTricks.catchRot = Vector3.Zero;
    }

    private static (Vector2 Knob, GrabType Forward, GrabType Backward) GrabAt(Vector2 offset) => offset switch
    {
        { X: > -EndGrabReach and < EndGrabReach, Y: > EndGrabReach } => (new(0, 45), GrabType.Nose, GrabType.Tail),
        { X: > -EndGrabReach and < EndGrabReach, Y: < -EndGrabReach } => (new(0, -45), GrabType.Tail, GrabType.Nose),
        { X: > 0, Y: > -SideGrabSlant } => (new(15, 15), GrabType.Melon, GrabType.Indy),
        { X: > 0 } => (new(15, -15), GrabType.Stalefish, GrabType.Mute),
        { Y: > SideGrabSlant } => (new(-15, 15), GrabType.Mute, GrabType.Stalefish),
        _ => (new(-15, -15), GrabType.Indy, GrabType.Melon),
    };

    private void ExpireArmedGrab()
    {
        if (grabMode >= GrabMode.Grabbing || pressTimer >= -ArmedTime) return;

        // Where a tap arms a grab, what a tap does otherwise had to wait until now.
        if (grabMode == GrabMode.Armed)
        {
            if (menu.grabOnGround && player.onGround > 0.15f && !splineParent.Grinding) SwapCameraSide();
            if (menu.grabOnGrind && splineParent.Grinding && menu.touchOrController) splineParent.TapOutOfGrind();
        }
        CloseGrab();
    }
}
