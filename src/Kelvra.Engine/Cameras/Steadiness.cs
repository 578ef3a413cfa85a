namespace Kelvra.Engine.Cameras;

/// <summary>
/// Carries a camera the way a steady hand would: seen from what it follows, its step and the step of the way it looks change
/// by no more than a little from one picture to the next, whatever its view asks for. It still gets where it is asked to, as
/// quickly as that allows, and brakes so as not to overshoot.
/// </summary>
internal struct Steadiness
{
    /// <summary>Metres, and radians, by which a picture's step may differ from the one before; well below a lurch.</summary>
    private const float MostShift = 0.16f, MostSwerve = 2 * ToRadians;

    private Vector3 offset, step, lastGoal;
    private Vector3 forward, turn, lastGoalForward;

    public static Steadiness At(Vector3 offset, Quaternion rotation) => new()
    {
        offset = offset,
        lastGoal = offset,
        forward = rotation * Vector3.Forward,
        lastGoalForward = rotation * Vector3.Forward,
    };

    /// <param name="goal">Where the camera is asked to be, from what it follows.</param>
    /// <param name="goalRotation">How it is asked to be turned.</param>
    /// <param name="steady">Whether to hold the camera steady; if not, it goes as asked, and is taken over later in its stride.</param>
    public (Vector3 Offset, Quaternion Rotation) Follow(Vector3 goal, Quaternion goalRotation, bool steady)
    {
        Vector3 goalForward = goalRotation * Vector3.Forward;
        if (!steady)
        {
            (step, offset, lastGoal) = (goal - offset, goal, goal);
            (turn, forward, lastGoalForward) = (goalForward - forward, goalForward, goalForward);
            return (goal, goalRotation);
        }

        step = Approach(goal - offset, goal - lastGoal, step, MostShift);
        (offset, lastGoal) = (offset + step, goal);

        // The way the camera looks is carried as a point on a sphere, whose steps are held to the same rule.
        Vector3 looking = (forward + Approach(goalForward - forward, goalForward - lastGoalForward, turn, MostSwerve)).Normalized;
        (turn, forward, lastGoalForward) = (looking - forward, looking, goalForward);
        bool arrived = looking == goalForward || looking == Vector3.Zero;
        return (offset, arrived ? goalRotation : Quaternion.Look(looking, goalRotation * Vector3.Up));
    }

    /// <summary>The next step towards a goal that is <paramref name="gap"/> away and has just moved by <paramref name="goalStep"/>.</summary>
    private static Vector3 Approach(Vector3 gap, Vector3 goalStep, Vector3 step, float most)
    {
        if ((gap - step).Length() <= most) return gap;

        // Closing no faster than it can still stop: a steady pace that brakes in time lands on the goal instead of past it.
        Vector3 behind = gap - goalStep;
        float distance = behind.Length();
        Vector3 wanted = goalStep + behind.Normalized * Min(distance, MathF.Sqrt(2 * most * distance));
        return step + (wanted - step).WithinLength(most);
    }
}
