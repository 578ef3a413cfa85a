/*
 * Poses both feet and knees on the board once per call of Legs. The foot controllers are placed
 * first because they carry the animated targets; the soles are then laid on the deck, and the
 * catch, flick and scoop offsets are eased in fields that last from call to call. PlaceFeet adds
 * those offsets to the target positions and TurnFeet reads the target rotations, so both must come
 * after the steps that change them.
 */
using Kelvra.Engine.Animation;

namespace Kelvra.Game;

// The feet on the board, and the flicks and scoops that take them off it.
public sealed partial class Character
{
    /// <summary>A foot further than this from the board's middle stands on the kick of nose or tail.</summary>
    private const float KickStart = 0.45f;

    private const float KickAngle = 25;

    /// <summary>Pad units of sideways swipe before the front foot follows the flick.</summary>
    private const float LeastFlick = 100;

    public required TwoBoneIk leftLegIK, rightLegIK;

    /// <summary>Carries the animated foot targets on the deck.</summary>
    public required Node IKfootControllers;

    /// <summary>Points of the animated pose, before the legs are solved.</summary>
    public required Node leftFootTarget, rightFootTarget, leftKneeTarget, rightKneeTarget;

    /// <summary>What the legs reach for, and what their knees point at.</summary>
    public required Node leftFoot, rightFoot, leftKnee, rightKnee;

    /// <summary>
    /// PointKnees eases the first two, and their sum is how far each knee point lies along its
    /// target's forward axis. TurnFeet eases feetRotation, one angle that both feet share.
    /// </summary>
    public float kneeStance, kneeSpin, feetRotation;

    /// <summary>How far a board caught askew holds the feet up.</summary>
    public float imperfectCatchAmount;

    /// <summary>
    /// Eased copies of leftFootHangOff and rightFootHangOff. The stance code sets those to zero in
    /// one step, and the copies let the feet glide back instead of jumping.
    /// </summary>
    public float leftFootHangOffLerp, rightFootHangOffLerp;
    public float leftFootFlipTrickExtra, rightFootFlipTrickExtra, leftFootScoopTrickExtra, rightFootScoopTrickExtra;

    private static Vector3 RidingFootControllers => new(0, 0.05f, 0);

    /// <summary>
    /// In touch play this drops the flick and scoop offsets to zero at once; in other play they
    /// ease out.
    /// </summary>
    private bool FeetAreTiedToBoard => Grounded || splineParent.Grinding || microController.Grabbing;

    /// <summary>How far left the last stroke went.</summary>
    private float StrokeLeft => microController.p2.X - microController.p3.X;

    private void Legs()
    {
        PlaceFootControllers();
        LaySolesOnDeck();
        FollowCatch();
        PointKnees();
        FlickFrontFoot();
        ScoopBackFoot();
        PlaceFeet();
        TurnFeet();
    }

    private void PlaceFootControllers()
    {
        // A bank of 10 puts the controllers at x 0.1 + 0.04 = 0.14 and y -0.05 - 0.02 = -0.07. Off
        // the ground the bank counts as 0.
        float bank = Grounded ? SignedAngle(-microTricks.BoardRoll * microTricks.microTricksDir) : 0;
        Vector3 position = !microTricks.BoardTurning && microTricks.BoardUpright
            ? new Vector3(0.1f + 0.004f * bank, -0.05f - 0.002f * bank, 1.5f * stanceOnBoardPosZ + 0.25f * bonedZ)
            : Ease(IKfootControllers.LocalPosition, new Vector3(0.15f, -0.06f, 0), 8);
        IKfootControllers.SetLocalPose(position, Quaternion.Identity);
    }

    private void LaySolesOnDeck()
    {
        // Leaving here keeps the targets' rotations as they are, and TurnFeet then follows them
        // unchanged.
        if (Popping || !(Grounded || splineParent.Grinding) || microTricks.BoardTurning || boardZ != 0 || pushing) return;

        float pitch = 215 - microTricks.BoardRoll * microTricks.microTricksDir;
        float yaw = 90 + (splineParent.Grinding ? 0 : 15 * microTricks.playerDir);
        // Each foot is tested at its own end of the board, and the kick tilts the two in opposite
        // senses: a right foot at 0.5 gets +25, a left foot at -0.5 gets -25, and a foot within
        // 0.45 gets nothing.
        rightFootTarget.LocalEuler = new Vector3(pitch, yaw, 3 * bonedZ + (AlongBoard(rightFoot) > KickStart ? KickAngle : 0));
        leftFootTarget.LocalEuler = new Vector3(pitch, yaw, 3 * bonedZ - (AlongBoard(leftFoot) < -KickStart ? KickAngle : 0));

        // Measured in the board's own space, so turning the board in the world does not change the
        // result. PlaceFeet has not run yet in this pass, so the feet are read where they stood
        // before it.
        float AlongBoard(Node foot) => microTricks.Node.InverseTransformPoint(foot.Position).Z;
    }

    private void FollowCatch()
    {
        bool caught = Airborne && !splineParent.Grinding && !microTricks.BoardTurning && microTricks.RollWithin(90);
        // Outside game mode, or before the board is caught, the target is 0 and the lift eases
        // away. A catch 30 degrees askew raises the feet toward 0.09.
        float askew = caught && menu.gameMode ? Abs(SignedAngle(microTricks.BoardRoll)) : 0;
        imperfectCatchAmount = Ease(imperfectCatchAmount, 0.003f * askew, 10);
        rightFootHangOffLerp = Ease(rightFootHangOffLerp, rightFootHangOff, 10);
        leftFootHangOffLerp = Ease(leftFootHangOffLerp, leftFootHangOff, 10);
    }

    private void PointKnees()
    {
        // The offsets fade quickly here, which brings the knees back to the animated targets.
        if (pushing || microController.pushAmount > 0 || BoardOnEdge)
        {
            (kneeStance, kneeSpin) = (Ease(kneeStance, 0, 20), Ease(kneeSpin, 0, 20));
        }
        else
        {
            // Deeper crouching pushes the knees further out: with matching directions the amount
            // goes from 0.5 at crouchTotal 0 to 1 at crouchTotal 1. Off the ground it is a flat
            // 0.25.
            float rolling = (microTricks.playerDir == microTricks.playerDirTrue ? 0.5f : 0.3f) + 0.5f * crouchTotal;
            kneeStance = Ease(kneeStance, (Grounded ? rolling : 0.25f) * microTricks.playerDir, 8);
            kneeSpin = Ease(kneeSpin, StickX, 8);
        }

        rightKnee.Position = rightKneeTarget.Position + rightKneeTarget.Forward * (kneeStance + kneeSpin);
        leftKnee.Position = leftKneeTarget.Position + leftKneeTarget.Forward * (kneeStance + kneeSpin);
    }

    /// <summary>
    /// A negative popSide moves the right foot and a positive one the left, while the other foot's
    /// offset is cleared. A popSide of 0 matches neither case, so both ease back to 0.
    /// </summary>
    private void FlickFrontFoot()
    {
        bool flicked = microTricks.trickFlip != 0 && player.onGround < -0.2f && !Pressing && Abs(StrokeLeft) > LeastFlick;
        // Taking off the threshold makes the offset grow from 0 instead of starting with a jump: a
        // stroke of 300 gives 0.0005 * 200 = 0.1, and -300 gives -0.1.
        float flick = 0.0005f * (StrokeLeft - LeastFlick * Sign(StrokeLeft));
        (leftFootFlipTrickExtra, rightFootFlipTrickExtra) = (TouchPlay, FeetAreTiedToBoard, flicked, microTricks.popSide) switch
        {
            (true, true, _, _) => (0, 0),
            (true, _, true, < 0) => (0, Ease(rightFootFlipTrickExtra, flick, 6)),
            (true, _, true, > 0) => (Ease(leftFootFlipTrickExtra, flick, 6), 0),
            _ => (Ease(leftFootFlipTrickExtra, 0, 6), Ease(rightFootFlipTrickExtra, 0, 6)),
        };
    }

    /// <summary>
    /// Takes the foot opposite to the one FlickFrontFoot moves for the same popSide. The other
    /// foot's scoop is held rather than cleared, until the scoop ends and both ease out.
    /// </summary>
    private void ScoopBackFoot()
    {
        bool scooped = Airborne && !Pressing && microTricks.trickSpin != 0;
        // With a flip, the scoop shrinks as trickVert nears 90: 30 gives 60 / 90 = 0.67, -30 gives
        // -0.67 and 90 gives 0. Without one, only the stroke's direction counts.
        float scoop = microTricks.trickFlip != 0
            ? Sign(microTricks.trickVert) * (90 - Abs(microTricks.trickVert)) / 90
            : 0.5f * Sign(StrokeLeft);
        (leftFootScoopTrickExtra, rightFootScoopTrickExtra) = (TouchPlay, FeetAreTiedToBoard, scooped, microTricks.popSide) switch
        {
            (true, true, _, _) => (0, 0),
            (true, _, true, > 0) => (leftFootScoopTrickExtra, Ease(rightFootScoopTrickExtra, scoop, 6)),
            (true, _, true, < 0) => (Ease(leftFootScoopTrickExtra, scoop, 6), rightFootScoopTrickExtra),
            _ => (Ease(leftFootScoopTrickExtra, 0, 6), Ease(rightFootScoopTrickExtra, 0, 6)),
        };
    }

    private void PlaceFeet()
    {
        // The position is built anew from the target on each call, so the offsets never pile up.
        rightFoot.Position = rightFootTarget.Position + adjustRightFoot + KickedOutIn(GrabType.Nose)
            + TrickOffset(side: 1, rightFootHangOffLerp, rightFootFlipTrickExtra, rightFootScoopTrickExtra);
        leftFoot.Position = leftFootTarget.Position + adjustLeftFoot + KickedOutIn(GrabType.Tail)
            + TrickOffset(side: -1, leftFootHangOffLerp, leftFootFlipTrickExtra, leftFootScoopTrickExtra);
    }

    /// <summary>Tweaked sideways, a nose or tail grab takes the foot at that end off the board.</summary>
    private Vector3 KickedOutIn(GrabType grab) => microController.grabType == grab
        ? microTricks.Node.TransformDirection(new Vector3(microTricks.Px, -0.5f * Abs(microTricks.Px), 0))
        : Vector3.Zero;

    /// <summary>
    /// The absolute values send a foot out to its own side and up whichever way the flick went;
    /// only the part along z keeps the sign. For the right foot, a flick of 0.1 alone gives (-0.15,
    /// 0.05, 0.13) before it is turned into world space.
    /// </summary>
    private Vector3 TrickOffset(float side, float hangOff, float flick, float scoop) => Node.TransformDirection(
        new Vector3(-side * 1.5f * Abs(flick), imperfectCatchAmount + 0.5f * Abs(flick), hangOff + 1.3f * flick + 0.5f * scoop));

    private void TurnFeet()
    {
        feetRotation = Ease(feetRotation, -10 * microTricks.playerDir - 10 * StickX, 10);
        // Multiplied on the right of the target's rotation, so the swivel turns about the foot's
        // own axes.
        Quaternion swivel = Quaternion.Euler(0, feetRotation + 20 * bonedZ, -80 * bonedZ - 0.25f * feetRotation);
        leftFoot.Rotation = TurnToward(leftFoot.Rotation, leftFootTarget.Rotation * swivel, 600);
        rightFoot.Rotation = TurnToward(rightFoot.Rotation, rightFootTarget.Rotation * swivel, 600);
    }
}
