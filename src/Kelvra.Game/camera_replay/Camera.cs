using Kelvra.Engine.Cameras;

namespace Kelvra.Game;

public enum CamMode { Play = 0, Follow = 1, Tripod = 2, Static = 3 }

/// <summary>The one camera, for play, menus and replays. It steers the rig through two targets and the rig's offsets.</summary>
public sealed partial class Camera : GameComponent
{
    public required CameraRig regularCamera;
    public required Node cameraTarget;
    public required Node cameraFollow;
    public required Node rain;
    public Quaternion lookRot = Quaternion.Identity, lookRotLerp = Quaternion.Identity;
    public float camSide, camSideAmount, cameraSide, height, distance, angle, yawTimer, camTransitionTime;
    public CamMode camMode;
    public Vector2 camPos, camRot, pan;
    public float camZoom, orbitZoom, orbitHeight;

    public void CameraMenuButtonNext() { }

    public void CameraMenuButtonPrevious() { }

    /// <summary>Points the view along a heading with no swing.</summary>
    public void FaceAlong(Quaternion heading)
    {
        lookRot = lookRotLerp = heading;
        yawTimer = 1;
    }
}
