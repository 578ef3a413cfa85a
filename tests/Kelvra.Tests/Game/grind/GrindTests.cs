/*
 * Checks how the carriage holds the skater on a rail or ledge: the name of the grind, the gap to
 * the rail, the speed, the ways off and the marks left behind. A test gets on through game.Grind
 * with an obstacle and a pose, or through an ollie aimed at a point, then lets frames run and
 * reads Carriage, the position or the score's name. Frames must pass between an input and its
 * check, because the session moves only when it is stepped.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class GrindTests : IDisposable
{
    private readonly GameSession game = GameSession.In();

    private SplineParent Carriage => game.Carriage;
    private float Speed => Carriage.splineParentRB.Velocity.Length();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("rail", "straight", "50-50 Grind")]
    [InlineData("rail", "nose up", "5-0 Grind")]
    [InlineData("rail", "nose down", "Crooked Grind")]
    [InlineData("rail", "angled on the back truck", "Smith Grind")]
    [InlineData("rail", "angled on the front truck", "Crooked Grind")]
    [InlineData("rail", "tail across", "Tail Slide")]
    [InlineData("rail", "nose across", "Nose Slide")]
    [InlineData("rail", "middle across", "Board Slide")]
    [InlineData("ledge", "straight", "50-50 Grind")]
    [InlineData("ledge", "nose up", "5-0 Grind")]
    [InlineData("ledge", "angled on the back truck", "Smith Grind")]
    [InlineData("ledge", "tail across", "Tail Slide")]
    [InlineData("ledge", "middle across", "Lip Slide")]
    [InlineData("ledge", "tail across the other way", "Blunt Slide")]
    [InlineData("ledge", "nose across", "NoseBlunt Slide")]
    public void Each_grind_is_named_and_sits_still_on_the_rail(string obstacle, string pose, string name)
    {
        game.Grind(obstacle, pose);
        // Only the end is compared, since the name can start with the side, as in the "S 50-50
        // Grind" that the score tests match.
        Assert.EndsWith(name, game.Score.name1);

        for (int frame = 0; frame < 100; frame++)
        {
            float height = game.Position.Y;
            game.Wait(1);
            Assert.True(Carriage.Grinding);
            Assert.InRange(game.GapToRail(), 0, 0.05f);
            // Height is compared with the frame before, so this catches jitter; a slow drift off
            // the rail is caught by the gap check above.
            Assert.Equal(height, game.Position.Y, 0.005f);
        }
    }

    [Fact]
    public void A_board_slide_sits_on_a_ledge_as_soon_as_it_has_come_down()
    {
        game.OllieOnto(RailMoves.StartOf("ledge"), speed: 7);
        game.SteerUntil(-1, 0, () => Abs(SignedAngle(game.Player.spinTrans.LocalEuler.Y)) > 45);
        Assert.True(game.WaitUntil(() => Carriage.BoardSlide));

        game.Wait(4);

        Assert.InRange(game.GapToRail(), 0, 0.05f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_tap_out_of_a_blunt_creeps_off_the_ledge_and_stays_on_the_board(float speed)
    {
        game.Grind("ledge", "tail across the other way", speed);
        game.Wait(20);

        game.Tap(TouchGestures.OpenPad);
        // Two and a half seconds, enough for a slow slip off the edge to end on the floor, where
        // the height must be within 0.05 of zero.
        game.Wait(150);

        Assert.True(game.RollingAway);
        Assert.InRange(game.Position.Y, 0, 0.05f);
    }

    [Fact]
    public void A_smith_grind_swings_into_a_board_slide_and_back_onto_the_trucks()
    {
        game.Grind("rail", "angled on the back truck");

        game.SteerUntil(-0.6f, 0.8f, () => Carriage.BoardSlide);
        Assert.True(Carriage.BoardSlide);

        // The same grind has to come back under 25 degrees, which shows that a board slide is a
        // state the stick can leave as well as enter.
        game.SteerUntil(1, 0, () => Abs(Carriage.angle) < 25);
        Assert.True(Carriage is { TruckGrind: true, AcrossRail: false });
    }

    [Fact]
    public void A_slow_slide_comes_to_a_stop_and_stays_up()
    {
        game.Grind("rail", "middle across", speed: 4);

        game.Wait(600);

        Assert.True(Carriage.Grinding);
        // The comparison is exact: after ten seconds the speed must be truly zero, not a small
        // remainder that still creeps along.
        Assert.Equal(0, Speed);
        Assert.InRange(game.GapToRail(), 0, 0.02f);
    }

    [Fact]
    public void A_handrail_gathers_speed()
    {
        game.OllieOnto(new Vector3(-20, 2.44f, 0.5f), speed: 5, floor: 2);
        Assert.True(game.LocksOn());
        // Read after the lock, so the gain measured below comes from the slope and not from the
        // ollie or from being caught.
        float atTheTop = Speed;

        game.Wait(15);

        Assert.True(Speed > atTheTop + 0.8f);
        Assert.InRange(game.GapToRail(), 0, 0.05f);
    }

    [Fact]
    public void A_curved_rail_takes_the_skater_round_the_corner()
    {
        // A quarter circle of radius 6 about (6, 3) in X and Z: it starts at (0, 3), where the
        // straight piece from the origin ends, and finishes at (6, 9) heading along positive X.
        Vector3[] bend =
            [.. Enumerable.Range(0, 10).Select(i => new Vector3(6 - 6 * CosDegrees(10 * i), 0.5f, 3 + 6 * SinDegrees(10 * i)))];
        game.World.CreateNode("Bend").AddRail([new(0, 0.5f, 0), .. bend], FrictionSound.Steel);
        // The rail was added after the session began, so the carriage has to gather its splines
        // again before it can find it.
        Carriage.CacheSplines();

        game.OllieOnto(new Vector3(0, 0.5f, 1.5f), speed: 9);

        Assert.True(game.LocksOn() && game.RidesOn());
        Assert.InRange(Vector3.Angle(game.Player.rb.Velocity, Vector3.Right), 0, 10);
        Assert.InRange(Vector3.Angle(game.Player.Node.Forward, Vector3.Right), 0, 10);
    }

    [Theory]
    [InlineData("rail", "straight")]
    [InlineData("rail", "middle across")]
    [InlineData("ledge", "nose up")]
    [InlineData("ledge", "tail across")]
    public void Every_way_off_rolls_away_without_locking_on_again(string obstacle, string pose)
    {
        // In turn: riding on until the grind ends by itself, a flip out, a tap and a pad button.
        // The 400 is a limit in frames for the first and a swipe for the second.
        Action[] waysOff =
        [
            () => game.WaitUntil(() => !Carriage.Grinding, 400),
            () => game.Kickflip(400),
            () => game.Tap(TouchGestures.OpenPad),
            () => game.Press(PadButton.South),
        ];
        foreach (Action leave in waysOff)
        {
            game.Grind(obstacle, pose, speed: 8);
            leave();

            // WaitUntil returns true as soon as a grind is seen, so this fails on a new lock
            // within 50 frames and also when the way off did not work at all.
            Assert.False(game.WaitUntil(() => Carriage.Grinding, 50));
            Assert.True(game.RidesOn());
            Assert.InRange(game.Position.Y, 0, 0.05f);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(+1)]
    public void The_stick_picks_the_side_to_hop_off(float side)
    {
        game.Grind("rail", "straight");

        // The stick is held for six frames before the tap, so the side is already chosen when the
        // hop starts.
        game.HoldStick(side);
        game.Wait(6);
        game.Tap(TouchGestures.OpenPad);
        game.ReleaseStick();

        Assert.True(game.RidesOn());
        // The rail stands at X = 20. Multiplying by the side makes one check do for both: landing
        // at 19.5 with side -1 gives +0.5.
        Assert.True((game.Position.X - 20) * side > 0.3f);
    }

    [Fact]
    public void A_board_caught_upside_down_throws_the_skater_off_the_rail()
    {
        game.Menu.gameMode = true;
        game.Approach(RailMoves.StartOf("rail") + Vector3.Forward, speed: 7, swipe: 520);
        game.Kickflip();
        // The tap has to come while the board is near 180 degrees, so the roll is watched frame by
        // frame instead of waiting a fixed time.
        game.WaitUntil(() => Between(game.Tricks.BoardRoll, 150, 200));
        game.Tap(TouchGestures.OpenPad);

        Assert.True(game.WaitUntil(() => game.Tricks.Bailing, 60));
        // The height shows that the bail happened up at the rail and not after a drop to the
        // floor.
        Assert.True(game.Position.Y > 0.3f && !Carriage.CarriesSkater);
    }

    [Fact]
    public void Marks_lie_along_the_ledge_are_reused_and_go_when_switched_off()
    {
        game.Menu.grindDecals = true;
        for (int run = 0; run < 3; run++)
        {
            game.Grind("ledge", "straight");
            game.RidesOn();
        }

        Decal[] marks = game.World.All<Decal>().ToArray();
        // Three full runs leave no more than 300 marks in the world, so later runs must take over
        // marks that already exist.
        Assert.Equal(300, marks.Length);
        Assert.All(marks, mark => Assert.NotEmpty(mark.Triangles()));

        game.Menu.grindDecals = false;
        game.Grind("ledge", "straight");
        // The array still holds the same decals, so this checks that the old marks were hidden as
        // well as that the new grind did not bring them back.
        Assert.DoesNotContain(marks, mark => mark.IsActive);
    }

    [Fact]
    public void A_running_grind_allocates_nothing()
    {
        game.Grind("rail", "straight");
        game.Wait(30);

        // Getting on and the first 30 frames are left out, so what they allocate does not count.
        // The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this, a grind that ended early would pass while measuring plain riding.
        Assert.True(Carriage.Grinding);
    }
}
