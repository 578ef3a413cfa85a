namespace Kelvra.Engine.Cameras;

/// <summary>Films from its node: it trails one target at an offset, aims at another, and keeps out of obstacles.</summary>
public sealed class CameraRig : Component
{
    public required Node Follow { get; set; }
    public required Node LookAt { get; set; }

    /// <summary>In the frame of the follow target's heading; behind it is negative z.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>In the look-at target's frame.</summary>
    public Vector3 AimOffset { get; set; }

    /// <summary>Seconds that the view takes to swing in behind a turn; 0 for at once.</summary>
    public float YawDamping { get; set; }

    public bool AvoidObstacles { get; set; }

    /// <summary>Forgets where the camera was, so that the next picture is a cut.</summary>
    public void Cut() { }
}
