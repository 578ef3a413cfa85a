/*
 * Compares what Motion would draw with where the world has things. Most tests run through
 * SimulatedDisplay, which supplies ticks, pictures and presses on its own clock; one calls Tick,
 * Capture and Place by hand, in that order. Drawn and DrawnBone find the drawn place of a node or
 * bone, and AssertShownAsItIs demands that board, hips and view are drawn exactly where they are,
 * with nothing blended.
 */
using Kelvra.Desktop;
using Kelvra.Desktop.Graphics;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public class MotionTests
{
    [Theory]
    [InlineData(144, true, true)]
    [InlineData(60, true, true)]
    [InlineData(50, false, false)]
    [InlineData(60, false, true)]
    public void On_a_straight_roll_every_picture_moves_the_skater_on_by_as_much_and_allocates_nothing(
        int hertz, bool holdsPictures, bool saysItHolds)
    {
        using GameSession game = GameSession.In();
        game.Place(new Vector3(0, 0.03f, -80), speed: 12);

        // A second for the camera to catch up with the rolling skater, whose pace it then keeps.
        game.Wait(60);
        var display = new SimulatedDisplay(game.World, hertz, holdsPictures, saysItHolds);
        // Half a second of pictures runs before the count starts, so that one-time allocations are
        // over. At 144 Hz that is 72 pictures, then 36 that must allocate nothing on this thread.
        display.Pictures(hertz / 2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        display.Pictures(hertz / 4);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        List<Vector3> board = [], hips = [], eye = [];
        for (int i = 0; i < hertz; i++)
        {
            display.NextPicture();
            board.Add(Drawn(display.Motion, game.Player.skateboard).ToWorld.Translation);
            hips.Add(DrawnBone(display.Motion, game.Player.hips));
            eye.Add(display.Motion.View.Position);
        }

        // Confirms that the roll stayed fast and on the ground; a slowing or airborne skater would
        // make the steps below meaningless.
        Assert.True(game.Player.onGround > 0 && game.Player.Speed > 11);
        foreach (List<Vector3> path in new[] { board, hips, eye })
        {
            float[] steps = [.. path.Zip(path.Skip(1), Vector3.Distance)];
            float mean = steps.Average();
            // Speed 12 at 60 Hz is 0.2 per picture, so the mean must lie between 0.18 and 0.22; at
            // 144 Hz it is about 0.083.
            Assert.InRange(mean, 12f / hertz * 0.9f, 12f / hertz * 1.1f);
            // The mean alone would hide a stutter, so every single step must also lie within a
            // tenth of it.
            Assert.All(steps, step => Assert.InRange(step, mean * 0.9f, mean * 1.1f));
        }
    }

    [Fact]
    public void Anything_that_moves_is_drawn_between_its_last_two_ticks_unless_it_jumped()
    {
        var world = new World(new WorldOptions());
        Node box = Box(world);
        var motion = new Motion();
        world.Tick();
        // Captured once before the first move, so that the first row has an earlier tick to glide
        // from.
        motion.Capture(world);

        // The second row keeps the position and only turns back, so turning is tested alone. The
        // third moves 8 units in one tick, which counts as a jump.
        foreach ((Vector3 to, Quaternion turn, bool glides) in new[]
        {
            (new Vector3(1, 0, 0), Quaternion.Euler(0, 40, 0), true),
            (new Vector3(1, 0, 0), Quaternion.Identity, true),
            (new Vector3(9, 0, 0), Quaternion.Identity, false),
        })
        {
            Pose from = Pose.Of(box);
            box.SetPose(to, turn);
            world.Tick();
            motion.Capture(world);
            motion.Place(world, 0.25f);

            // A quarter of the way between ticks, a glide from x = 1 to 9 would show 3; the jump
            // must show 9 at once.
            Pose drawn = glides ? Pose.Between(from, Pose.Of(box), 0.25f) : Pose.Of(box);
            Assert.Equal(drawn.Matrix, Drawn(motion, box).ToWorld);
        }
    }

    [Fact]
    public void The_spot_marker_a_scrub_and_a_new_level_are_seen_at_once()
    {
        using GameSession game = ReplayEditorHands.Editing();
        var display = new SimulatedDisplay(game.World, 144, holdsPictures: true);
        display.Pictures(10);

        // Each a step that something could make in a tick or two, so that only being told of the jump shows it at once.
        Vector3 before = game.Position;
        game.Replay.OnScrub(0.04f);
        display.NextTick();
        Assert.InRange(Vector3.Distance(before, game.Position), 0.5f, 2.5f);
        AssertShownAsItIs(game, display.Motion);

        // The jump to the marker is tried in the ride, so the editor is left first and given 30
        // pictures to settle.
        game.TapExitButton();
        display.Pictures(30);
        (game.TrickPad.SMplayerPos, game.TrickPad.SMplayerRot) = (game.Position + new Vector3(1.5f, 0, 1.5f), 90);
        // The marker is 1.5 away along both x and z, about 2.1 in all, which is within the range
        // that the scrub was held to.
        game.TrickPad.JumpToSpotMarker();
        display.NextTick();
        AssertShownAsItIs(game, display.Motion);

        game.World.LoadLevel("Street");
        display.NextTick();
        AssertShownAsItIs(game, display.Motion);
    }

    [Fact]
    public void A_press_is_seen_within_a_tick_and_two_pictures()
    {
        var world = new World(new WorldOptions());
        Node box = Box(world);

        foreach (int hertz in new[] { 60, 144 })
        {
            var display = new SimulatedDisplay(world, hertz, holdsPictures: true);
            // The fixed seed gives the same press times on every run.
            var random = new Random(3);
            for (int press = 0; press < 50; press++)
            {
                display.Pictures(5);
                // Times are in nanoseconds, so the press falls anywhere within the next 30 ms and
                // meets ticks and pictures at varied moments.
                ulong at = display.Now + (ulong)random.NextInt64(30_000_000);
                display.Press(at, () => box.Position += Vector3.Right);
                Vector3 from = box.Position;
                // Stops at the first picture in which the box has left its old place, even if it
                // has not yet arrived at the new one.
                do display.NextPicture();
                while (Drawn(display.Motion, box).ToWorld.Translation == from);

                // To the end of its tick, to the start of the next picture, and to the refresh that shows it.
                ulong longest = TickTimeline<int>.TickLength + 2_000_000_000ul / (ulong)hertz + SimulatedDisplay.LatestWakeUp;
                // At 60 Hz the two pictures account for about 33.3 ms of the limit. The times are
                // unsigned, so a picture shown before the press would wrap to a huge number and
                // fail.
                Assert.InRange(display.Shown - at, 0ul, longest);
            }
        }
    }

    private static Node Box(World world)
    {
        var builder = new MeshBuilder(new Material("Plain"));
        builder.Box(Vector3.Zero, Vector3.One);
        return builder.Build("Box").ShowOn(world.CreateNode("Box")).Node;
    }

    private static void AssertShownAsItIs(GameSession game, Motion motion)
    {
        Drawable board = Drawn(motion, game.Player.skateboard);
        Assert.Equal(board.Renderer.Node.Matrix, board.ToWorld);
        Assert.Equal(game.Player.hips.Position, DrawnBone(motion, game.Player.hips));
        Assert.Equal(game.World.View.Position, motion.View.Position);
        Assert.Equal(game.World.View.Rotation, motion.View.Rotation);
    }

    /// <summary>The first mesh on the node or below it.</summary>
    private static Drawable Drawn(Motion motion, Node node) =>
        motion.Drawn.First(drawable => Below(drawable.Renderer.Node, node));

    /// <summary>
    /// Climbs the parents; the node itself counts as below, and running out of parents means no.
    /// </summary>
    private static bool Below(Node? node, Node above) => node is not null && (node == above || Below(node.Parent, above));

    /// <summary>
    /// Finds the first skinned mesh that uses the bone and reads the drawn matrix at the same
    /// index, since drawable.Bones runs parallel to the renderer's Bones.
    /// </summary>
    private static Vector3 DrawnBone(Motion motion, Node bone)
    {
        foreach (Drawable drawable in motion.Drawn)
            if (drawable.Renderer is SkinnedMeshRenderer skinned && Array.IndexOf(skinned.Bones, bone) is >= 0 and var i)
                return drawable.Bones[i].Translation;
        throw new InvalidOperationException($"No mesh hangs on {bone.Name}.");
    }
}
