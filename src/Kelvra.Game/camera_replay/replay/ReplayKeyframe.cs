namespace Kelvra.Game;

/// <summary>A camera state pinned to a record of the replay, with a transition that leads into it.</summary>
public sealed class ReplayKeyframe
{
    /// <summary>Where the state is fully reached.</summary>
    public int frameIndex;

    /// <summary>Where the transition toward it begins.</summary>
    public int startFrame;

    public Vector2 pan;
    public Vector3 cameraPosition, cameraTargetPosition;
    public Quaternion cameraRotation, cameraTargetRotation;
    public CamMode camMode;
    public float zoom, height;
    public float playbackSpeed = 100;

    /// <summary>The keyframe on the first record, which is always there.</summary>
    public bool IsStart => frameIndex == 0;

    /// <summary>On the way to it, but not there yet.</summary>
    public bool LeadsThrough(int frame) => frame >= startFrame && frame < frameIndex;
}
