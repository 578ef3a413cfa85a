namespace Kelvra.Engine.Cameras;

/// <summary>Films from its node: it trails one target at an offset, aims at another, and keeps out of obstacles.</summary>
public sealed class CameraRig : Component
{
    /// <summary>The share of a swing that is still to come once its damping time has passed.</summary>
    private const float Residue = 0.01f;

    private float yaw;
    private bool cutting = true;

    public required Node Follow { get; set; }
    public required Node LookAt { get; set; }
    public required ObstacleAvoidance Avoidance { get; init; }

    /// <summary>Degrees by which the picture's middle lies above the point aimed at.</summary>
    public float Headroom { get; init; }

    /// <summary>In the frame of the follow target's heading; behind it is negative z.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>In the look-at target's frame.</summary>
    public Vector3 AimOffset { get; set; }

    /// <summary>Seconds that the view takes to swing in behind a turn; 0 for at once.</summary>
    public float YawDamping { get; set; }

    public bool AvoidObstacles { get; set; }

    /// <summary>Forgets where the camera was, so that the next picture is a cut.</summary>
    public void Cut() => cutting = true;

    protected internal override void OnPresent()
    {
        float swing = cutting || YawDamping <= 0 ? 1 : 1 - MathF.Pow(Residue, Dt / YawDamping);
        yaw = Repeat(yaw + DeltaAngle(yaw, Follow.Euler.Y) * swing, 360);

        Shot shot = ShotFrom(yaw);
        if (cutting || !AvoidObstacles) Avoidance.Forget();
        if (AvoidObstacles) shot = Avoidance.Clear(World.Physics, shot, coming: ShotFrom(Follow.Euler.Y));
        if (cutting) World.View.Cut();
        cutting = false;

        Node.SetPose(shot.Eye, shot.Rotation);
        (World.View.Position, World.View.Rotation) = shot;
    }

    private Shot ShotFrom(float heading)
    {
        Vector3 aim = LookAt.Position + LookAt.Rotation * AimOffset;
        Vector3 eye = Follow.Position + Quaternion.Euler(0, heading, 0) * FollowOffset;
        return new Shot(eye, aim.IsAt(eye) ? Node.Rotation : Quaternion.Look(aim - eye) * Quaternion.Euler(-Headroom, 0, 0));
    }
}
