/*
 * Turns the head and the hips. Head picks one of three poses: a fixed one on the character page of
 * the menu, a world-space one ahead of the player while the spine rig has no weight or a push is
 * on, and otherwise the one LookWhereItGoes takes from the travel velocity. Hips moves no node
 * itself: it eases an animator parameter toward the turn that HipsTurn chooses.
 */
namespace Kelvra.Game;

public sealed partial class Character
{
    public required Node headTrans;

    /// <summary>Degrees.</summary>
    public float lookDown, headPitch, headYaw, headRoll;

    private void Head()
    {
        if (menu.pageNum == MenuPage.Character)
        {
            headTrans.LocalRotation = Quaternion.Euler(335, 0, 0);
        }
        else if (spineRig.Weight <= 0 || pushing || ChargingPush)
        {
            // The yaw is 0 when playerDirTrue is 1 and 180 when it is -1.
            Quaternion ahead = player.Node.Rotation * Quaternion.Euler(20, 90 - 90 * microTricks.playerDirTrue, 0);
            headTrans.Rotation = TurnToward(headTrans.Rotation, ahead, 100);
        }
        else
        {
            LookWhereItGoes();
        }
    }

    private void LookWhereItGoes()
    {
        // This is a squared length, so the limit is a speed of about 0.32; below it the velocity
        // gives no steady direction to look in.
        if (player.TravelVelocity.LengthSquared() > 0.1f)
        {
            Quaternion look = headTrans.Parent!.Rotation.Inverted * Quaternion.Look(player.TravelVelocity, player.Node.Up);
            float yaw = look.EulerAngles.Y - 20 * microTricks.playerDir;
            // Angles over 180 become negative before the clamp: 350 turns into -10, where the
            // clamp alone would have made it 50.
            headYaw = Clamp(yaw > 180 ? yaw - 360 : yaw, -50, 50);
        }
        else
        {
            headYaw = player.Riding && !splineParent.Grinding ? 40 * microTricks.playerDir : 0;
        }

        // The head comes up as the back bends, and tilts so that the eyes stay level.
        float lift = Grounded ? -50 * crouchTotal : 0;
        lookDown = Ease(lookDown, Grounded && (Pressing || splineParent.Grinding) ? 15 : 0, 5);
        headPitch = lift - 10 + lookDown;
        // With lift -50 and headYaw 40 the roll is 0.5 * (-50 - 40) = -45; with headYaw -40 it is
        // 45.
        headRoll = 0.5f * (lift * Sign(headYaw) - headYaw);
        headTrans.LocalRotation = TurnToward(headTrans.LocalRotation, Quaternion.Euler(headPitch, headYaw, headRoll), 800);
    }

    /// <summary>Turns the hips through the animator: 0.5 is square to the board, and more opens them toward +z.</summary>
    private void Hips()
    {
        (float turn, float rate) = HipsTurn();
        EaseParameter("hipsRot", Clamp01(0.5f + turn), rate);
    }

    /// <summary>
    /// Turn is an offset from the square 0.5, and Rate is how fast Hips eases to it. The first case
    /// that matches wins, so a push outranks a pop, and both outrank steering.
    /// </summary>
    private (float Turn, float Rate) HipsTurn()
    {
        if (!player.Riding || microController.Grabbing) return (0, 10);
        if (FootIsOffTheBoard(untilPushTime: 0.7f)) return (0.25f * microTricks.playerDirTrue, 5);
        if (Popping) return (-0.3f * Sign(microTricks.popSide), 5);

        float spin = player.rb.AngularVelocity.Y;
        if (player.onGround < -0.2f && !microTricks.BoardTurning)
            return ((InShifty ? microTricks.shifty2 / -500 : 0.2f * StickX) + Clamp(spin, -0.5f, 0.5f), 6);

        // A shifty turns the hips further here than in the air: a shifty2 of 90 gives -0.5,
        // against -0.18 above.
        float steering = InShifty ? microTricks.shifty2 / -180 : 0.25f * StickX;
        return (steering + 0.2f * microTricks.playerDir + Clamp(0.5f * spin, -0.5f, 0.5f), 6);
    }
}
