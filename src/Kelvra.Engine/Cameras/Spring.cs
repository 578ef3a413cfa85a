namespace Kelvra.Engine.Cameras;

/// <summary>
/// A point that follows a goal as if on a critically damped spring: however the goal jumps, the point's speed changes
/// smoothly, and it settles without overshooting.
/// </summary>
internal struct Spring(Vector3 start)
{
    /// <summary>Seconds in which the point makes up most of a jump of its goal.</summary>
    private const float SettlingTime = 0.2f;

    private Vector3 velocity;

    public Vector3 Value { get; private set; } = start;

    /// <summary>Puts the point where something else has pushed it; a push against its way stops it there.</summary>
    public void Hold(Vector3 value)
    {
        Vector3 push = value - Value;
        if (Vector3.Dot(push, velocity) < 0) velocity = Vector3.Zero;
        Value = value;
    }

    public Vector3 Follow(Vector3 goal, float dt)
    {
        const float stiffness = 2 / SettlingTime;
        float x = stiffness * dt, decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = Value - goal, pull = (velocity + stiffness * change) * dt;
        velocity = (velocity - stiffness * pull) * decay;
        Value = goal + (change + pull) * decay;
        return Value;
    }
}
