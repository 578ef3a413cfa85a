namespace Kelvra.Game;

// Going limp in a bail, and getting up where the body came to lie.
public sealed partial class Character
{
    public required Ragdoll ragdoll;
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
        if (!isRagdoll) return;
        ToggleRagdoll(false);
        ResetPositionsAndRotations();
    }

    private void SwitchRagdoll()
    {
        if (microTricks.Bailing == isRagdoll) return;

        ToggleRagdoll(microTricks.Bailing);
        if (isRagdoll) return;

        player.Node.Position = hips.Position;
        ResetPositionsAndRotations();
        anim.Play("F_rise", PushStates.Layer);
        score.ScoreReset();
    }
}
