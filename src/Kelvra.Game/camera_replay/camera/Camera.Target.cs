using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// How the target keeps up with a skater, a walker, a ragdoll and a car.
public sealed partial class Camera
{
    private static readonly Quaternion HalfTurn = Quaternion.Euler(0, 180, 0);

    public required RigidBody chest;

    /// <summary>Seconds after a rail for which the camera keeps to the rail's line.</summary>
    public required float lagTime;

    /// <summary>The heading that the camera is turning to, and how far it has got.</summary>
    public Quaternion lookRot = Quaternion.Identity, lookRotLerp = Quaternion.Identity;

    private float camTargetY;

    /// <summary>Metres that the view dips after a landing.</summary>
    public float impact;

    /// <summary>Points the view along a heading with no swing.</summary>
    public void FaceAlong(Quaternion heading)
    {
        lookRot = lookRotLerp = heading;
        yawTimer = 1;
    }

    /// <summary>Puts the view straight behind a skater who has just been put somewhere else.</summary>
    public void CutToSkater(Quaternion heading)
    {
        FaceAlong(heading);
        cameraTarget.SetPose(player.Node.Position, heading);
        camTargetY = player.Node.Position.Y;
        regularCamera.Node.SetPose(player.Node.Position, heading);
        regularCamera.FollowOffset = new Vector3(cameraSide, height, -distance);
        regularCamera.AimOffset = new Vector3(cameraSide, angle, 0);
        regularCamera.Cut();
    }

    private static Quaternion Yaw(float degrees) => Quaternion.Euler(0, degrees, 0);

    private static Quaternion Reversed(Quaternion heading, bool reversed) => reversed ? heading * HalfTurn : heading;

    /// <summary>The faster the skater, the harder the camera follows, so that it trails by much the same distance.</summary>
    private float KeepUpRate(Vector3 velocity) => (velocity.Length() + 1) * camTransitionTime;

    private void FollowSkater()
    {
        FollowHeight();
        impact = Ease(impact, Between(player.onGround, 0.1f, 0.35f) ? player.impactRem * 0.03f : 0, 10);
        EaseTarget(player.Node.Position with { Y = camTargetY - impact }, KeepUpRate(player.TravelVelocity));

        if (microController.pushAmount > 0 || character.pushing)
        {
            lookRotLerp = TurnToward(lookRotLerp, Yaw(player.Node.Euler.Y - (90 - 90 * microTricks.playerDirTrue)), 500);
        }
        else
        {
            if (microTricks.pop1 == 0 && !menu.PageOpen) lookRot = Heading();
            lookRotLerp = TurnToward(lookRotLerp, lookRot, 1000);
        }
        cameraTarget.Rotation = Yaw(lookRotLerp.EulerAngles.Y);
    }

    // The camera holds its height through a jump that stays inside the dead zone, so that an ollie looks like one.
    private void FollowHeight()
    {
        float y = player.Node.Position.Y;
        if (menu.cameraDeadzone == 0)
        {
            camTargetY = y;
            return;
        }

        bool flyingFree = player.onGround < 0 && !splineParent.Grinding && splineParent.airLock <= 0;
        float goal = flyingFree ? Clamp(camTargetY, y - 1.3f * menu.cameraDeadzone, y) : y;
        camTargetY = Ease(camTargetY, goal, 10 * Abs(y - cameraTarget.Position.Y));
    }

    private Quaternion Heading()
    {
        Vector3 velocity = player.rb.Velocity;
        if (splineParent.grind < -lagTime && splineParent.airLock <= 0 && splineParent.handplantTimer < -0.9f)
        {
            if (splineParent.grind >= -0.2f || player.onGround <= 0) return lookRot;
            return Abs(player.localVelocity.Z) > 1
                ? Yaw(MathF.Atan2(velocity.X, velocity.Z) * ToDegrees)
                : Reversed(player.Node.Rotation, microTricks.playerDir <= 0);
        }

        Node carriage = splineParent.Node;
        return Reversed(carriage.Rotation, splineParent.Grinding || splineParent.handplantTimer > 0.9f
            ? splineParent.direction <= 0
            : velocity.LengthSquared() > 0.001f && Vector3.Dot(velocity, carriage.Forward) < 0);
    }

    private void FollowWalker() => EaseTarget(character.chest.Position, KeepUpRate(player.rb.Velocity));

    private void ChaseRagdoll()
    {
        EaseTarget(character.chest.Position, chest.Velocity.Length());
        Vector3 toHips = character.hips.Position - cameraTarget.Position;
        if (toHips.Length() > 3) cameraTarget.Rotation = Quaternion.Look(toHips);
        EaseView(new Vector3(0, 4, -8.1f), new Vector3(0, 0.2f, 0), 1);
    }

    private void FollowCar(RigidBody car)
    {
        if (car.Velocity.LengthSquared() > 0.01f)
            cameraTarget.Rotation = Slerp(cameraTarget.Rotation, Quaternion.Look(car.Velocity), 300 * Dt);
        EaseTarget(car.Node.Position, 30 * camTransitionTime);
        EaseView(new Vector3(0, 5, -13), new Vector3(0, 2, 0), 5 * camTransitionTime);
    }
}
