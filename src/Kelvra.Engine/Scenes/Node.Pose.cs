namespace Kelvra.Engine.Scenes;

// The local pose is the truth; the world pose is worked out from it when somebody asks.
public sealed partial class Node
{
    private Vector3 worldPosition, worldScale = Vector3.One;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3? localEuler;
    private bool moved = true;
    private uint poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            localEuler = null;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary>Pitch, yaw and roll in degrees, read back in 0..360.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler ??= LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Resolved().worldPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Resolved().worldRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Parent is null ? LocalEuler : Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down to this node; the tree knows no shear.</summary>
    public Vector3 Scale => Resolved().worldScale;

    /// <summary>Changes whenever the world pose may have, so that followers can skip a node that stood still.</summary>
    public uint PoseVersion => Resolved().poseVersion;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From the node's space to the world's.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(worldRotation);
            matrix.Translation = worldPosition;
            return matrix;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + worldRotation * (local * worldScale);

    /// <summary>An axis that is scaled to nothing, as z often is in the interface, reads 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Vector3 scaled = Rotation.Inverted * (point - worldPosition);
        return new Vector3(Unscale(scaled.X, worldScale.X), Unscale(scaled.Y, worldScale.Y), Unscale(scaled.Z, worldScale.Z));

        static float Unscale(float x, float scale) => scale == 0 ? 0 : x / scale;
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverted * direction;

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Quaternion.Euler(pitch, yaw, roll);

    /// <summary>Swings the node about an axis through a point, both in world space.</summary>
    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(pivot + turn * (Position - pivot), turn * Rotation);
    }

    public float DistanceTo(Node other) => Vector3.Distance(Position, other.Position);

    private void MarkMoved()
    {
        if (moved) return;
        moved = true;
        foreach (Node child in children) child.MarkMoved();
    }

    private Node Resolved()
    {
        if (moved) Resolve();
        return this;
    }

    private void Resolve()
    {
        if (Parent is { } parent)
        {
            worldPosition = parent.TransformPoint(LocalPosition);
            worldRotation = parent.worldRotation * LocalRotation;
            worldScale = parent.worldScale * LocalScale;
        }
        else
        {
            (worldPosition, worldRotation, worldScale) = (LocalPosition, LocalRotation, LocalScale);
        }
        moved = false;
        poseVersion++;
    }
}
