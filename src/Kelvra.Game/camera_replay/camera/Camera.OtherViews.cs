/*
 * Each view here turns or moves cameraTarget, eases the rig's offsets toward its own goals, or
 * both. The overhead and look-around views hold menuCamTimer at 1, which SkatingView adds to its
 * easing rate for a quick return.
 */
namespace Kelvra.Game;

// The views behind the menu's pages, and of a skater on foot.
public sealed partial class Camera
{
    private const float CharacterViewYaw = 350;

    /// <summary>The character page's drag box: the further it is pulled aside, the faster the view goes round.</summary>
    public required Node CharacterCustomizationBox;

    private float characterCustomizationRotation = CharacterViewYaw;

    private void CharacterView()
    {
        // Pulls within ±1 are ignored; beyond that the yaw turns 0.2° per unit on each call,
        // reaching the 5° cap at 25.
        float pull = CharacterCustomizationBox.LocalPosition.X;
        if (Abs(pull) > 1) characterCustomizationRotation -= Clamp(0.2f * pull, -5, 5);

        // At the starting 350 the target is turned 170° from the player, so the −4.5 offset lies
        // in front, 10° off centre.
        cameraTarget.SetPose(player.Node.Position, Yaw(characterCustomizationRotation + player.Node.Euler.Y - 180));
        EaseView(new Vector3(0, 1.4f, -4.5f), new Vector3(0, 1.4f, 0), 10);
    }

    private void OverheadView()
    {
        if (menu.screenRef) return;

        menuCamTimer = 1;
        characterCustomizationRotation = CharacterViewYaw;
        camRot = Vector2.Zero;
        EaseTarget(player.Node.Position, 50);
        EaseView(new Vector3(0, 80, -100), Vector3.Zero, 8);
    }

    private void LookAroundView()
    {
        menuCamTimer = 1;
        EaseView(new Vector3(0, 10, -20), new Vector3(0, 4, 0), 8);
    }

    private void WalkingView()
    {
        regularCamera.YawDamping = 0.3f;
        if (microTricks.Bailing) return;

        bool aiming = microController.pressTimer > 0 && microController.walkAmount <= 0 && microController.smAmount <= 0
            && microController.onGroundPress;
        // While aiming with focusPressTimer above 0 neither branch runs, so heading and offsets
        // stay put.
        if (!aiming) TrailWalker();
        else if (microController.focusPressTimer <= 0) AimOverShoulder();
    }

    private void AimOverShoulder()
    {
        cameraTarget.Rotation = Yaw(character.chest.Euler.Y);
        // With pos.Y 500 above p0.Y, raise is 0.5: the camera sinks to −1.4 and the aim climbs to
        // 1.1, tilting the view up.
        float raise = Clamp(0.001f * (microController.pos.Y - microController.p0.Y), -3, 3);
        EaseView(new Vector3(0.4f, 0.6f - 4 * raise, -1.2f), new Vector3(0.4f, 0.6f + raise, 0), 10);
    }

    private void TrailWalker()
    {
        // Walking backward, the camera stays behind the skater's back.
        Vector3 travel = player.rb.Velocity.Horizontal;
        if (travel.LengthSquared() > 0.01f)
            cameraTarget.Rotation = Slerp(cameraTarget.Rotation, Quaternion.Look(travel * Sign(player.localVelocity.Z)), 10 * Dt);

        EaseFollow(new Vector3(0, 2, -8), KeepUpRate(player.TravelVelocity));
        // Only backward travel lowers the aim: by 1 at local Z −4, by 2.5 from −10 on.
        EaseAim(Vector3.Up * Clamp(0.25f * player.localVelocity.Z, -2.5f, 0), KeepUpRate(player.rb.Velocity));
    }
}
