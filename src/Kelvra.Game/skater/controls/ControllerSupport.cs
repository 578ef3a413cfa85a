using Kelvra.Engine.Input;

namespace Kelvra.Game;

/// <summary>
/// Lets a game controller do what fingers do on the trick pad, and follows which of the two the player last used.
/// </summary>
public sealed partial class ControllerSupport : GameComponent
{
    /// <summary>A stick no further out than this is at rest.</summary>
    public const float Centred = 0.001f;

    private const float DeliberateTilt = 0.01f;
    private const PadButton Shoulders = PadButton.LeftShoulder | PadButton.RightShoulder;
    private const PadButton StickClicks = PadButton.LeftStick | PadButton.RightStick;

    /// <summary>The spot marker button went down in play; the same button also backs out of the menu.</summary>
    private bool spotButtonDown;

    public Vector2 ls => Gamepad.LeftStick;
    public Vector2 rs => Gamepad.RightStick;

    private bool ControllerTouched =>
        ls.Length() > DeliberateTilt || rs.Length() > DeliberateTilt
        || Gamepad.LeftTrigger > DeliberateTilt || Gamepad.RightTrigger > DeliberateTilt || Gamepad.Pressed(~Shoulders);

    private bool InPlay => !menu.PageOpen && !actionReplay.isInReplayMode;

    protected override void OnFrame()
    {
        DetectDevice();
        if (Gamepad.Pressed(PadButton.Start)) menu.MenuSwitch();

        if (!Gamepad.Connected || menu.touchOrController || microTricks.Bailing || !InPlay)
        {
            DropHeldControls();
            return;
        }

        if (menu.controllerMode) SingleStick();
        Grabs();
        Buttons();
        if (!splineParent.Grinding) HoldManualAndShifty();
        PoseBody();
        if (splineParent.Grinding && Gamepad.Pressed(PadButton.South | PadButton.West | StickClicks))
            splineParent.TapOutOfGrind();
    }

    // A touch counts with no controller plugged in too, or pulling the cable would leave the controls invisible for good.
    private void DetectDevice()
    {
        menu.controllerAnyInput = !World.Input.PointerPressed && ControllerTouched;
        if (World.Input.PointerPressed)
        {
            if (!menu.touchOrController && InPlay) menu.icon.Active = true;
            menu.touchOrController = true;
        }
        else if (menu.controllerAnyInput)
        {
            menu.touchOrController = menu.icon.Active = false;
        }
    }

    /// <summary>What was held when the controller lost its say must not go off when it gets it back.</summary>
    private void DropHeldControls()
    {
        if (rsActive && !World.Input.PointerPressed && !microTricks.Bailing) microController.CancelGesture();
        if (spotButtonDown) microController.smAmount = 0;
        spotButtonDown = false;
        EndFlick();
    }

    private void Grabs()
    {
        float manual = microTricks.manual, shifty = microTricks.shifty;
        bool pitched = Abs(manual) > Abs(shifty);
        bool swungBack = Abs(manual) < Abs(shifty) && shifty * microTricks.playerDir < 0;

        if (Gamepad.Pressed(PadButton.LeftTrigger))
            Grab(pitched && manual < 0 ? GrabType.Tail : swungBack ? GrabType.Stalefish : GrabType.Indy);
        if (Gamepad.Pressed(PadButton.RightTrigger))
            Grab(pitched && manual > 0 ? GrabType.Nose : swungBack ? GrabType.Mute : GrabType.Melon);

        GrabType held = microController.grabType;
        if ((held.UsesLeftHand && Gamepad.Released(PadButton.LeftTrigger))
            || (held.UsesRightHand && Gamepad.Released(PadButton.RightTrigger)))
        {
            microTricks.ReleaseGrab();
        }
    }

    /// <summary>A grab catches a turning board, but there is no holding one that is upside down.</summary>
    private void Grab(GrabType grab)
    {
        if (microController.Grabbing) return;

        if (Between(microTricks.BoardRoll, MicroTricks.TippingRoll, 360 - MicroTricks.TippingRoll)) microTricks.TriggerFall();
        microTricks.StopBoardTurning();
        (microController.grabMode, microController.grabType) = (GrabMode.Grabbing, grab);
    }

    private void Buttons()
    {
        if (Gamepad.Pressed(PadButton.South) && microController.direction == 0) microController.PressPushButton();
        if (Gamepad.Released(PadButton.South)) microController.ReleasePump();
        SpotMarkerButton();
        if (Gamepad.Pressed(PadButton.North)) microController.TapWalkButton();

        if (Gamepad.Pressed(PadButton.RightStick) || (Gamepad.Pressed(PadButton.LeftStick) && splineParent.grind < -0.1f))
            microController.SwapCameraSide();

        if (Gamepad.Pressed(PadButton.Select))
        {
            menu.OpenReplay();
            audioManager.Play("menuOpen");
        }
    }

    private void SpotMarkerButton()
    {
        if (Gamepad.Pressed(PadButton.East))
        {
            spotButtonDown = true;
            microController.PressSpotMarkerButton();
        }

        if (Gamepad.Released(PadButton.East) && spotButtonDown)
        {
            spotButtonDown = false;
            microController.ReleaseSpotMarkerButton();
        }
    }
}
