namespace Kelvra.Game;

/// <summary>
/// The trick engine: everything that the board does under the rider's feet. It sits on the board node, whose local roll
/// is the board's flip and whose local yaw is its spin.
/// </summary>
public sealed partial class MicroTricks : GameComponent
{
    public static Vector3 HangerPosition => new(0, -0.12f, 0);

    public required Node frontHanger, backHanger;

    /// <summary>0..360 degrees.</summary>
    public float BoardRoll => Node.LocalEuler.Z;

    /// <inheritdoc cref="BoardRoll"/>
    public float BoardYaw => Node.LocalEuler.Y;

    public bool BoardUpright => RollWithin(45);
    public bool BoardUpsideDown => Between(BoardRoll, 135, 225);
    public bool BoardOnItsSide => Between(BoardRoll, 89, 91) || Between(BoardRoll, 269, 271);

    /// <summary>A flip or a spin is running.</summary>
    public bool BoardTurning => trickFlip != 0 || trickSpin != 0;

    /// <summary>Neither carried nor lying loose.</summary>
    public bool BoardUnderfoot => player.skateboard.Parent == Node;

    /// <summary>The board is rolled less than so many degrees from level, to either side.</summary>
    public bool RollWithin(float degrees) => NearZero(BoardRoll, degrees);

    protected override void OnFrame()
    {
        if (!actionReplay.isInReplayMode)
        {
            FallMechanic();
            if (!Bailing) RunTricks();
        }

        Colliders();
        if (LandedMidTrick) TriggerFall();
        frontHanger.LocalPosition = backHanger.LocalPosition = HangerPosition;
        if (pop1 == 0) character.anim.SetFloat("popTrigger", 0);
        WearBoard();
    }

    private bool LandedMidTrick =>
        player.Riding && player.onGround > 0 && splineParent.grind < -0.5f && pop1 == 0 && BoardTurning;

    private void RunTricks()
    {
        PopFlipCatch();
        if (!menu.gameMode) autoCatch();
        ShiftysAndManuals();
    }

    private static bool NearZero(float angle, float degrees) => angle < degrees || angle > 360 - degrees;
}
