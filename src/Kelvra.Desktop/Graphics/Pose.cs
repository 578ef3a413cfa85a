namespace Kelvra.Desktop.Graphics;

/// <summary>Where a node stood at the end of a tick, as much as drawing it at a moment between two ticks needs.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose Of(Node node) => new(node.Position, node.Rotation, node.Scale);

    /// <summary>From the node's space to the world's, as the node itself has it.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.Translation = Position;
            return matrix;
        }
    }

    /// <summary>The share of the way from one pose to the next, in a straight line, turning the short way round.</summary>
    public static Pose Between(in Pose from, in Pose to, float share) => share switch
    {
        >= 1 => to,
        <= 0 => from,
        _ when from == to => to,
        _ => new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share),
            Vector3.Lerp(from.Scale, to.Scale, share)),
    };
}
