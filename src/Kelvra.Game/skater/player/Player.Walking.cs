using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// On foot: fetching and carrying the board, and a walker who floats on a spring above the ground.
public sealed partial class Player
{
    private const float BoardPickUpDistance = 1.5f;
    private const float RunSpeed = 15.1f;
    private const float HamperedSpeed = 10.1f;
    private const float WalkTurnRate = 150;

    private static readonly (Vector3 Position, Quaternion Rotation)
        RightHandGrip = (new(0.18f, 0.423f, 0.219f), Quaternion.Euler(326.62f, 53.248f, 130.006f)),
        LeftHandGrip = (new(-0.279f, 0.294f, 0.201f), Quaternion.Euler(12.619f, 115.677f, 117.821f));

    /// <summary>The board is in a hand, or on its way there.</summary>
    public bool skateboardReturn;

    /// <summary>What the right hand carries in place of the board.</summary>
    public Node? item;

    private bool HasFooting => onGround > 0.35f;

    public void WalkMechanic()
    {
        flipTrans.LocalRotation = TurnToward(flipTrans.LocalRotation, Quaternion.Identity, 350);
        rb.Constraints = Constraints.FreezeRotation;

        bool standing = CastDown(Node.Position + Vector3.Up, 1.1f, out RayHit floor);
        onGround = Footing.Timer(onGround, standing);
        character.anim.SetFloat("onGround", onGround);

        Stride();
        SteerOnFoot();
        if (onGround > 0) Footing.Support(rb, floor, restHeight: 0.95f);
        MovableObjectInteraction();
    }

    private void Walk()
    {
        if (Node.Parent == splineParent.Node || splineParent.Grinding) splineParent.EndGrind();

        // The carriage rests meanwhile. Left where a bail set it, its timer would keep the board from ever being picked up.
        if (splineParent.grind > SplineParent.LongEnded) splineParent.grind -= Dt;
        TendBoard();

        character.crouchTotal = character.suspension = 0;
        character.totalY = 2;
        impact = impactRem = 0;
        microTricks.manual = microTricks.manual2 = microTricks.shifty = microTricks.shifty2 = 0;

        WalkMechanic();
    }

    private void TendBoard()
    {
        Node? holder = skateboard.Parent;
        if (microTricks.Bailing && (holder == microTricks.Node || holder == leftHand || holder == rightHand))
        {
            microTricks.DetatchSkateboard();
            rb.Constraints = Constraints.FreezeRotation;
        }

        skateboardReturn |= item is null && Node.DistanceTo(skateboard) < BoardPickUpDistance
            && microTricks.fall <= -1 && onGround > 0.9f && splineParent.grind < -0.9f;
        if (skateboardReturn) CarryBoard();
    }

    private void CarryBoard()
    {
        skateboard.Get<RigidBody>()?.Destroy();
        skateboard.Get<BoxCollider>()?.Destroy();

        (Vector3 position, Quaternion rotation) = stanceRem > 0 ? RightHandGrip : LeftHandGrip;
        skateboard.SetParent(stanceRem > 0 ? rightHand : leftHand);
        skateboard.SetLocalPose(
            Ease(skateboard.LocalPosition, position, 10), TurnToward(skateboard.LocalRotation, rotation, 1000));
    }

    private void Stride()
    {
        ReadLocalVelocity();
        if (HasFooting)
        {
            float ahead = joystick.inputVector.Z, vy = rb.Velocity.Y;
            float topSpeed = ahead < 0 || character.anim.GetBool("movableObject") ? HamperedSpeed : RunSpeed;

            // Uphill is heavy going and downhill easy; with the stick let go, a fast runner takes longest to stop.
            float rate = joystick.press > 0 ? Clamp(1 - vy, 0.1f, 3) : (11 - Min(Speed, 10)) * 0.5f;
            localVelocity.Z = Ease(localVelocity.Z, topSpeed * ahead, rate);
        }
        WriteLocalVelocity();
    }

    private void SteerOnFoot()
    {
        Node.Rotate(0, WalkTurnRate * (HasFooting ? 1 : 0.35f) * Steer * Dt, 0);
        ReadLocalVelocity();
        if (HasFooting) rb.Velocity = (Node.Forward * localVelocity.Z) with { Y = rb.Velocity.Y };

        // Jumping and landing, the skater turns to face the way of the jump.
        Vector3 travel = rb.Velocity.Horizontal;
        if (onGround < 0.6f && travel.LengthSquared() > 0.1f)
            Node.Rotation = TurnToward(Node.Rotation, Quaternion.Look(travel), 180);
    }
}
