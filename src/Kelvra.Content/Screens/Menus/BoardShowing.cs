namespace Kelvra.Content.Screens.Menus;

/// <summary>A carried board is seen edge on. While it is being dressed, the arm turns that side to the front.</summary>
public sealed class BoardShowing : GameComponent
{
    private const float TurnRate = 8;

    private float twist;

    protected override void OnEnable() => twist = 0;

    protected override void OnAfterFrame()
    {
        Node board = player.skateboard;
        if (board.Parent is not { } hand || (hand != player.leftHand && hand != player.rightHand)) return;

        Node forearm = hand.Parent!, upperArm = forearm.Parent!;
        twist = Ease(twist, TwistToShow(board), TurnRate);

        // Shared among the joints, so that none of them wrings the skin.
        foreach (Node bone in (ReadOnlySpan<Node>)[upperArm, forearm, hand])
            bone.RotateAround(bone.Position, Vector3.Up, twist / 3);
    }

    private float TwistToShow(Node board) => characterCustomization.customizationSelector switch
    {
        OutfitPart.Board or OutfitPart.Trucks or OutfitPart.Wheels => YawToFront(-board.Up),
        OutfitPart.Grip => YawToFront(board.Up),
        _ => 0,
    };

    private float YawToFront(Vector3 side) => DeltaAngle(Quaternion.Look(side.Horizontal).EulerAngles.Y, player.Node.Euler.Y);
}
