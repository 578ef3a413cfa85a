namespace Kelvra.Game;

// A board that neither flips nor spins comes to rest on the nearer straight heading.
public sealed partial class MicroTricks
{
    private const float SettleSpeed = 250;
    private const float LeanSpeed = 100;

    /// <summary>Rolled further than this, the board does not come back onto its wheels.</summary>
    public const float TippingRoll = 85;

    /// <summary>Knocks a board that stands on its edge back onto its wheels.</summary>
    public void TapOutOfPrimo()
    {
        player.rb.AddImpulse(Vector3.Up * 500);
        Node.Rotation = TurnToward(Node.Rotation, verticalFlip.Rotation * Quaternion.Euler(0, Node.Rotation.Y, 0), 300);
    }

    private void SettleBoard()
    {
        if (player.onGround > 0 && splineParent.grind < 0 && RollWithin(TippingRoll)) SettleOnGround();
        else if (!menu.gameMode || microController.Grabbing) SettleToRoll(BankIntoTurn(), SettleSpeed);
        else SettleAsCaught();
    }

    private void SettleOnGround()
    {
        bool landedSketchy = player.onGround < 0.35f && Between(catchRot.Z, 20, 340);
        if (landedSketchy)
        {
            float wobble = 1 - Abs(Repeat(8 * World.Time, 2) - 1);
            Node.LocalEuler = new Vector3(0, BoardYaw, wobble * 20 - 10);
            return;
        }

        float slideLean = Clamp(2 * player.localVelocity.X * microTricksDir, -15, 15);
        float carveLean = -12 * joystick.inputVector.X * microTricksDir * playerDirTrue;
        SettleToRoll(slideLean + carveLean, LeanSpeed);
        catchRot = Vector3.Zero;
    }

    private float BankIntoTurn() => splineParent.Grinding ? 0 : -12 * microTricksDir * player.spinRecoil * Sign(popSide);

    /// <summary>A board caught by hand keeps its error until the landing, and a bad one falls on its side or its back.</summary>
    private void SettleAsCaught()
    {
        if (!RollWithin(TippingRoll))
        {
            SettleToRoll(BoardRoll is >= 150 and <= 210 ? 180 : BoardRoll < 180 ? 90 : 270, SettleSpeed);
        }
        else if (player.onGround < 0 && splineParent.grind < 0 && NearZero(Node.LocalEuler.X, 15))
        {
            SettleToRoll(catchRot.Z < 180 ? Clamp(catchRot.Z, 0, 35) : Clamp(catchRot.Z, 325, 360), SettleSpeed);
        }
        else
        {
            SettleToRoll(0, SettleSpeed);
            catchRot = Vector3.Zero;
        }
    }

    private void SettleToRoll(float roll, float degreesPerSecond)
    {
        float heading = BoardYaw is <= 90 or > 270 ? 0 : 180;
        Node.LocalRotation = TurnToward(Node.LocalRotation, Quaternion.Euler(0, heading, roll), degreesPerSecond);
    }
}
