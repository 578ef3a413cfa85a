using Kelvra.Engine.Physics;

namespace Kelvra.Engine.Cameras;

/// <summary>
/// Keeps a camera out of the scenery, as if it sat on a boom that is hinged at its subject. The boom cranes up and slides in,
/// whichever spoils the shot less, and the subject keeps its place in the picture throughout.
/// </summary>
public sealed class ObstacleAvoidance
{
    /// <summary>The room that the camera likes to have, and what it makes do with in a tight spot.</summary>
    private const float Radius = 0.3f, TightRadius = 0.1f;

    /// <summary>The boom starts sliding in, gently, once scenery comes this near its line; it must by <see cref="Radius"/>.</summary>
    private const float Wariness = 0.7f;

    private const float CraneStep = 4;

    /// <summary>Seconds ahead for which the subject's way is looked along, so that the boom is in before a wall comes.</summary>
    private const float Foresight = 0.3f;

    /// <summary>Degrees that the boom may rise in one frame on top of its easing.</summary>
    private const float HurriedCrane = 10;

    /// <summary>A little past straight up, which is clear even for a subject that leans on a wall.</summary>
    private const float HighestElevation = 94;

    /// <summary>Craning up by so many degrees is as bad as halving the distance.</summary>
    private const float CranePerHalving = 40;

    /// <summary>Any nearer and the subject fills the picture: a view from above is better.</summary>
    private const float Crowding = 3;

    /// <summary>Where there is no room at all, looking through a fence is better than looking out of the subject.</summary>
    private const float Nearest = 2;

    /// <summary>Poles and rails thinner than about twice this may pass through the picture without moving the camera.</summary>
    private const float ThinObstacle = 0.45f;

    private float crane, pulledIn;

    /// <summary>How far the boom has to be pulled in before it may swing down as far as it would like.</summary>
    private float roomToDrop;

    /// <summary>Carries the boom's lift (x) and how far it is pulled in (y), so that both start and stop gently.</summary>
    private Spring settling;

    private Vector3? lastPivot;

    public required LayerMask Obstacles { get; init; }

    /// <summary>The point to keep in sight. It must lie in the open, unlike a camera target that lags on a ramp.</summary>
    public required Func<Vector3> Subject { get; init; }

    internal void Forget()
    {
        crane = pulledIn = roomToDrop = 0;
        settling = new Spring(Vector3.Zero);
        lastPivot = null;
    }

    /// <param name="shot">The view that was asked for.</param>
    /// <param name="coming">Where that view is swinging to, so that the boom is up before it gets there.</param>
    /// <param name="dt">Seconds since the last picture.</param>
    internal Shot Clear(PhysicsWorld physics, Shot shot, Shot coming, float dt)
    {
        Vector3 pivot = Subject();
        Vector3 travel = lastPivot is { } last && dt > 0 ? (pivot - last) * (Foresight / dt) : Vector3.Zero;
        lastPivot = pivot;
        var boom = new Boom(pivot, shot);
        if (boom.Length < Radius) return shot;

        float needed = BestCrane(physics, boom);
        bool swinging = Vector3.Distance(shot.Eye, coming.Eye) > Radius;
        float wanted = swinging ? Max(needed, BestCrane(physics, new Boom(pivot, coming))) : needed;

        // Where the subject is heading, or where the boom is swinging down to, it may meet a wall: it starts sliding in now,
        // not when it hits.
        var ahead = new Boom(pivot + travel, shot with { Eye = shot.Eye + travel });
        float comingIn = Max(Max(roomToDrop, boom.Length - FreeLength(physics, boom, crane, Wariness)),
            ahead.Length - FreeLength(physics, ahead, crane, Wariness));
        if (wanted < crane) comingIn = Max(comingIn, boom.Length - FreeLength(physics, boom, wanted, Wariness));
        Vector3 settled = settling.Follow(new Vector3(wanted, comingIn, 0), dt);

        // The boom swings down only into room that it already has, or it would have to snap in once it got there.
        roomToDrop = settled.X < crane ? boom.Length - FreeLength(physics, boom, settled.X, TightRadius) : 0;
        (crane, pulledIn) = (roomToDrop > settled.Y ? crane : settled.X, settled.Y);

        // Sliding in is a jolt, so a boom that grazes a lip is lifted over it instead.
        float free = FreeLength(physics, boom, crane, TightRadius), hurried = crane + HurriedCrane;
        while (crane < needed && free < (crane < hurried ? boom.Length - pulledIn : Min(Crowding, boom.Length)))
            free = FreeLength(physics, boom, ++crane, TightRadius);

        // Whatever the spring would like, the camera never stands inside the scenery.
        pulledIn = Max(boom.Length - free, pulledIn);
        settling.Hold(new Vector3(crane, pulledIn, 0));
        float length = Max(boom.Length - pulledIn, Min(Clamp(free, Nearest, Crowding), boom.Length));
        return new Shot(pivot + boom.Direction(crane) * length, boom.Raise(crane) * shot.Rotation);
    }

    private float BestCrane(PhysicsWorld physics, Boom boom)
    {
        (float best, float leastHarm) = (0, float.MaxValue);
        float highest = HighestElevation - boom.Elevation;
        for (float degrees = 0; degrees <= highest && degrees / CranePerHalving < leastHarm; degrees += CraneStep)
        {
            float free = Max(FreeLength(physics, boom, degrees), 0.01f);
            float harm = degrees / CranePerHalving + MathF.Log2(boom.Length / free) + Max(Min(Crowding, boom.Length) - free, 0);
            if (harm < leastHarm) (best, leastHarm) = (degrees, harm);
        }
        return best;
    }

    private float FreeLength(PhysicsWorld physics, Boom boom, float raised, float radius = Radius)
    {
        Vector3 direction = boom.Direction(raised);
        if (!physics.SphereCast(boom.Pivot, radius, direction, boom.Length, Obstacles, out RayHit hit)) return boom.Length;

        // Any broad surface that stops the sphere also stops one of two rays that pass it on opposite corners.
        Vector3 corner = boom.Raise(raised) * boom.Shot.Rotation * new Vector3(ThinObstacle, ThinObstacle, 0);
        if (!Blocked(corner) && !Blocked(-corner)) return boom.Length;

        // A subject that brushes along a wall would otherwise leave no room in any direction.
        float enough = Min(Crowding, boom.Length);
        if (hit.Distance >= enough) return hit.Distance;
        return physics.SphereCast(boom.Pivot, TightRadius, direction, enough, Obstacles, out hit) ? hit.Distance : enough;

        bool Blocked(Vector3 offset) => physics.Raycast(
            boom.Pivot, (direction * boom.Length + offset).Normalized, boom.Length + 2 * Radius, Obstacles, out _);
    }

    private readonly record struct Boom(Vector3 Pivot, Shot Shot)
    {
        public float Length { get; } = Vector3.Distance(Pivot, Shot.Eye);

        public float Elevation => 90 - Vector3.Angle(Shot.Eye - Pivot, Vector3.Up);

        public Quaternion Raise(float degrees) => Quaternion.AngleAxis(degrees, Shot.Rotation * Vector3.Right);

        public Vector3 Direction(float raised) => Raise(raised) * (Shot.Eye - Pivot).Normalized;
    }
}

/// <summary>Where a camera stands and how it is turned.</summary>
internal readonly record struct Shot(Vector3 Eye, Quaternion Rotation);
