namespace Kelvra.Engine.Rendering;

/// <summary>
/// The loose edge of a garment: a closed ring of bones around this node's y axis, which lag behind the wearer, flutter
/// in the wind of travel and never swing into the body. Switched off, they lie as they were tailored.
/// </summary>
public sealed class Cloth : Component
{
    private const float Stiffness = 170, NeighbourPull = 60, Damping = 9;
    private const float Inertia = 0.6f;
    private const float WindForce = 0.75f, FlutterForce = 1.1f, FlutterRate = 19;

    /// <summary>Faster air moves the cloth no further.</summary>
    private const float StrongestWind = 14;

    /// <summary>A longer way in one tick is a jump to another place, which the cloth does not feel.</summary>
    private const float TeleportDistance = 2;

    private Point[] points = [];
    private Vector3 lastPosition, lastVelocity;
    private float flutterPhase;

    /// <summary>Children of this node, in their order around the ring.</summary>
    public required Node[] Bones { get; init; }

    /// <summary>How far a bone can get from its tailored place, in metres.</summary>
    public required float Slack { get; init; }

    protected override void OnCreate() => points = Array.ConvertAll(Bones, bone => new Point { Rest = bone.LocalPosition });

    protected override void OnEnable() => Settle();

    protected override void OnDisable() => Settle();

    protected internal override void OnPresent()
    {
        Vector3 travel = Node.Position - lastPosition;
        if (!(travel.Length() < TeleportDistance))
        {
            Settle();
            return;
        }

        Vector3 velocity = travel / Dt;
        Vector3 jolt = Node.InverseTransformDirection(lastVelocity - velocity) * Inertia;
        Vector3 wind = Node.InverseTransformDirection(-velocity.WithinLength(StrongestWind));
        (lastPosition, lastVelocity) = (Node.Position, velocity);
        flutterPhase = Repeat(flutterPhase + FlutterRate * Dt, MathF.Tau);

        for (int i = 0; i < points.Length; i++) points[i].Velocity += jolt + ForceOn(i, wind) * Dt;
        for (int i = 0; i < points.Length; i++) Move(ref points[i], Bones[i]);
    }

    private Vector3 ForceOn(int i, Vector3 wind)
    {
        Point point = points[i];
        Vector3 neighbours = points[(i + 1) % points.Length].Offset + points[(i + points.Length - 1) % points.Length].Offset;
        float ripple = MathF.Sin(flutterPhase + 2.4f * i) + 0.5f * MathF.Sin(2 * flutterPhase - 1.1f * i);
        return (neighbours - 2 * point.Offset) * NeighbourPull - point.Offset * Stiffness - point.Velocity * Damping
            + wind * WindForce + (point.Outward + Vector3.Up * 0.5f) * (ripple * wind.Length() * FlutterForce);
    }

    private void Move(ref Point point, Node bone)
    {
        Vector3 offset = point.Offset + point.Velocity * Dt;
        offset -= point.Outward * Min(0, Vector3.Dot(offset, point.Outward));

        // Cloth lifts but does not stretch.
        offset.Y = Max(offset.Y, 0);
        offset = offset.WithinLength(Slack);

        point.Velocity = (offset - point.Offset) / Dt;
        point.Offset = offset;
        bone.LocalPosition = point.Rest + offset;
    }

    private void Settle()
    {
        (lastPosition, lastVelocity) = (Node.Position, Vector3.Zero);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Point { Rest = points[i].Rest };
            Bones[i].LocalPosition = points[i].Rest;
        }
    }

    private struct Point
    {
        public Vector3 Rest, Offset, Velocity;

        public readonly Vector3 Outward => Rest.Horizontal.Normalized;
    }
}
