using Kelvra.Engine.Cameras;

namespace Kelvra.Playtest;

/// <summary>
/// Counts jolts: pictures in which the camera lurches. Seen from the target it follows, a steady camera moves and turns
/// by much what it did in the picture before; a jolt is a sudden change of that step. Cuts and the swoops to and from the
/// menu's views are meant, and not counted. It also counts the pictures in play in which scenery stands between the camera
/// and the skater, which is what a camera that is slow to get out of the way shows.
/// </summary>
public sealed class CameraWatch(GameSession game)
{
    /// <summary>A change of a picture's step by more than this many metres, or degrees, is seen as a jolt.</summary>
    public const float JoltMetres = 0.2f, JoltDegrees = 3;

    /// <summary>Pictures after a cut or a swoop in which the steps are not yet known again.</summary>
    private const int Settling = 3;

    private Vector3 lastBoom, lastStep, lastForward, lastTurn;
    private int known;

    public int Jolts { get; private set; }

    public int Hidden { get; private set; }

    /// <returns>What the camera did if this picture was a jolt, or null.</returns>
    public string? Watch()
    {
        Camera camera = game.Camera;
        bool meant = game.Replay.isInReplayMode || game.Menu.PageOpen || camera.menuCamTimer > 0 || camera.regularCamera.CutLast;
        Vector3 boom = game.World.View.Position - camera.regularCamera.Follow.Position;
        Vector3 forward = game.World.View.Rotation * Vector3.Forward;
        Vector3 step = boom - lastBoom, turn = Vector3.Cross(lastForward, forward);
        known = meant ? 0 : known + 1;
        if (!meant && camera.regularCamera.AvoidObstacles && SubjectHidden(camera.regularCamera)) Hidden++;

        string? jolt = null;
        if (known >= Settling)
        {
            float lurch = (step - lastStep).Length(), swerve = MathF.Asin(Math.Min(1, (turn - lastTurn).Length())) * ToDegrees;
            if (lurch > JoltMetres || swerve > JoltDegrees)
            {
                Jolts++;
                jolt = FormattableString.Invariant($"the camera jolted, its step changing by {lurch:0.00} m and {swerve:0.0}°");
            }
        }
        (lastBoom, lastStep, lastForward, lastTurn) = (boom, step, forward, turn);
        return jolt;
    }

    private bool SubjectHidden(CameraRig rig)
    {
        Vector3 subject = rig.Avoidance.Subject(), sight = game.World.View.Position - subject;
        return game.World.Physics.Raycast(subject, sight.Normalized, sight.Length(), rig.Avoidance.Obstacles, out _);
    }
}
