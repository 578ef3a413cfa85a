/*
 * Plays a session at random and throws SoakFailure when a check fails. Run alternates stretches of
 * random actions with a recovery test. The player's lines pass through Play, which stores and runs
 * them, and the frames they run raise FrameEnded. Watch answers that event by updating the counts
 * and then making the checks, so a failure can arise in the middle of a gesture.
 */
using Kelvra.Engine.Physics;

namespace Kelvra.Playtest;

/// <summary>
/// Pops, grinds, bails and replays count beginnings, not frames. HiddenByScenery counts pictures,
/// so a view blocked for 40 of them adds 40.
/// </summary>
public sealed record SoakCounts(
    long Frames, int Pops, int Grinds, int Bails, int Replays, int LevelLoads, int Jolts, int HiddenByScenery);

public sealed class SoakFailure(string message) : Exception(message);

/// <summary>
/// Plays at random for a long time and watches for what must never happen. All play goes through script lines, so the
/// lines played so far repeat a failure.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int FramesBetweenRecoveries = 3000;

    /// <summary>A longer step than this is a jump to the spot marker or a new level.</summary>
    private const float LongestStep = 1.5f;

    private readonly GameSession game;
    private readonly ScriptRunner runner;
    private readonly RandomPlayer player;
    private readonly List<string> script = [];
    private readonly Tally pops = new(), grinds = new(), bails = new(), replays = new();
    private readonly CameraWatch camera;
    private int levelLoads;
    private object? scenery;
    private Vector3 lastKnees;

    public SoakRun(int seed, TextWriter log)
    {
        game = new GameSession(seed, log: log);
        runner = new ScriptRunner(game, TextWriter.Null);
        player = new RandomPlayer(game, new RandomSource(seed), Play);
        // Noted before Watch is hooked up, so the scenery already there is not counted as a load.
        scenery = game.World.Scenery;
        camera = new CameraWatch(game);
        game.FrameEnded += Watch;
    }

    public IReadOnlyList<string> Script => script;

    public SoakCounts Counts =>
        new(game.World.Frame, pops.Count, grinds.Count, bails.Count, replays.Count, levelLoads, camera.Jolts, camera.Hidden);

    public void Run(string level, int frames)
    {
        player.EnterLevel(level);
        while (game.World.Frame < frames)
        {
            // Actions are not cut short, so a stretch can overrun its end, and the recovery test
            // adds frames of its own. With 7000 frames, the tests start at about 3000, a little
            // past 6000 and about 7000.
            long until = Math.Min(game.World.Frame + FramesBetweenRecoveries, frames);
            while (game.World.Frame < until) player.DoSomething();
            if (!player.Recovers()) throw Failure("the skater cannot push and pop after a jump to the spot marker");
        }
    }

    public void Dispose()
    {
        runner.Dispose();
        game.Dispose();
    }

    private void Play(FormattableString line)
    {
        // Invariant formatting keeps the decimal point whatever the machine's culture. The line is
        // stored before it runs, so the script includes the one that fails.
        script.Add(FormattableString.Invariant(line));
        runner.Run(script[^1]);
    }

    private void Watch()
    {
        bool editing = game.Replay.isInReplayMode;
        pops.Note(game.Tricks.pop1 != 0 && game.Player.onGround < 0);
        // Replaying clears the tally, so a grind that is on when the replay closes counts as a new
        // one.
        grinds.Note(game.Carriage.Grinding && !editing);
        bails.Note(game.Tricks.Bailing);
        replays.Note(editing);
        if (scenery != game.World.Scenery) (scenery, levelLoads) = (game.World.Scenery, levelLoads + 1);

        CheckNumbers();
        CheckStillAboveGround();
        if (camera.Watch() is { } jolt) throw Failure(jolt);
    }

    private void CheckNumbers()
    {
        foreach (RigidBody body in game.World.All<RigidBody>())
        {
            // A NaN or an infinity in any term survives the addition, so one test covers all four
            // vectors.
            if (!(body.Node.Position + body.Node.Forward + body.Velocity + body.AngularVelocity).HasFiniteParts)
                throw Failure($"the body of \"{body.Node}\" is not finite");
        }

        Vector3 view = game.World.View.Position + game.World.View.Rotation * Vector3.Forward;
        Vector3 pose = game.Character.hips.Position + game.Player.leftHand.Position + game.Player.rightHand.Position;
        if (!(view + pose + game.Player.skateboard.Position).HasFiniteParts || !float.IsFinite(game.Score.score))
            throw Failure("the camera, the pose or the score is not finite");
    }

    // Knees that pass down through a floor belong to a skater who has sunk into it.
    private void CheckStillAboveGround()
    {
        Vector3 knees = game.Tricks.Bailing ? game.Character.hips.Position : game.Player.Node.TransformPoint(Vector3.Up);
        (Vector3 from, Vector3 step) = (lastKnees, knees - lastKnees);
        // Updated before the early return, so that the first step checked after a replay or a
        // drive spans one frame only.
        lastKnees = knees;
        // A step of zero has no direction to cast along.
        if (game.Replay.isInReplayMode || game.Player.Driving || step.Length() is 0 or > LongestStep) return;

        // Looks for ground crossed between the last two frames. The normal limits it to surfaces
        // tilted less than about 45 degrees, and colliders with a body are left out.
        if (game.World.Physics.Raycast(from, step.Normalized, step.Length(), Layers.GroundMask, out RayHit hit)
            && hit.Normal.Y > 0.7f && hit.Body is null)
            throw Failure($"the skater went through \"{hit.Collider?.Node}\" at {hit.Point}");
    }

    private SoakFailure Failure(string what) => new($"Frame {game.World.Frame} in \"{game.World.LevelName}\": {what}.");

    /// <summary>Counts how often something begins.</summary>
    private sealed class Tally
    {
        private bool held;

        public int Count { get; private set; }

        /// <summary>
        /// Counts only the change from false to true: false, true, true, false, true gives 2.
        /// </summary>
        public void Note(bool holds)
        {
            if (holds && !held) Count++;
            held = holds;
        }
    }
}
