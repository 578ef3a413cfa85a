using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>
/// Jointed bodies that stand in for the skater's bones during a bail. They hang under this node and not under the
/// bones, so that they cost nothing while riding and nothing that still moves the rig can drag them about.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>Under this speed of the hips the slide is over, and the limbs stop swinging about.</summary>
    private const float SettlingSpeed = 0.5f;

    private const float TumblingDamping = 1.5f, SettledDamping = 8;

    private float stillness;

    /// <summary>The hips first, and each limb after the one that it is joined to.</summary>
    public required (RigidBody Body, Node Bone)[] Limbs { get; init; }

    public void Drop(Vector3 velocity)
    {
        foreach ((RigidBody body, Node bone) in Limbs)
        {
            body.Node.SetPose(bone.Position, bone.Rotation);
            (body.Kinematic, body.Velocity) = (false, velocity);
        }
        stillness = 0;
        Node.Active = true;
    }

    public void PutAway()
    {
        foreach ((RigidBody body, _) in Limbs) body.Kinematic = true;
        Node.Active = false;
    }

    /// <summary>Only the hips are moved, so however hard a joint is pulled the skin never stretches.</summary>
    public void PoseBones()
    {
        Limbs[0].Bone.Position = Limbs[0].Body.Node.Position;
        foreach ((RigidBody body, Node bone) in Limbs) bone.Rotation = body.Node.Rotation;
    }

    protected override void OnStep()
    {
        stillness = Limbs[0].Body.Velocity.Length() < SettlingSpeed ? stillness + Dt : 0;
        foreach ((RigidBody body, _) in Limbs) body.AngularDamping = Lerp(TumblingDamping, SettledDamping, stillness - 0.5f);
    }
}
