namespace Kelvra.Engine.Animation;

/// <summary>
/// A node that stays on another, its sibling, but moves no faster than a given speed. A limb that reaches for it swings
/// over when the other is put somewhere else at once.
/// </summary>
public sealed class Follower : IPoseConstraint
{
    private readonly float metresPerSecond;

    public Follower(Node leader, float metresPerSecond)
    {
        (Leader, this.metresPerSecond) = (leader, metresPerSecond);
        Node = leader.World.CreateNode(leader.Name + "Follower", leader.Parent);
        Node.SetLocalPose(leader.LocalPosition, leader.LocalRotation);
    }

    public Node Leader { get; }
    public Node Node { get; }

    public void Solve()
    {
        Vector3 gap = Leader.LocalPosition - Node.LocalPosition;
        Node.SetLocalPose(Node.LocalPosition + gap.WithinLength(metresPerSecond * Dt), Leader.LocalRotation);
    }
}
