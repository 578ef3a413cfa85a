using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Is the board on the ground, what happens as it comes down, and where will that be.
public sealed partial class Player
{
    private const float ProbeLength = 100;
    private const float WheelRayOffset = 0.4f;
    private const float HardLandingSpeed = 6;
    private const float LandedManualAngle = 15;

    private const float PredictionSeconds = 9;
    private const float PredictionInterval = 0.1f;

    /// <summary>Sits where the skater is expected to land.</summary>
    public required Node predictedRayHitObj;

    /// <summary>Seconds on the ground, or negative seconds in the air. Riding, it starts at ±0.1 and stops at ±3.</summary>
    public float onGround;

    /// <summary>What the wheels last touched.</summary>
    public RayHit onGroundHit;

    /// <summary>The ground straight below.</summary>
    public RayHit groundAlignmentHit;

    public RayHit predictedRayHit;

    /// <summary>How steep the skater stands, in degrees: 0 level, above 25 steep, above 85 vertical.</summary>
    public float orientationGreatest;

    /// <summary>The vertical speed of the last landing.</summary>
    public float impact;

    /// <summary>The vertical speed that a landing would have now.</summary>
    public float impactRem;

    /// <summary>Seconds left of the pump pose.</summary>
    public float pumpResetTime;

    public string terrainType = "";

    public float HeightAboveGround => groundAlignmentHit.Distance;

    /// <summary>How far the finger is from where it landed on the trick pad, along each axis.</summary>
    private Vector2 GestureExtent => Vector2.Abs(microController.Drag);

    private void ProbeGround()
    {
        CastDown(Node.Position, ProbeLength, out groundAlignmentHit);

        if (ProbeWheels())
        {
            if (onGround <= 0) Land();
            CheckBoardOnGround();
            FoldSpinIntoHeading();
            onGround += Dt;
        }
        else
        {
            if (onGround >= 0) onGround = -0.1f;
            impactRem = Abs(localVelocity.Y);
            onGround -= Dt;
        }
        onGround = Clamp(onGround, -3, 3);

        GetTerrainType();
        Vector3 angles = Node.Euler;
        orientationGreatest = Max(Abs(SignedAngle(angles.X)), Abs(SignedAngle(angles.Z)));
        if (pumpResetTime > 0) pumpResetTime -= Dt;
    }

    private bool ProbeWheels()
    {
        Vector3 origin = microTricks.UntiltedPosition;
        float length = 0.3f;
        if (groundDistance < 1 && (onGround > 0 || rb.Velocity.Y < 0) && microTricks.BoardUpsideDown) origin.Y -= 0.2f;
        if (microTricks.Bailing) (origin, length) = (hips.Position, 1);

        Vector3 along = Node.Forward * WheelRayOffset, down = -Node.Up;
        bool frontDown = World.Physics.Raycast(origin + along, down, length, ground, out RayHit front);
        bool backDown = World.Physics.Raycast(origin - along, down, length, ground, out RayHit back);
        if (!frontDown && !backDown && !splineParent.Grinding) return false;

        onGroundHit = frontDown && (!backDown || front.Distance < back.Distance) ? front : back;
        return true;
    }

    private void Land()
    {
        onGround = 0.1f;
        if (!splineParent.Grinding && !microTricks.Bailing)
        {
            GetTerrainType();
            sbSound.LandSound();
        }

        // A hard landing is forgiven as long as the wheels are underneath.
        if (impactRem > HardLandingSpeed && splineParent.grind < 0 && Between(microTricks.BoardRoll, 45, 315))
            microTricks.TriggerFall();

        // Dropping back into a ramp gives speed, the more the slower the skater is.
        if (splineParent.airLock > -0.9f && rb.Velocity.LengthSquared() > 0.1f)
            rb.AddVelocity(rb.Velocity.Normalized * ((10 - Min(Speed, 10)) * 0.25f + 1));

        if (!splineParent.Grinding && GestureExtent.X > GestureExtent.Y) microTricks.manual = 0;
        impact = impactRem;
        if (microController.pressTimer > 0) microController.holdTimer = microController.holdTime;
        if (!splineParent.Grinding && microTricks.manual != 0) microTricks.manual = Sign(microTricks.manual) * LandedManualAngle;
        splineParent.ignoreTransition = false;
    }

    private void CheckBoardOnGround()
    {
        if (microTricks.BoardUpsideDown && microTricks.pop1 == 0 && microTricks.manual == 0
            && !splineParent.Grinding && DistanceToCarriage > 0.5f)
            Fall();

        if (microTricks.BoardOnItsSide && microTricks.manual != 0) microTricks.TriggerFall();
    }

    // Once the board is down a spin becomes the new heading, unless a shifty or a sideways drag still holds it.
    private void FoldSpinIntoHeading()
    {
        if (spinTrans.LocalEuler.IsAt(Vector3.Zero) || splineParent.grind >= -0.1f) return;
        if (microTricks.shifty != 0 || microTricks.pop1 != 0 || GestureExtent.Y + 1 < GestureExtent.X) return;

        Node.Rotation = spinTrans.Rotation;
        spinTrans.LocalRotation = Quaternion.Identity;
        rot = 0;
    }

    private void GetTerrainType()
    {
        if (onGroundHit.Collider?.Node.Tag is { } tag) terrainType = tag == Node.Untagged ? "Concrete" : tag;
    }

    private void PredictLanding()
    {
        const float overhangNormal = -0.1f;

        Vector3 start = Node.Position, velocity = rb.Velocity, direction = velocity.Normalized;
        predictedRayHit = default;
        for (float t = 0; t < PredictionSeconds; t += PredictionInterval)
        {
            Vector3 sample = start + velocity * t + 0.5f * t * t * World.Physics.Gravity;
            if (!World.Physics.SphereCast(sample, 0.5f, direction, 0.3f, ground, out RayHit hit)) continue;

            // On the way up all samples are cast upward, and one that has sunk below a crate would find its underside.
            if (hit.Normal.Y < overhangNormal) continue;

            predictedRayHit = hit with { Normal = LandingNormal(hit) };
            predictedRayHitObj.Position = predictedRayHit.Point;
            return;
        }
    }

    // The side of a rail, a ledge or a step is no wall to ride: turning to meet it would tip the skater over in mid-air. A wall
    // is one, however near its top the skater meets it, and so is a ramp's face just under its coping.
    private Vector3 LandingNormal(in RayHit hit)
    {
        const float lowObstacle = 1, faceDepth = 0.03f, levelFloor = 0.7f;

        Vector3 intoFace = hit.Normal.Horizontal * faceDepth;
        if (!CastDown(hit.Point - intoFace + Vector3.Up * lowObstacle, lowObstacle + 0.02f, out RayHit top)) return hit.Normal;

        // Low when, from beside its top, the floor in front of the face lies within reach.
        Vector3 besideTheTop = (hit.Point + intoFace) with { Y = top.Point.Y };
        bool low = CastDown(besideTheTop, lowObstacle, out RayHit floor) && floor.Normal.Y > levelFloor;
        return low ? top.Normal : hit.Normal;
    }
}
