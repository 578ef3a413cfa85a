namespace Kelvra.Game;

// The three signs that mirror every trick: which way the board points, the rider stands and the skater travels.
public sealed partial class MicroTricks
{
    /// <summary>+1 while the board's nose points along the rig, −1 after a half spin.</summary>
    public float microTricksDir = 1;

    /// <summary>The way the rider stands. When it differs from <see cref="playerDirTrue"/> they ride fakie.</summary>
    public float playerDir = 1;

    /// <summary>+1 while the skater travels along the rig's forward axis, −1 against it.</summary>
    public float playerDirTrue = 1;

    /// <summary>Seconds on the ground before the automatic stance turns to face the travel.</summary>
    public float switchStanceTimer;

    /// <summary>The heading of the travel; it keeps its last value at a standstill.</summary>
    public Quaternion lookRot = Quaternion.Identity;

    private bool RollingUndisturbed =>
        player.onGround > switchStanceTimer && pop1 == 0 && OnAllFourWheels && !BoardTurning && BoardUpright;

    private bool ControlsAtRest
    {
        get
        {
            bool sticksLevel = Abs(Gamepad.RightStick.Y) < 0.1f && (menu.controllerMode || Abs(Gamepad.LeftStick.Y) < 0.1f);
            return (menu.touchOrController || sticksLevel)
                && microController is { pressTimer: < -0.5f, pushAmount: <= 0, smAmount: <= 0 };
        }
    }

    private void FindDirections()
    {
        microTricksDir = NearZero(BoardYaw, 90) ? 1 : -1;

        bool nearlyStopped = Abs(player.localVelocity.Z) <= 1;
        if (nearlyStopped)
        {
            playerDirTrue = DegreesOffHeading(camera.cameraTarget.Euler.Y) > 90 ? -1 : 1;
            return;
        }

        if (player.rb.Velocity.LengthSquared() > 0.001f) lookRot = Quaternion.Look(player.rb.Velocity);
        playerDirTrue = DegreesOffHeading(lookRot.EulerAngles.Y) < 90 ? 1 : -1;

        if (menu.stance != Stance.Switch) playerDir = menu.stance == Stance.Goofy ? 1 : -1;
        else if (RollingUndisturbed && ControlsAtRest) playerDir = playerDirTrue;
    }

    private float DegreesOffHeading(float yaw) => Abs(DeltaAngle(player.Node.Euler.Y, yaw));
}
