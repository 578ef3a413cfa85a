/*
 * Places the targets that the arm solvers reach for. Arms first lines up an upright frame with the
 * chest and copies the animated elbows, so it needs the frame's animated pose to be in place. A
 * hand that grabs is fixed to the deck, and a free one follows the animated hand on a damped
 * spring whose settings both arms share. During a handplant the planted hand is placed last, over
 * whatever the earlier step gave it. Each arm keeps its own velocity between frames.
 */
using Kelvra.Engine.Animation;
using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The hands trail the animated pose on springs, unless they hold the board or the coping.
public sealed partial class Character
{
    private const float FastestHand = 20;

    /// <summary>A hand left further behind than this is fetched instead of sprung.</summary>
    private const float LongestArmSpring = 1.2f;

    public required TwoBoneIk leftArmIK, rightArmIK;

    /// <summary>The frame of the arms' targets: at the chest and twisted with it, but upright.</summary>
    public required Node IKhandControllers;

    /// <summary>What the arms reach for, and what their elbows point at.</summary>
    public required Node leftArm, rightArm, leftArmHint, rightArmHint;

    /// <summary>Points of the animated pose, before the arms are solved.</summary>
    public required Node leftHand, rightHand, leftElbow, rightElbow;

    /// <summary>
    /// A loose wrist takes its rotation from these instead of from the animated hand.
    /// </summary>
    public required Node leftForeArm_trans, rightForeArm_trans;

    private float popLerp;
    private Vector3 leftArmVelocity, rightArmVelocity;

    /// <summary>In the deck's space.</summary>
    private static (Vector3 Wrist, Vector3 Elbow, Vector3 Angles) GrabPose(GrabType grab) => grab switch
    {
        GrabType.Mute => (new(-0.23f, 0.14f, 0.3f), new(-0.7f, 0, 0.7f), new(0, 90, 200)),
        GrabType.Nose => (new(0.05f, 0.22f, 0.7f), new(0.2f, 0, 1.5f), new(20, 180, 200)),
        GrabType.Melon => (new(0.23f, 0.14f, 0.1f), new(0.7f, -1, 1), new(0, 270, 200)),
        GrabType.Indy => (new(-0.23f, 0.14f, -0.3f), new(-0.2f, 0, -1.5f), new(0, 90, 180)),
        GrabType.Tail => (new(0.05f, 0.22f, -0.7f), new(0.2f, 0, -1.5f), new(20, 0, 180)),
        GrabType.Stalefish => (new(0.23f, 0.14f, -0.2f), new(0.7f, -1, -1), new(0, 270, 180)),
        _ => throw new ArgumentOutOfRangeException(nameof(grab)),
    };

    private void Arms()
    {
        leftArmIK.Weight = rightArmIK.Weight = 1;
        // Only the chest's turn about the body's up axis is taken, so bending forward does not tip
        // the frame in which the steering offsets are expressed.
        float twist = Node.Forward.SignedAngleTo(chest.Forward, Node.Up);
        IKhandControllers.SetPose(chest.Position, Quaternion.AngleAxis(twist, Node.Up) * Node.Rotation);
        rightArmHint.Position = rightElbow.Position;
        leftArmHint.Position = leftElbow.Position;

        ArmSpring spring = TuneArmSpring();
        GrabType grab = microController.grabType;
        if (grab.UsesRightHand) HoldBoard(rightArm, rightArmHint);
        else SwingArm(rightArm, rightHand, rightForeArm_trans, ref rightArmVelocity, side: 1, spring);
        if (grab.UsesLeftHand) HoldBoard(leftArm, leftArmHint);
        else SwingArm(leftArm, leftHand, leftForeArm_trans, ref leftArmVelocity, side: -1, spring);

        // This comes after both arms are placed because it overrides one of them: the left hand if
        // the right one grabs, otherwise the right.
        if (!splineParent.handplant) return;
        if (grab.UsesRightHand) PlantHand(leftArm, leftArmHint);
        else PlantHand(rightArm, rightArmHint);
    }

    private ArmSpring TuneArmSpring()
    {
        // A popHeight of 600 aims at half the throw, 1200 or more at all of it.
        popLerp = Ease(popLerp, Popping ? Clamp01(microTricks.popHeight / 1200) : 0, 100);
        // Only movement across the player's forward axis counts, and the offset opposes it:
        // sliding sideways at 10 trails the hands by 0.2, and falling at 10 lifts them by 0.2.
        Vector3 drag = (-0.02f * player.TravelVelocity.OnPlane(player.Node.Forward)).WithinLength(1.2f);
        Vector3 popThrow = Node.TransformDirection(new Vector3(0, 1.1f, -0.9f) * popLerp);

        bool tense = Pressing || pushing || !player.Riding || Popping || player.onGround is > 0 and <= 0.2f;
        // Tense is tested first and wins when both hold. At 400 and 20 the spring has half the
        // damping that would stop overshoot, so the hands snap and swing past; at 30 and 10 they
        // follow softly with hardly any.
        bool relaxed = player.onGround > 0.2f && microController.pressTimer < -0.5f && !splineParent.Grinding;
        (float stiffness, float damping) =
            tense ? (400, 20) : relaxed ? (30, 10) : (100 + 150 * Abs(StickX), 10 + 10 * Abs(StickX));
        // The spin of this body is what swings the hands in SolveArm.
        RigidBody body = splineParent.Grinding ? splineParent.splineParentRB : player.rb;
        return new ArmSpring(body, drag + popThrow, stiffness, damping);
    }

    /// <summary>
    /// Call this only for a grab that uses a hand, since GrabPose throws for a grab it does not
    /// list. The pose goes through tilt, so hand and elbow follow the deck as it turns.
    /// </summary>
    private void HoldBoard(Node arm, Node hint)
    {
        (Vector3 wrist, Vector3 elbow, Vector3 angles) = GrabPose(microController.grabType);
        hint.Position = tilt.TransformPoint(elbow);
        arm.SetPose(tilt.TransformPoint(wrist), TurnWrist(arm, tilt.Rotation * Quaternion.Euler(angles)));
    }

    private void SwingArm(Node arm, Node hand, Node forearm, ref Vector3 velocity, float side, in ArmSpring spring)
    {
        float effort = Abs(StickX) + 0.05f * player.orientationGreatest;
        // The first term moves both hands alike, while side mirrors the second. With StickX at 1
        // on level ground the right hand shifts by 0.02 and the left by -0.22.
        var steerOffset = new Vector3(-0.1f * effort + side * 0.12f * StickX, 0.05f * effort, 0);
        SolveArm(arm, hand, ref velocity, IKhandControllers.TransformDirection(steerOffset), spring);

        // Loose wrists are for the air and for relaxed rolling; otherwise the palm keeps the
        // animated rotation.
        bool wristIsLoose = Airborne || (Grounded && microController.pressTimer < 0 && !pushing);
        float palmTurn = Airborne || splineParent.Grinding ? 60 : 30;
        Quaternion loose = forearm.Rotation * Quaternion.Euler(-13, -side * palmTurn, 0);
        arm.Rotation = TurnWrist(arm, wristIsLoose ? loose : hand.Rotation);
    }

    private void SolveArm(Node arm, Node hand, ref Vector3 velocity, Vector3 steerOffset, in ArmSpring spring)
    {
        // The cross product is the velocity that the body's spin gives a point at the hand. A
        // small, level part of it is added to the target, so the hands swing out with a spin.
        Vector3 swing = Vector3.Cross(spring.Body.AngularVelocity, hand.Position - spring.Body.WorldCenterOfMass);
        Vector3 target = hand.Position + steerOffset + spring.Offset + 0.012f * swing.OnPlane(Node.Up);
        Vector3 stretch = target - arm.Position;
        // Velocity is updated before position, which keeps a stiff spring steadier. With stiffness
        // 400, a stretch of 0.1, no velocity and a step of 0.02, it becomes 0.8 and the hand moves
        // 0.016.
        velocity = (velocity + (spring.Stiffness * stretch - spring.Damping * velocity) * Dt).WithinLength(FastestHand);

        if (stretch.Length() <= LongestArmSpring)
        {
            arm.Position += velocity * Dt;
        }
        else
        {
            arm.Position = Ease(arm.Position, target, 20);
            // Bleeds off speed while the hand is being fetched, so that the spring does not fling
            // it on taking over again.
            velocity *= 0.5f;
        }
    }

    private void PlantHand(Node arm, Node hint)
    {
        Node coping = splineParent.Node;
        // The hand rests 0.1 above the coping, and the elbow hint goes on the coping itself.
        arm.SetPose(coping.Position + 0.1f * coping.Up, coping.Rotation * Quaternion.Euler(0, 90, 180));
        hint.Position = coping.Position;
    }

    /// <summary>
    /// Turning at a limited rate spares the wrist a snap when a grab begins or ends.
    /// </summary>
    private static Quaternion TurnWrist(Node arm, Quaternion target) => TurnToward(arm.Rotation, target, 3000);

    /// <summary>What both arms share in a frame. The offset drags the hands with a slide and throws them up in a pop.</summary>
    private readonly record struct ArmSpring(RigidBody Body, Vector3 Offset, float Stiffness, float Damping);
}
