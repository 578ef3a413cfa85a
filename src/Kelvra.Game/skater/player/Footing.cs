using Kelvra.Engine.Physics;

namespace Kelvra.Game;

/// <summary>How anyone on foot stands: on a spring along a ray, which takes kerbs and stairs in its stride.</summary>
public static class Footing
{
    private const float Stiffness = 250;
    private const float Damping = 15;

    /// <summary>One tick of a signed ground timer that starts at ±0.01 and stops at ±1.</summary>
    public static float Timer(float onGround, bool standing) =>
        Clamp(standing ? (onGround < 0 ? 0.01f : onGround) + Dt : (onGround > 0 ? -0.01f : onGround) - Dt, -1, 1);

    /// <summary>Holds the ray's origin at a height above a floor that may itself be moving.</summary>
    public static void Support(RigidBody body, in RayHit floor, float restHeight)
    {
        Vector3 down = -body.Node.Up;
        float sinking = Vector3.Dot(down, body.Velocity - (floor.Body?.Velocity ?? Vector3.Zero));
        body.AddAcceleration(down * ((floor.Distance - restHeight) * Stiffness - Damping * sinking));
    }
}
