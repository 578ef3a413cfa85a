namespace Kelvra.Engine.Cameras;

/// <summary>Films from its node: it trails one target at an offset, aims at another, and keeps out of obstacles.</summary>
public sealed class CameraRig : Component
{
    /// <summary>The share of a swing that is still to come once its damping time has passed.</summary>
    private const float Residue = 0.01f;

    private float yaw;
    private bool cutting = true;
    private Spring boom, aimed;
    private Steadiness hand;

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

    /// <summary>Whether the camera is kept from lurching, however suddenly its view or the scenery asks it to move.</summary>
    public bool Steady { get; set; }

    /// <summary>Whether the camera shows exactly the view asked for, as one put together by hand must be, without easing.</summary>
    public bool Exact { get; set; }

    /// <summary>Forgets where the camera was, so that the next picture is a cut.</summary>
    public void Cut() => cutting = true;

    /// <summary>Whether the last picture was a cut rather than a step from the one before.</summary>
    public bool CutLast { get; private set; }

    protected internal override void OnPresent()
    {
        float swing = cutting || YawDamping <= 0 ? 1 : 1 - MathF.Pow(Residue, Dt / YawDamping);
        yaw = Repeat(yaw + DeltaAngle(yaw, Follow.Euler.Y) * swing, 360);

        // Where the view asks to be is eased in with a spring, seen from the targets, so that a change of view or a snap of
        // the heading starts and ends gently instead of lurching; the targets themselves are followed as they are.
        (Vector3 eye, Vector3 aim) = PointsFrom(yaw);
        if (cutting || Exact) (boom, aimed) = (new Spring(eye - Follow.Position), new Spring(aim - LookAt.Position));
        eye = Follow.Position + boom.Follow(eye - Follow.Position, Dt);
        aim = LookAt.Position + aimed.Follow(aim - LookAt.Position, Dt);

        Shot shot = Looking(eye, aim);
        if (cutting || !AvoidObstacles) Avoidance.Forget();
        if (AvoidObstacles) shot = Avoidance.Clear(World.Physics, shot, coming: ShotFrom(Follow.Euler.Y), Dt);

        // Last the camera is carried in a steady hand: a snap that the scenery forces, or a jump of the subject that the
        // boom hangs from, becomes a quick glide rather than a lurch.
        if (cutting) hand = Steadiness.At(shot.Eye - Follow.Position, shot.Rotation);
        bool steady = Steady && !Exact;
        (Vector3 held, Quaternion turned) = hand.Follow(shot.Eye - Follow.Position, shot.Rotation, steady);
        if (steady) shot = new Shot(Follow.Position + held, turned);
        if (cutting) World.View.Cut();
        (CutLast, cutting) = (cutting, false);

        Node.SetPose(shot.Eye, shot.Rotation);
        (World.View.Position, World.View.Rotation) = shot;
    }

    private Shot ShotFrom(float heading)
    {
        (Vector3 eye, Vector3 aim) = PointsFrom(heading);
        return Looking(eye, aim);
    }

    private (Vector3 Eye, Vector3 Aim) PointsFrom(float heading) =>
        (Follow.Position + Quaternion.Euler(0, heading, 0) * FollowOffset, LookAt.Position + LookAt.Rotation * AimOffset);

    private Shot Looking(Vector3 eye, Vector3 aim) =>
        new(eye, aim.IsAt(eye) ? Node.Rotation : Quaternion.Look(aim - eye) * Quaternion.Euler(-Headroom, 0, 0));
}
