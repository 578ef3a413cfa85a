using Kelvra.Engine.Cameras;

namespace Kelvra.Game;

public enum CamMode { Play = 0, Follow = 1, Tripod = 2, Static = 3 }

/// <summary>
/// The one camera, for play, menus and replays. Each step it moves the target that the rig films, and after each
/// frame it chooses a view: where the rig stands from that target and where it aims.
/// </summary>
public sealed partial class Camera : GameComponent
{
    private const string RainSound = "rainSound";
    private const float RainLoudness = 0.25f;

    public required CameraRig regularCamera;

    /// <summary>What the rig looks at and, in play, follows. Its yaw is the camera's heading.</summary>
    public required Node cameraTarget;

    /// <summary>The rain around the camera. Whether it is active is the weather.</summary>
    public required Node rain;

    public CamMode camMode;

    /// <summary>Grows from 0 to 1 in the second after a change of mode, and brings the following back in with it.</summary>
    public float camTransitionTime;

    private float rainVolume;

    private bool OverheadPageOpen => menu.pageNum is MenuPage.Title or MenuPage.TrickTips or MenuPage.Locations;

    protected override void OnStart() => World.KeepOnlyInstance(this);

    protected override void OnStep()
    {
        if (actionReplay.isInReplayMode)
        {
            regularCamera.YawDamping = actionReplay.play ? 2 : 0;
            return;
        }

        if (microTricks.Bailing) ChaseRagdoll();
        else if (OverheadPageOpen) cameraTarget.RotateAround(cameraTarget.Position, Vector3.Up, -Dt);
        else if (!menu.PageOpen && player.Walking) FollowWalker();
        else if (camMode == CamMode.Play && (menu.pageNum == MenuPage.Settings || player.Riding)) FollowSkater();

        if (player.Driving && player.targetedObject is { } car) FollowCar(car);
    }

    protected override void OnFrame()
    {
        camTransitionTime = Clamp01(camTransitionTime + Dt);
        FadeRainSound();
    }

    protected override void OnAfterFrame()
    {
        bool inPlay = !menu.PageOpen;
        regularCamera.AvoidObstacles = inPlay && !actionReplay.isInReplayMode;

        // A replay's camera shows its keyframes exactly as they were set; swoops to and from the menu's views keep their pace.
        regularCamera.Exact = actionReplay.isInReplayMode;
        regularCamera.Steady = regularCamera.AvoidObstacles && menuCamTimer <= 0;
        if (inPlay) menuCamTimer = Max(menuCamTimer - Dt, 0);

        if (actionReplay.isInReplayMode) ReplayView();
        else if (menu.pageNum == MenuPage.Character) CharacterView();
        else if (OverheadPageOpen) OverheadView();
        else if (inPlay && microController.walkAmount >= 0.25f && !microController.lineDetect) LookAroundView();
        else if (inPlay && player.Walking) WalkingView();
        else if (!inPlay || camMode == CamMode.Play) SkatingView();
    }

    private void EaseTarget(Vector3 position, float rate) => cameraTarget.Position = Ease(cameraTarget.Position, position, rate);

    private void EaseFollow(Vector3 offset, float rate) =>
        regularCamera.FollowOffset = Ease(regularCamera.FollowOffset, offset, rate);

    private void EaseAim(Vector3 offset, float rate) => regularCamera.AimOffset = Ease(regularCamera.AimOffset, offset, rate);

    private void EaseView(Vector3 follow, Vector3 aim, float rate)
    {
        EaseFollow(follow, rate);
        EaseAim(aim, rate);
    }

    private void FadeRainSound()
    {
        if (!audioManager.IsPlaying(RainSound)) audioManager.Play(RainSound);
        rainVolume += Clamp((rain.Active ? RainLoudness : 0) - rainVolume, -0.5f * Dt, 0.5f * Dt);
        audioManager.Volume(RainSound, rainVolume);
        if (!rain.Active && rainVolume <= 0.01f) audioManager.Stop(RainSound);
    }
}
