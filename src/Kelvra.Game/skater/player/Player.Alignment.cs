using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Keeps the skater square to the ground: to what is underfoot, or in the air to what is coming.
public sealed partial class Player
{
    private const float AlignmentDamper = 20;
    private const float LandingSnapGain = 300;

    /// <summary>The normal that the skater is being turned onto.</summary>
    public Vector3 groundNormals;

    /// <summary>How far off the surface with that normal was found.</summary>
    public float groundDistance;

    private bool LevelsForRail
    {
        get
        {
            if (splineParent.Grinding || splineParent.airLock == SplineParent.Stalled) return true;

            bool aboveCarriage = Node.Position.Y > splineParent.Node.Position.Y;
            bool flyingAtRail = DistanceToCarriage < 2 && splineParent.movingTowardsSpline
                && splineParent.airLock != SplineParent.AirLocked && onGround < 0 && (rb.Velocity.Y > 0 || aboveCarriage);
            return flyingAtRail || (joystick.inputVectorLogBool && splineParent.rollOut < -0.9f && aboveCarriage);
        }
    }

    private bool TrustsPrediction =>
        splineParent.airLock <= 0 && onGround < -0.15f && splineParent.grind < -0.15f && HeightAboveGround > 0.2f
        && DistanceToCarriage > 4
        && Vector3.Distance(predictedRayHit.Point, Node.Position) < 10
        && Vector3.Distance(predictedRayHit.Point, splineParent.Node.Position) > 4
        && (HeightAboveGround > 0.8f || rb.Velocity.Y > 0);

    private void Orientation()
    {
        if (LevelsForRail) Level();
        else Align();
        spinTrans.LocalEuler = new Vector3(0, spinTrans.LocalEuler.Y, 0);

        if (splineParent.Grinding)
        {
            spinRecoil = 30 * Steer;
        }
        else
        {
            if (onGround < 0) RotateInAir();
            else if (microTricks.pop1 == 0) TurnOnGround();
            FlipBody();
        }
        spinRecoil = Clamp(spinRecoil, -1, 1);
    }

    private void Level()
    {
        Vector3 angles = Node.LocalEuler;
        Node.LocalEuler = new Vector3(Ease(SignedAngle(angles.X), 0, 10), angles.Y, Ease(SignedAngle(angles.Z), 0, 10));
    }

    private void Align()
    {
        bool grounded = onGround > 0 || HeightAboveGround < 0.3f;
        (groundNormals, groundDistance, float gain) = grounded ? GroundTarget() : AirTarget();
        if (grounded) PressDown();
        else PushTowardLanding();

        rb.AddAngularAcceleration(5 * gain * Vector3.Cross(Node.Up, groundNormals) - AlignmentDamper * rb.AngularVelocity);
    }

    private (Vector3 Normal, float Distance, float Gain) GroundTarget()
    {
        // Just above the ground with the wheels still off it, the wheels' last touch may have been another surface: the face
        // of a spine that was slid off its end. Turned to that, the board could never set its wheels on the floor.
        RayHit ground = onGround > 0 ? onGroundHit : groundAlignmentHit;
        float gain = onGround < 0.2f ? LandingSnapGain : 10 * Vector3.Angle(Node.Up, ground.Normal) + 30;
        return (ground.Normal, ground.Distance, gain);
    }

    private (Vector3 Normal, float Distance, float Gain) AirTarget()
    {
        if (TrustsPrediction)
        {
            float nearness = Abs(10 - predictedRayHit.Distance);
            return (predictedRayHit.Normal, predictedRayHit.Distance, 10 * Clamp(nearness, 1, 10));
        }

        if (splineParent.airLock == SplineParent.AirLocked)
        {
            // Half upright around the top of the air, and back on the ramp's slope as the fall gathers speed.
            float pace = 0.1f * Abs(rb.Velocity.Y);
            float upright = pace < 0.5f ? 0.5f : 1 - Min(pace, 1);
            return (Lerp(groundAlignmentHit.Normal, Vector3.Up, upright), HeightAboveGround, 20);
        }

        return HeightAboveGround < 50
            ? (groundAlignmentHit.Normal, HeightAboveGround, Min(Abs(20 - HeightAboveGround), 10) + 10)
            : (Vector3.Zero, 10, 10);
    }

    // Holds the wheels on over bumps and up walls.
    private void PressDown()
    {
        if (onGround <= 0.2f || microTricks.pop1 != 0 || Speed <= 0.5f) return;
        rb.AddAcceleration(-Node.Up * (Clamp(2.5f * Speed, 0, 10) + 1.5f * Clamp(orientationGreatest, 0, 45)));
    }

    // A skater who comes down steeply is drawn onto the slope below.
    private void PushTowardLanding()
    {
        float vy = rb.Velocity.Y;
        bool comingDown = (onGround < 0 || !splineParent.Grinding) && microTricks.pop1 == 0 && splineParent.airLock <= 0
            && DistanceToCarriage > 0.5f && HeightAboveGround < 8 && vy < -2;
        if (!comingDown) return;

        float nearness = Clamp(8 - HeightAboveGround, 0, 8);
        rb.AddAcceleration(
            groundAlignmentHit.Normal * (-0.1f * 1.2f * orientationGreatest * nearness * Clamp(-0.1f * vy, 0.5f, 2)));
    }
}
