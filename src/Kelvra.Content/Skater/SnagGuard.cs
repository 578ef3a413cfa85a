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

    // Not after a roll-out: on a spine the trucks are all that keeps the board from being pressed through the face.
    private bool NudgedOutOfSlide =>
        splineParent is { AcrossRail: true, edgeSide: 0, RollOutOver: true, tapOutOfGrindTimer: > 0, grind: < 0 and > -NudgeSeconds };

    protected override void OnAfterFrame()
    {
        // An air comes back down half upright, with the nose all but on the coping.
        foreach (Node kick in Kicks) kick.Active = !(InAir && splineParent.airLock == SplineParent.AirLocked);
        FrontTruck.Active = IsSolid(backTruck: false);
        BackTruck.Active = IsSolid(backTruck: true);

        Node.LocalRotation = Quaternion.Identity;
        if (InAir && !microController.Grabbing) UndoPopPitch();
    }

    // A truck that hangs close beside the rail must not prise the part that is grinding off it.
    private bool IsSolid(bool backTruck)
    {
        if (!splineParent.TruckGrind) return !NudgedOutOfSlide;

        bool standsOnLedge = splineParent.SkaterOffset * splineParent.edgeSide < 0;
        return backTruck == splineParent.OnBackTruck && (!splineParent.AcrossRail || standsOnLedge);
    }

    // After a pop the tail hangs half a metre down, and would catch on whatever is being jumped onto.
    private void UndoPopPitch()
    {
        float heldPitch = microTricks.manual2 * microTricks.microTricksDir;
        float popPitch = SignedAngle(microTricks.tilt.LocalEuler.X) - heldPitch;
        Node.Rotation = Quaternion.AngleAxis(-popPitch, microTricks.tilt.Right) * Node.Rotation;
    }
}
