namespace Kelvra.Engine.Animation;

/// <summary>Leaves a marker where a point of a bone is, before later constraints move the bone on.</summary>
public sealed class PoseProbe(Node bone, Node marker, Vector3 point = default) : IPoseConstraint
{
    public void Solve() => marker.SetPose(bone.TransformPoint(point), bone.Rotation);
}
