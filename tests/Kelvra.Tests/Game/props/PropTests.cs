/*
 * Puts birds, a bystander, doors, asteroids, wavy ground and movable ramps and rails into the test
 * map and checks how they behave, often with the skater rolling at them. Each test places its prop
 * through Props, then lets frames pass with Wait or WaitUntil. Checks that must hold throughout
 * hang on FrameEnded, where they stay for the rest of the test.
 */
using Kelvra.Content.Levels;
using Kelvra.Content.Props;
using Kelvra.Engine.Physics;

namespace Kelvra.Tests;

public sealed class PropTests : IDisposable
{
    private readonly GameSession game = GameSession.In("TestMap");

    private PropPlacer Props => new(game.World);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Birds_keep_to_their_spot_until_the_skater_rolls_through_then_fly_an_arc_and_land()
    {
        Props.Birds(new(0, 0, 20), count: 6);
        Bird[] birds = game.World.All<Bird>().ToArray();
        game.FrameEnded += () => Assert.All(birds, bird => Assert.InRange(bird.Node.Position.Y, 0.2f, 8));
        game.Wait(600);
        Assert.All(birds, bird => Assert.InRange(Vector3.Distance(bird.Node.Position.Horizontal, new(0, 0, 20)), 0, 13.5f));

        // However near the skater passes, a bird glides: no step is longer than its flight makes it.
        Vector3[] last = [.. birds.Select(bird => bird.Node.Position)];
        // Compares each bird with its place one frame ago, so last has to be refreshed on every
        // frame. At 60 frames a second, 0.25 m a frame is 15 m/s.
        game.FrameEnded += () =>
        {
            for (int i = 0; i < birds.Length; i++)
            {
                Assert.InRange(Vector3.Distance(last[i], birds[i].Node.Position), 0, 0.25f);
                last[i] = birds[i].Node.Position;
            }
        };

        Bird walker = birds.First(bird => bird.State == BirdState.Walking);
        // From 8 m behind at 8 m/s the skater arrives in about a second, which is the 60 frames
        // allowed below.
        game.Place(walker.Node.Position with { Y = 0.02f } - Vector3.Forward * 8, yaw: 0, speed: 8);
        Assert.True(game.WaitUntil(() => walker.State == BirdState.Rising, 60));
        // Sinking while still above 4.5 means that the top of the arc was higher than that.
        Assert.True(game.WaitUntil(() => walker.State == BirdState.Sinking && walker.Node.Position.Y > 4.5f, 120));
        Assert.True(game.WaitUntil(() => walker.State == BirdState.Walking, 400));
        Assert.False(game.Tricks.Bailing);
    }

    [Fact]
    public void A_bystander_stays_standing_and_upright_after_a_shove()
    {
        Node person = Props.Person(new(5, 0, 0), facing: 90, look: 3);
        person.Require<RigidBody>().AddVelocity(new(3, 0, 0));
        game.Wait(300);
        Assert.Equal(0.1f, person.Position.Y, 0.03f);
        Assert.InRange(person.Position.X, 5.5f, 6.5f);
        // Compared without a tolerance: the shove may move the person but not turn them.
        Assert.Equal(new Vector3(0, 90, 0), person.Euler);
    }

    [Fact]
    public void The_door_bars_the_way_until_its_last_challenge_is_gone_and_then_takes_two_seconds_to_open()
    {
        Node first = game.World.CreateNode("Challenge"), last = game.World.CreateNode("Challenge");
        RollerDoor door = Props.RollerDoor(new(0, 0, 0), facing: 0, width: 7, height: 5, first, last);
        first.Destroy();
        game.Wait(200);
        Assert.True(Barred(0.3f));

        last.Destroy();
        game.Wait(60);
        // Half of the two seconds has passed, so the lower edge of the 5 m door is near 2.5: a ray
        // at 2.7 hits it and one at 2.3 passes under.
        Assert.True(Barred(2.7f) && !Barred(2.3f));
        game.Wait(62);
        Assert.True(door.IsOpen && !Barred(4.9f));

        bool Barred(float height) => game.World.Physics.Raycast(new(0, height, -3), Vector3.Forward, 6, Layers.GroundMask);
    }

    [Fact]
    public void The_door_opens_for_a_skater_who_comes_from_the_yard()
    {
        // The challenge is never destroyed here, so it has to be the skater's approach from +z
        // that opens the door.
        RollerDoor door = Props.RollerDoor(new(0, 0, 0), facing: 0, width: 7, height: 5, game.World.CreateNode("Challenge"));
        game.Place(new(0, 0.02f, 7), yaw: 180, speed: 2);
        Assert.True(game.WaitUntil(() => door.IsOpen, 200));
    }

    [Fact]
    public void Asteroids_that_hit_something_or_leave_come_in_again_from_the_edge()
    {
        Props.Asteroids(count: 12, range: 20);
        game.Wait(1);
        // Keyed by component: an asteroid has to be moved back to the edge and not replaced, as a
        // new one would have no entry here.
        var lastSeen = game.World.All<Asteroid>().ToArray().ToDictionary(rock => rock, rock => rock.Node.Position);
        HashSet<Asteroid> cameAgain = [];
        game.FrameEnded += () =>
        {
            foreach (Asteroid asteroid in game.World.All<Asteroid>())
            {
                Vector3 at = asteroid.Node.Position;
                bool atEdge = Vector3.GreaterThanAny(Vector3.Abs(at), new Vector3(19.5f));
                // Being at the edge is not enough, since a rock also drifts out through it. A step
                // of more than 1 m in one frame that ends there is taken as a fresh entry.
                if (atEdge && Vector3.Distance(at, lastSeen[asteroid]) > 1) cameAgain.Add(asteroid);
                lastSeen[asteroid] = at;
            }
        };
        Assert.True(game.WaitUntil(() => cameAgain.Count == 12, 1200));
    }

    [Fact]
    public void Wavy_ground_rises_and_falls_under_a_skater_who_rides_on()
    {
        Props.WavyGround(new(0, 2, 0), facing: 0, new(16, 180), Surface.Concrete);
        game.Place(new(0, 2.7f, -80), yaw: 0, speed: 9);
        // Lets the drop from 2.7 settle, so that it does not count towards high.
        game.Wait(40);

        // Both start outside the heights that the ride can reach, so the first frame replaces
        // them.
        float low = 9, high = 0;
        game.FrameEnded += () => (low, high) = (Min(low, game.Position.Y), Max(high, game.Position.Y));
        game.Wait(400);
        Assert.Equal(1.5f, low, 0.1f);
        Assert.Equal(2.5f, high, 0.2f);
        Assert.True(game.Player.Riding && !game.Tricks.Bailing && game.Position.Z > -40);
    }

    [Fact]
    public void A_movable_rail_is_ground_where_it_has_been_put_and_does_not_budge()
    {
        Node bar = Props.FlatBar(new(6, 0, 30), facing: 90);
        // The splines are cached before the bar is moved, so a grind at the new place shows that
        // the rail follows its node.
        game.Carriage.CacheSplines();
        game.Wait(30);
        bar.SetPose(new(0, 0, 0), Quaternion.Identity);
        game.Place(new(0, 0.02f, -12), yaw: 0, speed: 8);
        Assert.True(game.WaitUntil(() => game.Position.Z > -7.5f));
        game.Ollie();

        Assert.True(game.WaitUntil(() => game.Carriage.Grinding, 90));
        Assert.True(game.WaitUntil(() => game.Position.Z > 7 && game.RollingAway, 200));
        Near.Equal(default, bar.Position, 0.03f);
    }

    [Theory]
    [InlineData("kicker", 2.2f)]
    [InlineData("ramp car", 3)]
    public void A_ramp_that_can_be_moved_launches_the_skater_and_stays_where_it_is(string kind, float leastHeight)
    {
        Node ramp = kind == "kicker" ? Props.Kicker(new(0, 0, 0)) : Props.Car(new(0, 0, 0), 0, VehicleType.RampCar);
        game.Place(new(0, 0.02f, -25), yaw: 0, speed: 14);
        Assert.True(game.WaitUntil(() => game.Position.Y > leastHeight, 200));
        Assert.True(game.WaitUntil(() => game.Position.Y < 0.1f, 200));
        game.Wait(20);
        // Past z = 8 the skater has come down beyond the ramp at the origin, still on the board.
        Assert.True(game.Player.Riding && !game.Tricks.Bailing && game.Position.Z > 8);
        Assert.InRange(ramp.Position.Horizontal.Length(), 0, 0.2f);
    }
}
