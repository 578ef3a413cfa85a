namespace Kelvra.Engine.Animation;

/// <summary>
/// Sits on a child of a joint and follows half of the joint's bend. Skin that is bound to it keeps its girth where a
/// blend of the two limbs would fold flat, as on a knee in a deep crouch.
/// </summary>
public sealed class HalfwayBone : Component
{
    /// <summary>The joint's local rotation in the pose that the mesh was modelled in.</summary>
    public required Quaternion Unbent { get; init; }

    protected internal override void OnPresent() =>
        Node.LocalRotation = Lerp(Quaternion.Identity, Node.Parent!.LocalRotation.Inverted * Unbent, 0.5f);
}
