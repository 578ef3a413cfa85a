using Kelvra.Engine.Physics;

namespace Kelvra.Game;

// Locking on: from the air, by rolling onto a rail, and the magnet that helps with the aim.
public sealed partial class SplineParent : ITriggerListener
{
    private const float ReentryDelay = 0.15f;

    /// <summary>A skater further below the rail than this only brushes it.</summary>
    private const float LowestEntry = -0.6f;

    /// <summary>A drag longer than this, in pad units, picks the end of the board to roll onto the rail with.</summary>
    private const float RollInDrag = 100;

    /// <summary>The grind began by rolling onto the rail, not from the air.</summary>
    public bool rollIntoSpline;

    public float magnetStregnth;
    public float magnetDistance = 2;

    private bool MayLockOn => !Resting && !microTricks.Bailing && microTricks.pop1 == 0 && !microTricks.BoardTurning
        && obstacleSound != FrictionSound.None && !CrossingRail
        && RollOutOver && grind <= -ReentryDelay && tapOutOfGrindTimer <= 0;

    /// <summary>Riding fast and level straight over the rail, as off the edge of a ledge.</summary>
    private bool CrossingRail
    {
        get
        {
            Vector3 velocity = Node.InverseTransformDirection(player.rb.Velocity);
            return Between(Abs(MathF.Atan2(velocity.X, velocity.Z) * ToDegrees), 45, 135) && SkaterHeight > -0.1f
                && player.orientationGreatest < 45 && Abs(player.localVelocity.Z) > 5;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (MayLockOn) ChooseGrind(other.Node);
        if (grindType != GrindType.None && !CarriesSkater) BeginGrind();
    }

    private void ChooseGrind(Node boardPart)
    {
        DynamicEdgeSideDetetion();
        float rise = player.rb.Velocity.Y;
        if (player.onGround < 0.2f && rise <= 0) LandOnRail(boardPart);
        else if (rise < 10 && (player.orientationGreatest > 20 || SkaterHeight > 0)) RollOntoRail();
    }

    private void LandOnRail(Node boardPart)
    {
        bool boardFacesForward = microTricks.microTricksDir > 0;
        if (SkaterHeight > LowestEntry)
        {
            grindType = boardPart.Name switch
            {
                "D.collider" => GrindType.BoardSlide,
                "N.collider" or "F.collider" or "Front Hanger" => boardFacesForward ? GrindType.Front : GrindType.Rear,
                "T.collider" or "B.collider" or "Back Hanger" => boardFacesForward ? GrindType.Rear : GrindType.Front,
                _ => grindType,
            };
        }
        lockinPoint = Clamp(Node.InverseTransformPoint(boardPart.Position).X, -lockinPointMax, lockinPointMax);
    }

    private void RollOntoRail()
    {
        bool noSwipeUnderWay = microController.pressTimer < 0 || microController.holdTimer > microController.holdTime;
        if (noSwipeUnderWay && SkaterHeight > LowestEntry) grindType = RolledInKind();
        if (grindType != GrindType.None && player.onGround > 0.3f) rollIntoSpline = true;
        lockinPoint = 0;
    }

    private GrindType RolledInKind()
    {
        float dragUp = microController.Drag.Y;
        bool dragged = Abs(dragUp) >= RollInDrag;
        Vector3 stick = joystick.inputVector;
        if (Between(Abs(BoardYawToRail), 45, 135) && Abs(stick.X) < 0.5f && Abs(stick.Z) <= 0.5f && !dragged)
            return GrindType.BoardSlide;

        bool onFront = microTricks.playerDir > 0
            ? dragUp > RollInDrag || (!dragged && stick.Z >= 0.3f && joystick.press > 0.25f)
            : dragUp < -RollInDrag || stick.Z < 0.3f;
        return onFront ? GrindType.Front : GrindType.Rear;
    }

    private void BeginGrind()
    {
        grind = JustBegun;
        TakeSkaterAboard(playerVelocity.Horizontal);
        PositionOnSpline();
    }

    private void TakeSkaterAboard(Vector3 carriageVelocity)
    {
        player.rb.Velocity = Vector3.Zero;
        player.rb.Constraints = Constraints.OnlyVertical;
        Skater.SetParent(Node);
        splineProjector.Target = Node;
        splineParentRB.Velocity = carriageVelocity;
        microTricks.shifty2 = 0;

        // A finger that is still down starts its next stroke from where it is now.
        if (microController.pressTimer > 0) microController.holdTimer = microController.holdTime;
    }

    /// <summary>Draws a skater who flies along the rail sideways toward it, the more the truer the aim.</summary>
    private void PullTowardRail()
    {
        bool inFreeFlight = microTricks.pop1 == 0 && player.onGround < 0 && airLock < -0.9f && grind < -0.9f;
        float distance = Skater.DistanceTo(Node);
        if (!inFreeFlight || !BetweenRailEnds || distance > magnetDistance) return;

        float aim = Abs(Vector3.Dot(player.rb.Velocity.Normalized, Node.Forward));
        if (aim < 0.5f || (distance <= 0.5f && SkaterHeight <= 0)) return;

        float rate = MathF.Pow(aim, 5) * magnetStregnth * (player.orientationGreatest * 0.1f + 1);
        Skater.Position = Ease(Skater.Position, Node.Position with { Y = Skater.Position.Y }, rate);
    }
}
