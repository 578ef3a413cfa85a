namespace Kelvra.Game;

// A grab, turned into a body flip just above the rail, plants a hand on it. Letting go of the grab ends it.
public sealed partial class SplineParent
{
    private const float HandplantReach = 3;
    private const float HandplantHeight = 1;

    public bool handplant;

    /// <summary>Seconds in a handplant, or negative seconds since one, within ±1.</summary>
    public float handplantTimer;

    private bool ReachesForRail
    {
        get
        {
            Vector3 offset = Skater.Position - Node.Position;
            bool flippingBackward = player.flipTrans.LocalEuler.X > 90;
            return microController.Grabbing && flippingBackward && Between(player.rb.Velocity.Y, -1, 5)
                && Between(offset.Y, 0.1f, HandplantReach) && Max(Abs(offset.X), Abs(offset.Z)) < HandplantReach;
        }
    }

    private void StepHandplant()
    {
        if (!handplant && ReachesForRail) (handplant, handplantTimer) = (true, JustBegun);

        // Wheels that brush the coping close the grab, and nothing would be left to let go of.
        if (handplant && !microController.Grabbing) microTricks.ReleaseGrab();
        if (handplant) HoldHandplant();
        handplantTimer = Clamp(handplantTimer + (handplant ? Dt : -Dt), -1, 1);
    }

    private void HoldHandplant()
    {
        TakeSkaterAboard(Vector3.Zero);

        Vector3 stick = joystick.inputVector * 0.25f;
        Skater.LocalPosition = Ease(Skater.LocalPosition, new Vector3(stick.X + edgeSide * 0.2f, HandplantHeight, stick.Z), 6);

        Quaternion upsideDown = Quaternion.Euler(180, Node.Euler.Y + edgeSide * 90, 0);
        player.flipTrans.Rotation = TurnToward(player.flipTrans.Rotation, upsideDown, 600);
    }
}
