namespace Kelvra.Game;

// The roll node: front and back flips, and the way back upright after a handplant.
public sealed partial class Player
{
    private const float BodyFlipRate = 350;

    /// <summary>±1 while a body flip runs, else 0.</summary>
    public float bodyFlipDir;

    /// <summary>Degrees that the running flip has turned.</summary>
    public float accumulatedFlip;

    private void FlipBody()
    {
        bool afterHandplant = splineParent.handplantTimer > -0.9f;
        bool rolledOver = Between(flipTrans.LocalEuler.Z, 45, 315);
        if (rolledOver && !microController.Grabbing && !splineParent.handplant && !afterHandplant)
            StartRoutine(FallAfterDelay(0.05f));

        if (afterHandplant)
        {
            bodyFlipDir = 0;
            if (!splineParent.handplant) RecoverFromHandplant();
        }
        else if (bodyFlipDir != 0)
        {
            ContinueBodyFlip();
        }
        else if (microController.Grabbing && onGround < 0 && Abs(joystick.inputVector.Z) > 0.3f && !splineParent.ignoreTransition)
        {
            bodyFlipDir = microTricks.playerDir * Sign(joystick.inputVector.Z);
            accumulatedFlip = 0;
        }
    }

    // The nearer the ramp, the faster the feet come round.
    private void RecoverFromHandplant()
    {
        // The pitch also reads 0 when the skater is exactly upside down, which is where a long handplant ends up.
        bool headUp = (flipTrans.LocalRotation * Vector3.Up).Y > 0;
        if (headUp && !Between(flipTrans.LocalEuler.X, 1, 355))
        {
            accumulatedFlip = 0;
            return;
        }

        float rate = HeightAboveGround < 1 ? -600 : -150 * (5 - Min(HeightAboveGround, 5));

        // At full rate one step is wider than the window above, and must not carry the body past upright.
        bool lastQuarter = headUp && flipTrans.LocalEuler.X < 90;
        flipTrans.Rotate(lastQuarter ? Max(rate * Dt, -flipTrans.LocalEuler.X) : rate * Dt, 0, 0);
    }

    private void ContinueBodyFlip()
    {
        flipTrans.Rotate(bodyFlipDir * BodyFlipRate * Dt, 0, 0);
        accumulatedFlip += BodyFlipRate * Dt;
        if (accumulatedFlip < 360) return;

        flipTrans.LocalRotation = Quaternion.Identity;
        bodyFlipDir = 0;
    }
}
