using Kelvra.Engine.Input;

namespace Kelvra.Game;

// A held grab pulls the deck to the hand; dragging the finger or tilting the right stick tweaks it.
public sealed partial class MicroTricks
{
    private const float TweakPerPadUnit = 0.0018f;

    /// <summary>A released grab holds on until its tweak has come back this near to the centre.</summary>
    private const float TweakAtRest = 0.05f;

    /// <summary>The tweak, −1..1 on each axis.</summary>
    public float Px, Py;

    public void GrabTweaks()
    {
        ReadTweak();

        if (GrabPose.TryOf(microController.grabType, new Vector2(Px, Py), playerDir, out GrabPose pose))
            character.grabSpine = pose.Spine;
        tilt.LocalPosition = Ease(tilt.LocalPosition, pose.Position, 8);
        tilt.LocalRotation = TurnToward(tilt.LocalRotation, pose.Rotation, 500);

        bool held = menu.touchOrController
            ? microController.pressTimer > 0
            : Gamepad.Held(PadButton.LeftTrigger | PadButton.RightTrigger);
        if (held || Abs(Px) >= TweakAtRest || Abs(Py) >= TweakAtRest || microController.grabMode == GrabMode.Armed) return;

        ReleaseGrab();
    }

    /// <summary>Lets go of the board, which also ends a handplant.</summary>
    public void ReleaseGrab()
    {
        microController.CloseGrab();
        if (splineParent.handplant) DropOutOfHandplant();
    }

    private void ReadTweak()
    {
        if (!menu.touchOrController && Gamepad.RightStick.Length() > ControllerSupport.Centred)
        {
            SetTweak(Gamepad.RightStick);
            return;
        }

        if (menu.touchOrController && microController.pressTimer > 0.1f)
            SetTweak((microController.pos - microController.p0) * TweakPerPadUnit);
        (Px, Py) = (Recentred(Px), Recentred(Py));

        static float Recentred(float tweak) => Abs(tweak) > 0.001f ? Ease(tweak, 0, 8) : 0;
    }

    private void SetTweak(Vector2 tweak) => (Px, Py) = (Clamp(tweak.X, -1, 1), Clamp(tweak.Y, -1, 1));

    /// <summary>Back off the coping, away from the side that the body leans to.</summary>
    private void DropOutOfHandplant()
    {
        manual = 0;
        character.suspension = 0.9f;
        splineParent.EndGrind();
        player.rb.Velocity = splineParent.Node.Right * (splineParent.SkaterOffset > 0 ? -1 : 1) + Vector3.Down * 0.5f;
        EndHandplant();
        splineParent.airLock = SplineParent.AirLocked;
    }

    private void EndHandplant() => (splineParent.handplant, splineParent.handplantTimer) = (false, SplineParent.JustEnded);

    /// <summary>Frees a skater who is taken away from a coping in the middle of a handplant, a stall or an air.</summary>
    public void LeaveCoping()
    {
        if (splineParent.handplant) EndHandplant();
        splineParent.airLock = Min(splineParent.airLock, SplineParent.JustEnded);
    }
}
