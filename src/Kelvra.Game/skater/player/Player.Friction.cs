using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Speed along the board: what slopes give, what grass and slides take, and riding walls.
public sealed partial class Player
{
    // Shares of the speed that are left after one step.
    private const float GrassKeeps = 0.997f;
    private const float ScrapingTailKeeps = 0.97f;
    private const float OffWheelsKeeps = 0.997f;
    private const float OffWheelsAndSlowKeeps = 0.975f;

    private const float TailScrapeAngle = 30;
    private const float WallPushOffImpulse = 400;

    public float slopeVelocity;

    private void Friction()
    {
        ReadLocalVelocity();
        if (onGround > 0 && !splineParent.Grinding && orientationGreatest < VerticalAngle)
        {
            slopeVelocity = Ease(slopeVelocity, SlopePull(), 5);
            if (Abs(slopeVelocity) > 0.001f) localVelocity.Z += slopeVelocity * Dt;
            localVelocity.Z = AfterDrag(localVelocity.Z);
        }
        WriteLocalVelocity();
    }

    // Downhill pulls harder than uphill brakes, which is why a half pipe builds speed. Both fade out toward 30 m/s.
    private float SlopePull()
    {
        float vy = rb.Velocity.Y;
        if (Abs(vy) <= 0.01f) return 0;

        float fade = (30 - Clamp(Speed, 1, 30)) / 30;
        float steepness = vy < 0 ? orientationGreatest : -Min(orientationGreatest, SteepAngle);
        return Sign(localVelocity.Z) * fade * steepness * 0.5f;
    }

    private float AfterDrag(float speed)
    {
        if (terrainType == Tags.Grass) return speed * GrassKeeps;
        if (!microTricks.BoardUpright) return speed * (Abs(speed) >= 2 ? OffWheelsKeeps : OffWheelsAndSlowKeeps);

        bool powersliding = microTricks.shifty != 0 && splineParent.airLock <= -0.9f && splineParent.grind < 0
            && splineParent.rollOut <= -0.9f;
        if (powersliding) speed = Abs(speed) > 5 ? speed * (0.98f + 0.015f * menu.frictionSensitivity) : Ease(speed, 0, 2);
        return Abs(microTricks.manual) >= TailScrapeAngle ? speed * ScrapingTailKeeps : speed;
    }

    private void WallRide()
    {
        if (orientationGreatest <= VerticalAngle) return;

        // For the first moment the wall carries the skater along instead of letting gravity have its way.
        if (splineParent.airLock < -0.5f && Between(onGround, 0, 0.25f))
            rb.Velocity = rb.Velocity with { Y = Clamp(rb.Velocity.Y, -1, 1) };

        CastDown(Node.Position + Node.Up, ProbeLength, out RayHit floor);
        bool floorIsNear = floor.Distance < 1.5f && Vector3.Angle(Node.Up, floor.Normal) > 65;
        if (floorIsNear && onGround > 0.2f && microTricks.pop1 == 0 && rb.Velocity.Y < 0.1f)
            rb.AddImpulse(Node.Up * WallPushOffImpulse);
    }
}
