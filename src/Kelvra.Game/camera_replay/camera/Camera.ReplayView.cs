using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The replay editor's free camera: an arm that orbits the target, or a tripod left where the arm put it.
public sealed partial class Camera
{
    /// <summary>The end of the orbit arm, which the rig sits on in a replay.</summary>
    public required Node cameraFollow;

    public required Text camModeTxt;

    /// <summary>The editor's input: pan and zoom per second, orbit in degrees per frame.</summary>
    public Vector2 camPos, camRot;

    /// <inheritdoc cref="camPos"/>
    public float camZoom;

    public Vector2 pan;
    public float orbitZoom, orbitHeight;

    private Vector3 OrbitArm => new(0, 1.5f, orbitZoom - 5);

    private bool UserIsOrbiting =>
        !actionReplay.play
        && ((actionReplayController.pressed && !actionReplayController.tapCandidate)
            || Gamepad.LeftStick.Length() > 0.0001f
            || Gamepad.Held(PadButton.Up | PadButton.Down));

    public void CameraMenuButtonNext() => ChooseMode(camMode < CamMode.Static ? camMode + 1 : CamMode.Follow, "menuNext");

    public void CameraMenuButtonPrevious() => ChooseMode(camMode < CamMode.Tripod ? CamMode.Static : camMode - 1, "menuPrevious");

    private void ChooseMode(CamMode mode, string sound)
    {
        camMode = mode;
        actionReplay.UpdateActiveKeyframeFromCurrentState();
        audioManager.Play(sound);
    }

    private void ReplayView()
    {
        if (actionReplay.camBlendActive && !actionReplay.play) return;

        orbitZoom = Clamp(orbitZoom + camZoom * Dt, -100, 4);
        pan += camPos * Dt;
        if (camMode != CamMode.Static)
            cameraTarget.Position = Lerp(cameraTarget.Position, player.Node.Position, actionReplay.play ? 0.25f : 100 * Dt);

        if (UserIsOrbiting)
        {
            cameraFollow.SetParent(cameraTarget);
            Orbit(Ease(cameraFollow.LocalPosition, OrbitArm, 10));
        }
        else
        {
            camModeTxt.Value = camMode switch { CamMode.Follow => "Follow", CamMode.Tripod => "Tripod", _ => "Static" };
            cameraFollow.SetParent(camMode == CamMode.Follow ? cameraTarget : null);
            if (camMode == CamMode.Follow) Orbit(OrbitArm);
        }

        (regularCamera.LookAt, regularCamera.Follow) = (cameraTarget, cameraFollow);
        regularCamera.FollowOffset = Vector3.Zero;
        EaseAim(new Vector3(pan.X, pan.Y + 1.1f, 0), 10);
    }

    private void Orbit(Vector3 arm)
    {
        cameraFollow.LocalPosition = arm;
        cameraTarget.Rotate(camRot.Y, -camRot.X, 0);
    }
}
