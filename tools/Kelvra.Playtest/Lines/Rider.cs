using Kelvra.Content.Levels;
using Kelvra.Engine.Physics;

namespace Kelvra.Playtest;

public sealed class LineBrokenException(string message) : Exception(message);

/// <summary>
/// Rides a line with the stick and the trick pad, as a player would. Places are (x, z) on the level's plan, and each leg
/// follows the straight line from the place before. It throws as soon as anything goes wrong.
/// </summary>
public sealed partial class Rider(GameSession game)
{
    public const float CruisingSpeed = 10;

    private const int LongestLeg = 1200;
    private const float LookAhead = 5, DegreesForFullStick = 25, Overhead = 40, WheelClearance = 0.02f;

    /// <summary>A push needs this long to be over before the next trick.</summary>
    private const float PushSeconds = 0.9f;

    private const int PushChargeFrames = 10;

    private Vector3 last;
    private int pushFrames;

    public GameSession Game => game;

    private Vector3 Velocity => game.Player.rb.Velocity;

    /// <summary>Starts afresh, standing on the spawn point nearest to a place.</summary>
    public Rider From(float x, float z)
    {
        Node spawn = game.World.Require<SceneStart>().Node.Children.ToArray()
            .MinBy(point => Vector3.Distance(point.Position.Horizontal, new Vector3(x, 0, z)))!;
        return StandAt(spawn.Position, spawn.Euler.Y);
    }

    /// <summary>Starts afresh, standing on the highest ground at a place.</summary>
    public Rider From(float x, float z, float facing) =>
        StandAt(new Vector3(x, GroundBelow(new Vector3(x, Overhead, z)) + WheelClearance, z), facing);

    /// <summary>Steers to a place, pushing while slower than <paramref name="speed"/>.</summary>
    public Rider To(float x, float z, float speed = CruisingSpeed) => Approach(new Vector3(x, 0, z), speed, () => 0);

    /// <summary>Drags a foot, straight ahead and on the flat, until no faster than <paramref name="speed"/>.</summary>
    public Rider Brake(float speed)
    {
        game.Down(TouchGestures.PadFinger, game.PushButton);
        Until(() => Velocity.Length() <= speed, "the brake");
        game.Up(TouchGestures.PadFinger);
        return Roll(frames: 2);
    }

    /// <summary>Rolls on, hands off.</summary>
    public Rider Roll(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
        return this;
    }

    /// <summary>Rolls on until something holds; <paramref name="what"/> says what, for when it never does.</summary>
    public Rider Until(Func<bool> done, string what, int frames = 300)
    {
        for (int i = 0; i < frames && !done(); i++) Frame();
        return done() ? this : throw Broken($"waited in vain for {what}");
    }

    private Rider StandAt(Vector3 position, float facing)
    {
        // In the game's first second the camera still looks along the rail carriage, and a first push goes where it looks.
        game.WaitUntil(() => game.Carriage.handplantTimer <= -1);
        game.Place(position, facing);
        last = position.Horizontal;
        return Roll(frames: 10);
    }

    /// <summary>Steers along the leg until its end is <paramref name="lead"/> seconds away.</summary>
    private Rider Approach(Vector3 target, float speed, Func<float> lead)
    {
        Vector3 along = (target - last).Normalized;
        for (int frame = 0; ; frame++)
        {
            float left = Vector3.Dot(target - game.Position, along), pace = Vector3.Dot(Velocity, along);
            if (left <= Max(pace, 0) * lead()) break;
            if (frame == LongestLeg) throw Broken($"never reached ({target.X}, {target.Z})");

            Steer(target - along * (left - LookAhead));
            Push(wanted: Velocity.Length() < speed - 1 && left / Max(pace + 2, 2) - lead() > PushSeconds);
            Frame();
        }

        if (pushFrames > 0) game.Up(TouchGestures.PadFinger);
        game.ReleaseStick();
        (last, pushFrames) = (target, 0);
        return this;
    }

    private void Steer(Vector3 aim)
    {
        Vector3 heading = Velocity.Horizontal.Length() > 1 ? Velocity : game.Player.Node.Forward;
        float error = DeltaAngle(Line.HeadingOf(heading), Line.HeadingOf(aim - game.Position));

        // The carve goes with the square of the stick.
        game.HoldStick(game.Player.onGround > 0 ? Sign(error) * MathF.Sqrt(Clamp01(Abs(error) / DegreesForFullStick)) : 0);
    }

    private void Push(bool wanted)
    {
        if (pushFrames > 0 && --pushFrames == 0) game.Up(TouchGestures.PadFinger);
        else if (wanted && game.Player.onGround > 0.2f && game.TrickPad is { pushAmount: 0, pressTimer: < -0.1f })
        {
            game.Down(TouchGestures.PadFinger, game.PushButton);
            pushFrames = PushChargeFrames;
        }
    }

    private void Frame()
    {
        game.Wait(1);
        if (game.Tricks.Bailing) throw Broken("bailed");
        if (!game.Player.Riding) throw Broken("ran into something and stepped off");
    }

    /// <summary>The highest solid ground at a place, from not far above the skater, so that a roof does not count.</summary>
    private float HeightAt(Vector3 place) => GroundBelow(place with { Y = game.Position.Y + 2.5f });

    private float GroundBelow(Vector3 point) =>
        game.World.Physics.Raycast(point, Vector3.Down, 100, Layers.GroundMask, out RayHit hit) ? hit.Point.Y : game.Position.Y;

    private LineBrokenException Broken(string how) =>
        new($"{game.World.LevelName}: the skater {how}, at {game.Position:F1} and {Velocity.Length():F1} m/s, "
            + $"after ({last.X}, {last.Z}).");
}
