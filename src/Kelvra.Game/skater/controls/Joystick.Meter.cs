using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The arc beside the stick. Above it, it shows the side that a pop will leave a rail by; on its right, a manual's balance.
public sealed partial class Joystick
{
    private const float ArcAbove = 135, ArcBeside = 45;

    /// <summary>The needle travels twice this many degrees clockwise from the start of its arc.</summary>
    private const float HalfSweep = 36;

    /// <summary>Holds the arc, and follows the thumb.</summary>
    public required Node meter;

    /// <summary>The needle, and the arc that it turns in.</summary>
    public required Image fill, fillBackground;

    /// <summary>The stick as it was last held on a rail, which aims the pop off it.</summary>
    public Vector3 inputVectorLog;

    /// <summary><see cref="inputVectorLog"/> is fresh.</summary>
    public bool inputVectorLogBool;

    public Node balanceMeter => fill.Node;
    public Node balanceMeterBackground => fillBackground.Node;

    private bool AimingOffRail =>
        (onGrindPress && press >= -inputVectorLogTimer && press < inputVectorLogTimer)
        || (player.onGround < 0 && inputVectorLogBool);

    private bool Kickturning =>
        player.Speed < 1 && microController.pressTimer < 0 && !character.pushing && Abs(inputVector.X) > 0.25f;

    private bool BalancingManual =>
        menu.gameMode && microTricks.manual != 0 && Abs(microTricks.manual - microTricks.manual3) <= MicroTricks.BalanceLimit
        && player.onGround > 0 && microTricks.RollWithin(10) && !Kickturning;

    private void RunMeter()
    {
        bool nearRail = player.Riding && splineParent.grind > -0.4f;
        inputVectorLogBool = nearRail && AimingOffRail;
        fill.Enabled = fillBackground.Enabled = false;
        if (!player.Riding) return;

        if (nearRail) ShowWayOffRail();
        else if (sidewaysPop != 0 && microTricks.pop1 != 0 && press <= 0) ShowNeedle(ArcAbove, HalfSweep * sidewaysPop);
        else if (BalancingManual) ShowBalance();

        if (press > 0 && !controllerActive) meter.Position = new Vector3(thumbPos, 0);
        else meter.LocalPosition = Vector3.Zero;
    }

    private void ShowWayOffRail()
    {
        if (!inputVectorLogBool)
        {
            inputVectorLog = Vector3.Zero;
            ShowNeedle(ArcAbove, 25 * splineParent.OpenSide * splineParent.direction);
            return;
        }

        if (press > 0 && splineParent.rollOut <= 0) inputVectorLog = inputVector;
        ShowNeedle(ArcAbove, HalfSweep * inputVectorLog.X);
    }

    /// <summary>The needle stands in the middle at the balance point, of a manual and of a nose manual.</summary>
    private void ShowBalance()
    {
        float mirror = microTricks.playerDir * microTricks.microTricksDir;
        float pitch = mirror * (microTricks.manual - microTricks.manual3);
        ShowNeedle(ArcBeside, HalfSweep * (pitch / MicroTricks.ManualPitch - Sign(mirror * microTricks.manual)));
    }

    private void ShowNeedle(float arc, float degreesFromMiddle)
    {
        fill.Enabled = fillBackground.Enabled = true;
        balanceMeterBackground.LocalEuler = new Vector3(0, 0, arc);
        balanceMeter.LocalEuler = new Vector3(0, 0, -HalfSweep - degreesFromMiddle);
    }
}
