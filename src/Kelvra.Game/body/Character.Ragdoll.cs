namespace Kelvra.Game;

// Going limp in a bail, and getting up where the body came to lie.
public sealed partial class Character
{
    /// <summary>A body that lies on its front pushes itself up; one on its back sits up first. Seconds to standing.</summary>
    private const float RiseFromFrontSeconds = 1.6f, RiseFromBackSeconds = 1.8f;

    /// <summary>
    /// The walk button reaches the board within a moment of standing up; until the body is on foot, riding is only the
    /// one frame between the ragdoll's end and getting up.
    /// </summary>
    private const float RidingGrace = 0.1f;

    /// <summary>Squared length of a direction laid flat under which it points too nearly straight up to steer by.</summary>
    private const float NoHeading = 1e-4f;

    public required Ragdoll ragdoll;
    public required GetUpPose getUp;
    public bool isRagdoll;

    /// <summary>The last velocity before a bail, which the ragdoll and the loose board keep.</summary>
    public Vector3 playerPreviousVelocity;

    private (Node Node, Vector3 Position, Quaternion Rotation)[] restPose = [];

    public void ToggleRagdoll(bool ragdollState)
    {
        if (ragdollState) ragdoll.Drop(playerPreviousVelocity);
        else ragdoll.PutAway();
        anim.Enabled = !ragdollState;
        isRagdoll = ragdollState;
    }

    public void StoreInitialTransforms() =>
        restPose = [.. Node.Subtree().Skip(1).Select(node => (node, node.LocalPosition, node.LocalRotation))];

    public void ResetPositionsAndRotations()
    {
        foreach ((Node node, Vector3 position, Quaternion rotation) in restPose) node.SetLocalPose(position, rotation);

        anim.Play("F_move", 0);
        anim.Play("none", 1);
        anim.Play("F_none", 2);
        anim.SetFloat("playerDirTrueLerp", 0);
        spineLocalPos.LocalPosition = new Vector3(0, 2, 1);
        player.rb.Velocity = playerPreviousVelocity = Vector3.Zero;
        player.flipTrans.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Ends the ragdoll without getting up where it lies, for a skater who is being put somewhere else.</summary>
    public void CancelRagdoll()
    {
        getUp.Cancel();
        if (!isRagdoll) return;
        ToggleRagdoll(false);
        ResetPositionsAndRotations();
    }

    private void SwitchRagdoll()
    {
        if (microTricks.Bailing == isRagdoll) return;

        ToggleRagdoll(microTricks.Bailing);
        if (isRagdoll) return;

        getUp.Begin(RiseFromFrontSeconds, RiseFromBackSeconds);
        player.Node.SetPose(hips.Position, Upright(player.Node));
        ResetPositionsAndRotations();
        anim.Play(getUp.FaceUp ? PushStates.RiseFromBack : PushStates.RiseFromFront, PushStates.Layer);
        score.ScoreReset();
    }

    // The walker still leans as the rider did on a ramp's face when he bailed; a walker is held upright, and the body rises
    // on him, so he stands up straight where the body lies and keeps his heading.
    private static Quaternion Upright(Node walker)
    {
        Vector3 ahead = walker.Forward.OnPlane(Vector3.Up);
        if (ahead.LengthSquared() < NoHeading) ahead = walker.Up.OnPlane(Vector3.Up);
        return ahead.LengthSquared() < NoHeading ? walker.Rotation : Quaternion.Look(ahead);
    }

    // Back on the board, the skater has no more getting up to do.
    private void StopRisingToRide()
    {
        if (getUp.Rising && player.Riding && getUp.Elapsed > RidingGrace) getUp.Cancel();
    }
}
