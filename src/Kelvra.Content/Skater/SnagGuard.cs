namespace Kelvra.Content.Skater;

/// <summary>Keeps the board's underside out of the way at the moments when a real skater would lift it clear.</summary>
internal sealed class SnagGuard : GameComponent
{
    /// <summary>Long enough for a nudge to carry a truck across the rail.</summary>
    private const float NudgeSeconds = 0.2f;

    public required Node FrontTruck { get; init; }
    public required Node BackTruck { get; init; }
    public required Node[] Kicks { get; init; }

    private bool InAir => player.onGround < 0;

    private bool NudgedOutOfSlide =>
        splineParent is { AcrossRail: true, edgeSide: 0, tapOutOfGrindTimer: > 0, grind: < 0 and > -NudgeSeconds };

    protected override void OnAfterFrame()
    {
        // An air comes back down half upright, with the nose all but on the coping.
        foreach (Node kick in Kicks) kick.Active = !(InAir && splineParent.airLock == SplineParent.AirLocked);

        // A free truck that dips beside the rail must not prise the grinding one off it.
        FrontTruck.Active = !NudgedOutOfSlide && splineParent is not { TruckGrind: true, OnBackTruck: true };
        BackTruck.Active = !NudgedOutOfSlide && splineParent is not { TruckGrind: true, OnBackTruck: false };

        Node.LocalRotation = Quaternion.Identity;
        if (InAir && !microController.Grabbing) UndoPopPitch();
    }

    // After a pop the tail hangs half a metre down, and would catch on whatever is being jumped onto.
    private void UndoPopPitch()
    {
        float heldPitch = microTricks.manual2 * microTricks.microTricksDir;
        float popPitch = SignedAngle(microTricks.tilt.LocalEuler.X) - heldPitch;
        Node.Rotation = Quaternion.AngleAxis(-popPitch, microTricks.tilt.Right) * Node.Rotation;
    }
}
