using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The spot marker: hold its button to save where the skater is, tap it to go back there.
public sealed partial class MicroController
{
    public required TouchButton SMobj;
    public float SMsize = 1;

    /// <summary>The marker on the floor, which shows once the button has been held long enough to save.</summary>
    public required Node smBillboard;

    /// <summary>The button's charge.</summary>
    public float smAmount;

    /// <summary>The saved place, yaw and riding direction.</summary>
    public Vector3 SMplayerPos;

    /// <inheritdoc cref="SMplayerPos"/>
    public float SMplayerRot, SMstance = 1;

    private bool OnSpotMarkerButton => SMobj.Shown && TouchButton.Covers(menu.SMpos, SMsize, p1);

    public void PressSpotMarkerButton()
    {
        smAmount = 0.0001f;
        smBillboard.Active = false;
    }

    public void ReleaseSpotMarkerButton()
    {
        actionReplay.Clear();
        if (smAmount < TouchButton.LongPress) JumpToSpotMarker();
        else SaveSpotMarker(microTricks.playerDirTrue);
        smAmount = 0;
    }

    public void SaveSpotMarker(float stance) =>
        (SMplayerPos, SMplayerRot, SMstance) = (player.Node.Position, player.Node.Euler.Y, stance);

    public void JumpToSpotMarker()
    {
        score.ScoreReset();
        microTricks.StopCloth();
        menu.ClothPhysicsUpdate();
        ReturnToRiding();

        Vector3 spot = OnTopOfWaves(SMplayerPos);
        player.Node.SetPose(spot + Vector3.Up * 0.05f, SlopeAt(spot) * Quaternion.Euler(0, SMplayerRot, 0));
        player.onGround = 0.5f;

        // The faintest roll, so that everything that follows the travel already points the right way.
        player.localVelocity = Vector3.Forward * (SMstance * 0.001f);
        player.rb.Velocity = player.Node.TransformDirection(player.localVelocity);
        microTricks.playerDir = microTricks.playerDirTrue = SMstance;

        camera.CutToSkater(Quaternion.Euler(0, SMplayerRot, 0) * MicroTricks.HalfTurnIfBackward(SMstance));
    }

    /// <summary>Wavy ground may have risen over a spot since it was marked.</summary>
    private Vector3 OnTopOfWaves(Vector3 spot) =>
        World.Physics.Raycast(spot + Vector3.Up * 2, Vector3.Down, 2, ground, out RayHit floor)
        && floor.Collider?.Node.Get<WavyGround>() is not null
            ? floor.Point
            : spot;

    /// <summary>A spot on a ramp is stood on square, or the board would start inside it.</summary>
    private Quaternion SlopeAt(Vector3 spot)
    {
        World.Physics.Raycast(spot + Vector3.Up * 0.5f, Vector3.Down, 1, ground, out RayHit floor);
        return Quaternion.FromTo(Vector3.Up, floor.Normal);
    }

    private void ChargeSpotMarker()
    {
        if (smAmount > 0 && player.onGround > 0)
        {
            smAmount += Dt;
            if (smAmount >= TouchButton.FullCharge) smBillboard.Active = true;
        }
        SMobj.ShowCharge(ref smAmount);
    }

    private void LayOutSpotMarkerButton()
    {
        if (smAmount > 0) SMobj.Place(p0, 2.5f * SMsize);
        else SMobj.Place(menu.SMpos, SMsize);

        bool busy = player.playerMode switch
        {
            PlayerMode.Riding => Stroking || grabMode > GrabMode.None || player.onGround < 0 || microTricks.BoardTurning
                || Reach(Drag) >= swipeDetectBounds,
            PlayerMode.Walking => pressTimer > 0 && smAmount <= 0,
            _ => true,
        };
        SMobj.Shown = !busy && pushAmount <= 0 && walkAmount <= 0;
        if (SMobj.Shown) return;

        smAmount = 0;
        smBillboard.Active = false;
    }
}
