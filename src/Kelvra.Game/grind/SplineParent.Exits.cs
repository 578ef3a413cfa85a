using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Ways off the rail: its end, a nudge, and rolling back into a ramp.
public sealed partial class SplineParent
{
    /// <summary>However slow the grind, the rail's end throws the skater clear at this speed.</summary>
    private const float LeastExitSpeed = 5;

    /// <summary>A face can be rolled out into when the upward part of its normal is less than this: steeper than 46°.</summary>
    private const float RollOutFaceUp = 0.7f;

    /// <summary>A roll-out lets go when the lean is within this many degrees of the ramp's slope.</summary>
    private const float RollOutReleaseGap = 25;

    /// <summary>How far out of its face a skater let go inside a ramp is set down, clear of every cast that starts there.</summary>
    private const float ClearOfFace = 0.05f;

    /// <summary>The deepest inside a ramp that a skater let go there can be.</summary>
    private const float DeepestInRamp = 0.5f;

    /// <summary>1 as a roll-out starts and 0 as it lets go; it runs down to −1.</summary>
    public float rollOut;

    /// <summary>Seconds until a skater who tapped out can lock on again.</summary>
    public float tapOutOfGrindTimer;

    /// <summary>The slope of the ramp being rolled out into, in degrees.</summary>
    public float rollInTransitionNormal;

    public bool RollingOut => rollOut > 0;
    public bool RollOutOver => rollOut < -0.5f;

    /// <summary>The larger of the carriage's two horizontal speeds.</summary>
    private float ExitSpeed => Max(Abs(splineParentRB.Velocity.X), Abs(splineParentRB.Velocity.Z));

    /// <summary>Takes the skater off the rail and frees the body.</summary>
    public void EndGrind(float timer = JustEnded)
    {
        grind = timer;
        grindType = GrindType.None;

        // Whatever ended the grind ended the roll-out with it: let go later, the skater would be stopped dead in mid-air.
        if (RollingOut) rollOut = 0;
        player.rb.Constraints = Constraints.None;
        Skater.SetParent(null);
    }

    /// <summary>Leaves the grind: down into a ramp when there is one on the chosen side, else with a hop.</summary>
    public void TapOutOfGrind()
    {
        DynamicEdgeSideDetetion();
        tapOutOfGrindTimer = 1;

        float side = StickPicksSide ? joystick.inputVectorLog.X * direction : OpenSide;
        bool stickHoldsSlideBack =
            BoardSlide && joystick.inputVectorLogBool && Sign(joystick.inputVectorLog.X * direction) != Sign(side);
        if (FindRamp(Node.Right * side, RollOutFaceUp, out Vector3 wallNormal) && !stickHoldsSlideBack)
        {
            World.Log("Roll Out (Transition)");
            rollInTransitionNormal = Vector3.Angle(wallNormal, Vector3.Up);
            rollOut = 1;
        }
        else
        {
            World.Log("Nudge Out (Street & tranisition pop over)");
            NudgeOut();
        }
    }

    private void LeaveAtRailEnd()
    {
        player.rot = player.spinTrans.LocalEuler.Y;
        character.suspension = 0.0001f;
        EndGrind();

        Vector3 velocity = splineParentRB.Velocity;
        player.rb.Velocity = velocity.Length() > LeastExitSpeed ? velocity : Node.Forward * direction * LeastExitSpeed;
        player.rb.AddImpulse(Node.Right * direction * joystick.inputVector.X * 350);
    }

    private void NudgeOut()
    {
        (float sideways, float up) = NudgeImpulse();
        if (BoardSlide) lockinPoint = 0;
        microTricks.manual = 0;
        player.onGround = JustEnded;
        player.rot = player.spinTrans.LocalEuler.Y;
        EndGrind();

        player.rb.Velocity = Vector3.Zero;
        player.rb.AddImpulse(Node.Right * sideways + Vector3.Up * up + Node.Forward * direction * ExitSpeed * 250);
    }

    private (float Sideways, float Up) NudgeImpulse()
    {
        Vector3 local = Skater.LocalPosition;
        float slideExtra = BoardSlide ? 300 : 0;
        float lift = Clamp(-local.Y, 0, 0.1f) * 3000;
        if (!StickPicksSide) return ((slideExtra + 300) * OpenSide, lift + 100);

        // Off the side that the body hangs on it is a flat shove; to the other side the board has to hop the rail.
        bool hangsOnStickSide = Sign(local.X) == Sign(joystick.inputVectorLog.X * direction);
        return hangsOnStickSide
            ? ((slideExtra + 800) * StickSide, 50)
            : ((slideExtra + Min(Abs(local.X), 0.1f) * 6000) * StickSide, lift + 250);
    }

    private void RollOutIntoRamp()
    {
        float slope = rollInTransitionNormal * (StickPicksSide ? StickSide : OpenSide);
        EaseLean(-slope, 7);
        Skater.LocalPosition += new Vector3(slope, 1, 0) * 0.1f * Dt;
        if (BoardSlide) lockinPoint = 0;
        microTricks.manual = !BoardSlide ? 0 : Sign(angle) * slope > 0 ? -45 : 45;

        if (Abs(offsetRotation.Z) >= rollInTransitionNormal - RollOutReleaseGap || rollOut <= 0.2f) DropIntoRamp(Sign(slope));
    }

    private void DropIntoRamp(float side)
    {
        microTricks.manual = 0;
        rollOut = 0;
        EndGrind();
        SetDownOnFace(Node.Right * side);

        Vector3 intoRamp = Node.Right * side - player.groundAlignmentHit.Normal - Vector3.Up;
        player.rb.Velocity = Vector3.Zero;
        player.rb.AddAcceleration(Node.Forward * direction * ExitSpeed * 120 + intoRamp * 100);
    }

    // Across a spine's ridge the board rests on the coping, and the wheels under its middle hang inside the ramp: casts from
    // there pass through the face, and the skater would be read as in the air and fall through it. Out along the face's
    // normal is the least move that puts the skater on it.
    private void SetDownOnFace(Vector3 side)
    {
        if (!FindRamp(side, RollOutFaceUp, out Vector3 wall)) return;

        Vector3 outside = Skater.Position + wall * DeepestInRamp;
        if (World.Physics.Raycast(outside, -wall, DeepestInRamp, player.ground, out RayHit face))
            Skater.Position = face.Point + face.Normal * ClearOfFace;
    }
}
