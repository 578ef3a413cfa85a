/*
 * Poses the character on foot. PoseWalker straightens what riding left turned, feeds the animator
 * and aims the chest, then handles each leg in one of two ways: during most of getting up the legs
 * copy the animated targets, and afterwards PlaceWalkingFoot chooses between those targets and the
 * ground found by a ray. A foot's current position is the start of that ray, so each pass builds
 * on where the last one left the foot.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// The pose on foot.
public sealed partial class Character
{
    /// <summary>
    /// Height of the foot node over the ground point when it is planted.
    /// </summary>
    private const float AnkleHeight = 0.23f;
    /// <summary>
    /// Sideways distance of each standing foot from the middle, negative for the left.
    /// </summary>
    private const float HalfStance = 0.175f;

    /// <summary>Below this forward speed the feet stop stepping and settle side by side.</summary>
    private const float StandingSpeed = 1.5f;

    /// <summary>The share of getting up after which the feet stand on the ground as a walker's do.</summary>
    private const float FeetStandAt = 0.9f;

    /// <summary>What the feet stand on.</summary>
    public LayerMask ground = Layers.GroundMask;

    private void PoseWalker()
    {
        Arms();
        StandUpright();
        FeedWalkingAnimator();
        AimWalkingSpine();
        // Returning early keeps the ground ray from planting feet that the clip still has
        // kneeling.
        if (RisingFromTheGround)
        {
            FollowRisingLeg(leftFoot, leftKnee, leftFootTarget, leftKneeTarget);
            FollowRisingLeg(rightFoot, rightKnee, rightFootTarget, rightKneeTarget);
            return;
        }
        PlaceWalkingFoot(leftFoot, leftKnee, leftFootTarget, leftKneeTarget, -HalfStance);
        PlaceWalkingFoot(rightFoot, rightKnee, rightFootTarget, rightKneeTarget, HalfStance);
    }

    /// <summary>Getting up, the legs kneel and crouch as the clip has them, and take steps only once they stand.</summary>
    private bool RisingFromTheGround => getUp.Rising && getUp.Progress < FeetStandAt;

    private static void FollowRisingLeg(Node foot, Node knee, Node footTarget, Node kneeTarget)
    {
        foot.SetPose(footTarget.Position, footTarget.Rotation);
        knee.Position = kneeTarget.Position;
    }

    private void StandUpright()
    {
        // The positions are set at once, while the rotations below turn back gradually.
        stanceOnBoardTrans.LocalPosition = new Vector3(0, -0.7f, 0);
        IKfootControllers.LocalPosition = Vector3.Zero;
        foreach (Node node in (ReadOnlySpan<Node>)[stanceOnBoardTrans, IKfootControllers, player.spinTrans])
            node.LocalRotation = TurnToward(node.LocalRotation, Quaternion.Identity, 300);
    }

    private void FeedWalkingAnimator()
    {
        popSide = 0;
        bool pressingPad = Pressing && microController.walkAmount <= 0 && microController.smAmount <= 0;
        anim.SetBool("cancel", true);
        anim.SetFloat("crouchTotal", crouchTotal);
        anim.SetFloat("popSide", popSide);
        // The sign makes the clip run backward when the walker moves backward. The size is 0.08 at
        // speed 2 and stops growing at 3.25.
        anim.SetFloat("moveMultiplyer", Min(0.04f * player.Speed, 0.13f) * Sign(player.localVelocity.Z));
        anim.SetFloat("moveVelocity", Clamp01(0.07f * player.Speed));
        anim.SetFloat("velMag", player.Speed);
        anim.SetFloat("carryingHand", player.skateboardReturn ? player.stanceRem : 0);
        anim.SetBool("focus", pressingPad || microController.focusPressTimer > 0);
    }

    // A finger on the pad looks around, and aims what the hand holds.
    private void AimWalkingSpine()
    {
        spineRig.Weight = 1;
        // While a press has focusPressTimer above 0, neither branch runs and the chest holds its
        // aim.
        if (!Pressing)
        {
            spineLocalPos.LocalPosition = Ease(spineLocalPos.LocalPosition, new Vector3(0.5f * StickX, 2.4f, 1.5f), 30);
        }
        else if (microController.focusPressTimer <= 0)
        {
            Vector2 drag = microController.pos - microController.p0;
            // A drag of (200, 100) aims at x 5 * 0.2 = 1 and y 0.3 + 2.4 = 2.7. The clamps keep x
            // within 15 either way and y between -0.6 and 5.4.
            var aim = new Vector3(5 * Clamp(0.001f * drag.X, -3, 3), Clamp(0.003f * drag.Y, -3, 3) + 2.4f, 1.5f);
            spineLocalPos.LocalPosition = Ease(spineLocalPos.LocalPosition, aim, 10);
        }
    }

    private void PlaceWalkingFoot(Node foot, Node knee, Node footTarget, Node kneeTarget, float side)
    {
        // The ray starts 1 above the foot so that it still finds the ground when the foot has sunk
        // into it. A miss makes both landing and walking false, and the hit's point and normal
        // then go unused.
        bool overGround = World.Physics.Raycast(foot.Position + Vector3.Up, Vector3.Down, 10, ground, out RayHit hit);
        // Taking off the ray's head start gives the height of the foot itself: a distance of 0.8
        // means it is 0.2 below the surface.
        float ankleClearance = hit.Distance - 1, onGround = anim.GetFloat("onGround");
        bool standing = Abs(player.localVelocity.Z) < StandingSpeed;
        bool landing = overGround && onGround < 0 && ankleClearance < 0;
        bool walking = overGround && onGround > 0;

        // The sole levels out before the foot is planted: walking fast at a clearance of 0.1, the
        // foot lies flat here but still takes its position from the clip below.
        if (landing || (walking && ankleClearance < 0.25f)) LayFootFlat(foot, hit.Normal);
        else foot.Rotation = TurnToward(foot.Rotation, footTarget.Rotation, 500);

        if (landing || (walking && (ankleClearance <= 0 || standing)))
        {
            // Only the height is eased to the ground, so a moving foot keeps its place in the
            // stride.
            foot.Position = foot.Position with { Y = Ease(foot.Position.Y, hit.Point.Y + AnkleHeight, 10) };
            // Read after the height is set, since the line below passes local.Y back and would
            // otherwise undo it.
            Vector3 local = foot.LocalPosition;
            if (standing) foot.LocalPosition = Ease(local, new Vector3(side, local.Y, Clamp(local.Z, -0.2f, 0.2f)), 10);
            // A point 1 above the ground and 1 ahead of the body, so the knee bends forward.
            knee.Position = hit.Point + Vector3.Up + Node.Forward;
        }
        else
        {
            knee.Position = kneeTarget.Position;
            foot.Position = footTarget.Position;
        }
    }

    private void LayFootFlat(Node foot, Vector3 normal)
    {
        // The slope's tilt is applied on the left, in world space, after the body's yaw, so the
        // sole matches the slope whichever way the walker faces.
        Quaternion flat = Quaternion.FromTo(Vector3.Up, normal) * Quaternion.Euler(325, Node.Euler.Y, 180);
        foot.Rotation = TurnToward(foot.Rotation, flat, 500);
        if (player.Speed > 1) audioManager.Play("footStep");
    }
}
