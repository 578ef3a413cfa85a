using Kelvra.Engine.Physics;

namespace Kelvra.Game;

public enum BirdState { Walking = 0, Rising = 1, Sinking = 2 }

/// <summary>
/// Struts about near its anchor, the nearest still collider on <see cref="playerLayer"/>, and flies a short arc when any of
/// those comes close, when something is in its way, or for no reason at all.
/// </summary>
public sealed class Bird : Component
{
    private const float AnchorSearchRadius = 100;
    private const float WhimChance = 0.0005f;

    public required LayerMask playerLayer;
    public float walkRadius = 5, walkSpeed = 2, turnSpeed = 5;
    public float flyRadius = 10, flySpeed = 5, flyHeight = 3, flyTime = 3;
    public float playerDetectRadius = 5;

    private RigidBody rb = null!;
    private Vector3 anchorPosition, moveDirection;
    private bool isFlying;
    private float flyTimer, lastY;

    public BirdState State { get; private set; }

    protected override void OnStart()
    {
        rb = Node.Require<RigidBody>();
        rb.Constraints = Constraints.FreezeRotationX | Constraints.FreezeRotationZ;
        FindAnchor();
        moveDirection = AnyHeading();
    }

    protected override void OnStep()
    {
        if (isFlying) Fly();
        else Walk();
    }

    protected override void OnFrame()
    {
        Node.Rotation = Slerp(Node.Rotation, Quaternion.Euler(0, Node.Euler.Y, 0), 5 * Dt);
        FindAnchor();
        if (isFlying)
        {
            flyTimer += Dt;
            if (flyTimer >= flyTime) (isFlying, moveDirection) = (false, AnyHeading());
            return;
        }

        if (World.Physics.OverlapSphere(Node.Position, playerDetectRadius, playerLayer) is [var threat, ..])
            TakeOff((Node.Position - threat.Node.Position).Normalized);
        if (World.Random.Value < WhimChance) TakeOff(AnyHeading());
    }

    // Only what stays put is a place to keep to: the volumes that ride with the skater scare a bird but never draw it, or its
    // arc would jump to the skater's height in mid-flight.
    private void FindAnchor()
    {
        float nearest = float.PositiveInfinity;
        foreach (Collider collider in World.Physics.OverlapSphere(Node.Position, AnchorSearchRadius, playerLayer))
        {
            if (collider.Body is not null) continue;
            float distance = Vector3.DistanceSquared(collider.Node.Position, Node.Position);
            if (distance < nearest) (nearest, anchorPosition) = (distance, collider.Node.Position);
        }
    }

    private void Fly()
    {
        Vector3 stride = StrideWithin(flyRadius, flySpeed);
        float progress = Clamp01(flyTimer / flyTime), height = Node.Position.Y;
        float arc = anchorPosition.Y + flyHeight * 4 * progress * (1 - progress);
        rb.Velocity = rb.Velocity with { Y = (arc - height) / Dt };
        Advance(stride);
        State = height > lastY ? BirdState.Rising : BirdState.Sinking;
        lastY = height;
    }

    private void Walk()
    {
        Vector3 stride = StrideWithin(walkRadius, walkSpeed);
        if (World.Physics.Raycast(Node.Position, moveDirection, 1, Layers.GroundMask))
        {
            if (World.Random.Value < 0.5f) moveDirection = AnyHeading();
            else TakeOff(AnyHeading());
        }
        Advance(stride);
        State = BirdState.Walking;
    }

    /// <summary>This step's way. If it leads out of the circle around the anchor, the next one leads back.</summary>
    private Vector3 StrideWithin(float radius, float speed)
    {
        Vector3 stride = moveDirection * speed * Dt;
        if ((Node.Position + stride - anchorPosition).Horizontal.Length() > radius)
            moveDirection = (anchorPosition - Node.Position).Normalized;
        return stride;
    }

    private void Advance(Vector3 stride)
    {
        Node.Position += stride;
        if (moveDirection.IsAt(Vector3.Zero)) return;
        float heading = Quaternion.Look(moveDirection).EulerAngles.Y;
        Node.Rotation = Slerp(Node.Rotation, Quaternion.Euler(0, heading, 0), turnSpeed * Dt);
    }

    private void TakeOff(Vector3 direction) => (isFlying, flyTimer, moveDirection) = (true, 0, direction);

    private Vector3 AnyHeading()
    {
        Vector2 point = World.Random.InsideUnitCircle().Normalized;
        return new Vector3(point.X, 0, point.Y);
    }
}
