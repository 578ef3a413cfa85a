/*
 * Keeps the trick state that the controller code writes and other components read, and works out
 * the board's attitude from the node's local angles on each read.
 */
namespace Kelvra.Game;

public sealed partial class MicroTricks : GameComponent
{
    public required Node tilt, verticalFlip, colliders, animTrans, frontHanger, backHanger;
    public required Node rideCollider, frontTruck, backTruck, deck;

    public float popHeight, flipTrickSpeed, trickFlip, trickSpin, trickVert;
    public float shifty, shifty2, manual, manual2, manual3;
    public float microTricksDir = 1, playerDir = 1, playerDirTrue = 1;
    public float pop, pop1, afterPop, popSide, catchFoot, Px, Py;
    public float fall = -1, switchStanceTimer = 0.6f;
    public float noseWareAmount, deckWareAmount, tailWareAmount;
    public Vector3 catchRot;
    public Quaternion lookRot;

    public float BoardRoll => Node.LocalEuler.Z;
    public float BoardYaw => Node.LocalEuler.Y;
    public bool BoardUpright => RollWithin(45);
    public bool BoardUpsideDown => Between(BoardRoll, 135, 225);
    public bool BoardOnItsSide => Between(BoardRoll, 89, 91) || Between(BoardRoll, 269, 271);
    public bool BoardTurning => trickFlip != 0 || trickSpin != 0;
    /// <summary>
    /// Starts at -1, so only a value above zero counts as a bail.
    /// </summary>
    public bool Bailing => fall > 0;
    /// <summary>
    /// Expects a roll from 0 to 360, where a small lean the other way reads near 360: for 45
    /// degrees, 10 and 350 pass, while 45 and 315 fail.
    /// </summary>
    public bool RollWithin(float degrees) => BoardRoll < degrees || BoardRoll > 360 - degrees;

    public void TriggerFall() { }
    public void DetatchSkateboard() { }
}
