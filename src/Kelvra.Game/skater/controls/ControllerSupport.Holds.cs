namespace Kelvra.Game;

// What the sticks do while they are held rather than flicked: manuals, shifties, powerslides and the crouch before a pop.
public sealed partial class ControllerSupport
{
    /// <summary>Tilted this far or further, the right stick winds up a pop and holds no manual.</summary>
    private const float WindUpTilt = 0.8f;

    private const float AirPitch = 30;

    /// <summary>The right stick in the frame before.</summary>
    public Vector2 rsRem;

    /// <summary>Makes a pitch mean the same end of the board in either stance and after a shuvit.</summary>
    private float Mirror => microTricks.microTricksDir * microTricks.playerDir;

    private void HoldManualAndShifty()
    {
        bool airborne = player.onGround < 0;
        if (microController.Grabbing || (!menu.controllerMode && !airborne)) microTricks.manual = microTricks.shifty = 0;
        else if (!menu.controllerMode) TweakWithBothSticks();
        else if (airborne) TweakWithRightStick();
        else if (microTricks.pop1 == 0) HoldOnGround();
        rsRem = rs;
    }

    private void TweakWithBothSticks()
    {
        microTricks.manual = Mirror * (rs.Y + ls.Y) / 2 * -AirPitch;
        microTricks.shifty = microTricks.playerDir * (rs.X - ls.X) / 2 * -MicroTricks.WidestShifty;
    }

    private void TweakWithRightStick()
    {
        microTricks.manual = Abs(rs.Y) > DeliberateTilt ? Mirror * rs.Y * -AirPitch : 0;
        if (Abs(rs.X) > DeliberateTilt) microTricks.shifty = rsRem.X * -MicroTricks.WidestShifty;
    }

    private void HoldOnGround()
    {
        if (!rsActive || Abs(rs.Y) >= WindUpTilt)
        {
            bool powersliding = ls.Y < -0.5f;
            microTricks.manual = 0;
            microTricks.shifty = powersliding ? -Sign(ls.X) * Abs(ls.Y) * MicroTricks.WidestShifty : 0;
        }
        else if (Abs(rs.Y) > Abs(rs.X))
        {
            bool mayChange = microTricks.manual == 0 || Sign(microTricks.manual) * microTricks.microTricksDir == popDir;
            microTricks.shifty = 0;
            if (mayChange && rs.IsAt(rsRem)) microTricks.manual = Mirror * -Sign(rs.Y) * MicroTricks.ManualPitch;
        }
        else
        {
            microTricks.manual = 0;
        }
    }

    private void PoseBody()
    {
        character.nollieStance = popDir > 0;
        if (!menu.controllerMode) return;

        float windUp = (rs.Length() > Centred ? 0.2f : 0) + Clamp(1.5f * rsHold, 0, 0.7f);
        character.rPress = player.onGround < 0 ? 0 : microTricks.OnAllFourWheels ? windUp : 0.1f;
    }
}
