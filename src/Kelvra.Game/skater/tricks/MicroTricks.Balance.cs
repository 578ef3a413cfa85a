namespace Kelvra.Game;

// In the "Realistic" mode a manual drifts, up or down, until the stick turns it round.
public sealed partial class MicroTricks
{
    /// <summary>A manual this far from <see cref="manual3"/> scrapes the ground and throws the rider.</summary>
    public const float BalanceLimit = 29.9f;

    private const float StickReversal = 0.01f;

    /// <summary>The pitch that the balance is measured from.</summary>
    public float manual3;

    /// <summary>The way that the manual drifts, ±1.</summary>
    public float balanceSwitch = 1;

    /// <summary>The furthest that the stick has gone along the drift.</summary>
    public float joystickZRem;

    public void Balancing()
    {
        bool rollingStraight = Quaternion.Angle(player.Node.Rotation, player.spinTrans.Rotation) < 5;
        if (splineParent.Grinding || player.onGround <= 0.3f || !rollingStraight || manual == 0 || !RollWithin(10)) return;

        SteerDrift(joystick.inputVector.Z);
        manual -= DriftSpeed() * balanceSwitch * microTricksDir * playerDir * Dt;

        bool wheelsCameDown = Abs(manual) <= 0.1f;
        if (wheelsCameDown) microController.CancelGesture();
        else if (Abs(manual - manual3) >= BalanceLimit) TriggerFall();
    }

    /// <summary>Moving the stick back against its last travel turns the drift round.</summary>
    private void SteerDrift(float stick)
    {
        if (stick == 0) return;

        bool reversed = balanceSwitch > 0 ? stick < joystickZRem - StickReversal : stick > joystickZRem + StickReversal;
        if (reversed) balanceSwitch = -balanceSwitch;
        else joystickZRem = stick;
    }

    /// <summary>Degrees a second: fastest at the balance point, and calmer at speed.</summary>
    private float DriftSpeed()
    {
        float steadiness = Clamp(0.1f * player.Speed, 1, 4);
        float nearness = (ManualPitch - Abs(Abs(manual) - ManualPitch)) / ManualPitch;
        return World.Random.Range(20 / steadiness, (nearness + 0.001f) * 60 / steadiness);
    }
}
