using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The views of a skater on the board.
public sealed partial class Camera
{
    private const float LookAheadHeight = 2.5f;

    /// <summary>The side of the skater that the camera sits on, ±1.</summary>
    public required float camSide;

    public required float camSideAmount;

    /// <summary>Metres to the side, up and back, and the height aimed at.</summary>
    public float cameraSide, height, distance, angle;

    /// <summary>Seconds left in which the view turns with the target at once.</summary>
    public float yawTimer;

    /// <summary>1 while a distant view holds; as it runs down, the way back in is quick.</summary>
    public float menuCamTimer;

    /// <summary>0 on the flat to 1 from 45° on.</summary>
    private float Steepness => Clamp(player.orientationGreatest, 0.1f, 45) / 45;

    private void SkatingView()
    {
        camRot = Vector2.Zero;
        regularCamera.LookAt = regularCamera.Follow = cameraTarget;
        cameraSide = camSide * camSideAmount;
        DampYaw();

        float rate = 1 + 3 * (1 - Min(Abs(splineParent.airLock), 1)) + 7 * menuCamTimer;
        if (splineParent.airLock > 0 && splineParent.grind < 0 && player.onGround < 0 && splineParent.handplantTimer < -0.9f)
            AirLockView(rate);
        else if (splineParent.grind > -lagTime || splineParent.handplantTimer > 0.9f)
            GrindView();
        else
            LookAheadView(rate);
    }

    // The faster and the steeper the ride, the quicker the view comes round.
    private void DampYaw()
    {
        if (yawTimer > 0)
        {
            regularCamera.YawDamping = 0;
            yawTimer -= Dt;
            return;
        }

        float haste = player.TravelVelocity.Length() * (splineParent.Grinding ? 0.1f : Steepness / 2);
        regularCamera.YawDamping = 2 - Clamp(haste, 0, 1.5f);
    }

    private void AirLockView(float rate)
    {
        float lift = Clamp(3 - 0.25f * player.rb.Velocity.Y, -2, 1);
        EaseView(new Vector3(0, lift + 3, -4), new Vector3(0, -0.75f * lift, 0), rate);
    }

    // Swings out to the open side of a ledge, or to the side that the skater leans or steers to.
    private void GrindView()
    {
        float rate = 3 * Clamp01(splineParent.grind);
        float side = joystick.inputVectorLogBool && joystick.press < 0
            ? joystick.inputVectorLog.X - splineParent.SkaterOffset
            : splineParent.OpenSide * splineParent.direction;

        Vector3 follow = new(side * camSideAmount * 3, height, -distance), aim = new(side * camSideAmount, angle, 0);
        regularCamera.FollowOffset = EaseSideApart(regularCamera.FollowOffset, follow, 3 * rate, rate);
        regularCamera.AimOffset = EaseSideApart(regularCamera.AimOffset, aim, 5 * rate, rate);
    }

    private void LookAheadView(float baseRate)
    {
        (float aimUp, float up, float back) = player.onGround > lagTime ? RoomForTerrainAhead() : RoomForFall();
        float dip = player.onGround is >= 0 and < 0.25f && !splineParent.Grinding && microTricks.manual == 0 ? 1 : 0;

        float sideRate = (yawTimer + 3) * camTransitionTime, rate = (baseRate + yawTimer) * camTransitionTime;
        var follow = new Vector3(cameraSide, height + up - dip, -distance - back - Steepness);
        var aim = new Vector3(cameraSide, angle + aimUp - dip, 0);
        regularCamera.FollowOffset = EaseSideApart(regularCamera.FollowOffset, follow, sideRate, rate);
        regularCamera.AimOffset = EaseSideApart(regularCamera.AimOffset, aim, sideRate, rate);
    }

    // Before a wall the camera drops and looks up at it; before a drop it rises to see over the edge.
    private (float AimUp, float Up, float Back) RoomForTerrainAhead()
    {
        float speed = player.Speed, reach = Clamp(MathF.Pow(speed, 1.25f) + 5, 5, 35);
        Vector3 eye = player.Node.Position + Vector3.Up * LookAheadHeight;
        Vector3 ahead = player.Node.Forward * microTricks.playerDirTrue;
        if (World.Physics.Raycast(eye, ahead, reach, player.ground, out _)) return (0.5f, -2, 2);

        Vector3 probe = eye + ahead * reach + Vector3.Up * 0.01f;
        World.Physics.Raycast(probe, Vector3.Down, float.PositiveInfinity, player.ground, out RayHit below);
        float drop = below.Distance - LookAheadHeight;
        return (Clamp(0.15f * drop, 0, 8), Clamp(0.75f * drop, 0, 8), 0.2f * Clamp(0.1f * speed, 0.5f, 2) * Abs(drop));
    }

    // A steep fall is watched from above.
    private (float AimUp, float Up, float Back) RoomForFall()
    {
        Vector3 v = player.rb.Velocity;
        float climb = Clamp(Abs(v.Y) - 0.5f * (Abs(v.X) + Abs(v.Z)), 0, 100) * Sign(v.Y);
        float sink = Clamp(0.1f * climb, -100, 0);
        return (sink, Clamp(-climb, 1, 100), sink);
    }

    private static Vector3 EaseSideApart(Vector3 offset, Vector3 goal, float sideRate, float rate) =>
        Ease(offset, goal, rate) with { X = Ease(offset.X, goal.X, sideRate) };
}
