/*
 * Checks the follow camera frame by frame while the skater rides, stands by obstacles or walks.
 * Handlers on FrameEnded, or a loop that waits one frame at a time, compare the view with the one
 * before, so a single bad frame fails a test even if the camera recovers. Settled gives the riding
 * tests a camera at rest, and InPicture decides whether a point is within a 16:9 picture.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public class FollowCameraTests
{
    [Fact]
    public void Through_carves_and_a_full_ollie_the_view_glides_and_shows_board_and_rider()
    {
        using GameSession game = Settled(new Vector3(0, 0.02f, -80), speed: 10);
        View view = game.World.View;
        (Vector3 position, Quaternion rotation) = (view.Position, view.Rotation);
        // Subscribed after settling, so the first comparison is between two neighbouring frames.
        // The limits are per frame, and the handler ends by storing the view for the next one.
        game.FrameEnded += () =>
        {
            Assert.InRange(Vector3.Distance(position, view.Position), 0, 0.45f);
            Assert.InRange(Quaternion.Angle(rotation, view.Rotation), 0, 4);
            Assert.True(InPicture(view, game.Player.skateboard.Position) && InPicture(view, game.Character.headTrans.Position));
            (position, rotation) = (view.Position, view.Rotation);
        };

        // The two carves to each side cancel out, so the run ends roughly on its first heading.
        foreach (float side in new[] { 1, -1, -1, 1 })
        {
            game.HoldStick(side);
            game.Wait(30);
            game.Up(TouchGestures.StickFinger);
            game.Wait(10);
        }
        game.Ollie();
        Assert.True(game.Land());
        game.Wait(120);

        // After the landing the camera has 120 frames to swing back behind the rider.
        Assert.InRange(Abs(DeltaAngle(view.Rotation.EulerAngles.Y, game.Player.Node.Euler.Y)), 0, 2);
    }

    [Theory]
    [InlineData(-40, 9, 180, 0.5f)]
    [InlineData(60, -3, 0, 12)]
    public void With_a_wall_or_a_ramp_at_its_back_the_camera_still_sees_the_skater(float x, float z, float yaw, float speed)
    {
        using GameSession game = Settled(new Vector3(0, 0.02f, -80), speed: 0);
        game.Place(new Vector3(x, 0.02f, z), yaw, speed);
        // One frame passes before measuring, so the camera's move to the new place isn't taken for
        // a jump.
        game.Wait(1);
        View view = game.World.View;

        for (int frame = 0; frame < 400; frame++)
        {
            Vector3 before = view.Position;
            game.Wait(1);
            Vector3 chest = game.Character.chest.Position, sight = view.Position - chest;
            // The ray goes from the chest to the camera and stops there, so ground or walls behind
            // the camera don't count as hiding the skater.
            bool hidden = game.World.Physics.Raycast(chest, sight.Normalized, sight.Length(), Layers.GroundMask, out _);
            Assert.True(!hidden && InPicture(view, chest), $"frame {frame}");
            Assert.True(sight.Length() > 2, $"frame {frame}: {sight.Length()} m from the chest");
            Assert.True(Vector3.Distance(before, view.Position) < 2, $"frame {frame}: the camera jumped");
        }
    }

    [Theory]
    [InlineData(80, 12, 5)]
    [InlineData(80, 0, 20)]
    [InlineData(89, 0, -5)]
    public void Walking_over_the_spine_and_along_its_side_the_camera_never_jolts(float x, float z, float yaw)
    {
        using GameSession game = GameSession.In();
        game.Place(new Vector3(x, 0.02f, z), yaw);
        game.Wait(60);
        game.Tap(game.WalkButton);
        Assert.True(game.WaitUntil(() => game.Player.Walking, 90));
        game.Wait(30);
        // Created once the step off the board is over, so that change of view isn't watched.
        var camera = new CameraWatch(game);
        List<string> jolts = [];
        game.FrameEnded += () =>
        {
            // Jolts are gathered rather than asserted at once, so a failure lists them all with
            // their frames.
            if (camera.Watch() is { } jolt) jolts.Add($"frame {game.World.Frame}: {jolt}");
        };

        game.HoldStick(0, 1);
        game.Wait(300);

        // Comes first because a skater stuck before the spine would give a smooth camera and prove
        // nothing.
        Assert.True(game.Player.Walking && game.Position.Z > 25, "the walk did not cross the spine");
        Assert.Empty(jolts);
        Assert.True(InPicture(game.World.View, game.Character.chest.Position));
    }

    /// <summary>
    /// The caller owns the session and has to dispose of it.
    /// </summary>
    private static GameSession Settled(Vector3 start, float speed)
    {
        GameSession game = GameSession.In();
        game.Place(start, speed: speed);
        game.Wait(120);
        return game;
    }

    private static bool InPicture(View view, Vector3 point)
    {
        Vector3 seen = view.Rotation.Inverted * (point - view.Position);
        // Half the picture's height at the point's depth: a 60 degree field of view at depth 10
        // gives 5.8, and 10.3 to each side. Behind the camera it is negative, so both comparisons
        // fail and the point counts as unseen.
        float halfHeight = seen.Z * MathF.Tan(view.FieldOfView / 2 * ToRadians);
        return Abs(seen.Y) < halfHeight && Abs(seen.X) < halfHeight * 16 / 9;
    }
}
