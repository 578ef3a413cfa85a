/*
 * Plays tricks through the `game` session and checks what Score makes of them: the name, the
 * points, the running total, the multiplier and the kinds in a combo. Most tests do a trick, let
 * frames pass until it has landed and then read Score's numbers and shown text. HalfTurn,
 * AssertLandedAs and LandKickflip hold the steering and waiting that the tests share, and the
 * waits matter because names and points settle only over several frames. The grind test instead
 * steps one frame at a time and recomputes the points itself.
 */
namespace Kelvra.Tests;

public sealed class ScoreTests : TrickTest
{
    private Score Score => game.Score;

    [Fact]
    public void Tricks_are_named_as_they_are_landed()
    {
        (Action Trick, string Name)[] tricks =
        [
            (() => game.Nollie(), "Nollie "),
            (() => game.Kickflip(), "Kickflip "),
            (() => game.Heelflip(), "Heelflip "),
            (() => game.Shuvit(+1), "BS Shuvit "),
            (() => game.Shuvit(-1), "FS Shuvit "),
            (() => game.Varial(), "Varialheel "),
            (() => { game.Ollie(); game.Wait(14); game.Grab(GrabType.Melon); game.Wait(20); game.Lift(); }, "Melon Grab"),
            (() => { game.Ollie(); HalfTurn(+1); }, "FS 180 "),
            (() => { game.Kickflip(); HalfTurn(-1); }, "BS 180 Kickflip "),
        ];
        foreach ((Action trick, string name) in tricks)
        {
            Roll(Pace);
            trick();
            Assert.True(game.Land());
            game.Wait(2);
            // Over an array, Contains wants an element equal to the whole name, trailing space
            // included, in either slot. Over the shown text, in the next check, it only wants a
            // substring.
            Assert.Contains(name, (string[])[Score.name1, Score.name2]);
            Assert.Contains(name, Score.nameTxt.Value);
        }
    }

    [Theory]
    [InlineData(Stance.Goofy, 0)]
    [InlineData(Stance.Regular, 180)]
    public void The_board_is_seen_to_turn_the_way_its_name_says(Stance stance, float yaw)
    {
        game.Menu.stance = stance;
        Action[] tricks =
        [
            () => game.Kickflip(), () => game.Heelflip(), () => game.Shuvit(+1), () => game.Shuvit(-1),
            () => Scoop(new(100, -100), new(150, 560)), () => Scoop(new(-100, -100), new(-150, 560)),
        ];
        List<string> names = [];
        foreach (Action trick in tricks)
        {
            // The velocity set next is the world's forward whatever the yaw, so both stances
            // travel the same way and the directions below can be compared in world axes.
            game.Place(new Vector3(0, 0.02f, -85), yaw);
            game.Player.rb.Velocity = Vector3.Forward * Pace;
            game.Wait(60);
            trick();
            // Stops once the turn is plain to see: a roll outside 30 degrees, or a yaw whose sine
            // is past 0.5, which means between 30 and 150 degrees to either side.
            Assert.True(game.WaitUntil(() => !game.Tricks.RollWithin(30) || Abs(SinDegrees(game.Tricks.BoardYaw)) > 0.5f));

            // A kickflip drops the heel edge, and a backside shuvit sweeps the tail behind the heels.
            Vector3 heels = stance == Stance.Goofy ? Vector3.Right : -Vector3.Right;
            // Multiplying by the sign picks the end of the board that points to negative Z,
            // however far it has turned: a forward Z of 0.8 or of -0.8 both give a tail Z of -0.8.
            Vector3 tail = -Board.Forward * Sign(Board.Forward.Z);
            // Positive when the heel edge is the lower one. With a roll of -30 degrees and
            // Board.Right towards the heels this is +0.5, which reads as a kickflip; with
            // Board.Right towards the toes the sign turns over.
            float heelDrop = -SinDegrees(game.Tricks.BoardRoll) * Sign(Vector3.Dot(Board.Right, heels));
            float tailSweep = game.Tricks.trickSpin == 0 ? 0 : Vector3.Dot(tail, heels);
            // An axis the trick does not use is forced to 0, so that a slight wobble cannot turn a
            // plain flip into a varial. Pairs of opposite sign have no name here and end as
            // "something else".
            names.Add((MathF.Sign(game.Tricks.trickFlip == 0 ? 0 : heelDrop), MathF.Sign(tailSweep)) switch
            {
                (1, 0) => "Kickflip ",
                (-1, 0) => "Heelflip ",
                (0, 1) => "BS Shuvit ",
                (0, -1) => "FS Shuvit ",
                (1, 1) => "Varialflip ",
                (-1, -1) => "Varialheel ",
                _ => "something else",
            });
            AssertLandedAs(names[^1]);
        }
        // Six gestures must give six names, so two of them cannot pass by doing the same trick.
        Assert.Equal(tricks.Length, names.Distinct().Count());

        void Scoop(Vector2 down, Vector2 up)
        {
            game.Touch(OpenPad);
            game.Stroke(down, frames: 10);
            game.Stroke(up, frames: 10);
            game.Lift();
        }
    }

    [Fact]
    public void A_shuvit_is_a_bigspin_only_with_a_half_turn_in_the_same_air()
    {
        // The half turn follows with no landing in between, so both belong to one air. The second
        // shuvit below starts from a new Roll and must not inherit that turn.
        game.Shuvit(+1);
        HalfTurn(-1);
        AssertLandedAs("BS Bigspin ");

        Roll(Pace);
        game.Shuvit(+1);
        AssertLandedAs("BS Shuvit ");
    }

    [Fact]
    public void Landed_combos_fill_the_meter_until_it_earns_the_multiplier_and_the_chain_ends_as_it_drains()
    {
        Roll(speed: 4);
        float total = 0;
        while (Score.multiplyer == 1)
        {
            Assert.InRange(Score.timer, 0, Score.FullMeter);
            float points = LandKickflip();
            // The multiplier is read after the landing, so the landing that raises it is itself
            // counted at the higher rate: 40 points at 1.5 add 60.
            total += points * Score.multiplyer;
            Assert.Equal(total, Score.scoreTotal, 0.5f);
            Assert.Equal($"{(int)Score.scoreTotal}", Score.totalTxt.Value);
        }

        Assert.Matches(@"^\d+<size=130f>  x1\.5</size>$", Score.scoreTxt.Value);
        Assert.Equal(Score.FullMeter, Score.meter.FillAmount, 0.02f);

        // The name goes blank first, while the total is still held; the chain itself ends only in
        // the longer wait below.
        game.Wait(200);
        Assert.Equal("", Score.nameTxt.Value);
        Assert.Equal(total, Score.scoreTotal, 0.5f);

        game.Player.rb.Velocity = Vector3.Zero;
        // 2400 frames, or 40 seconds at 60 a second, standing still so that nothing new is earned
        // while the meter drains.
        game.Wait(40 * 60);
        Assert.Equal((0, 1, "", ""), (Score.scoreTotal, Score.multiplyer, Score.scoreTxt.Value, Score.totalTxt.Value));
    }

    [Fact]
    public void A_bail_or_a_page_ends_the_chain()
    {
        foreach (Action interrupt in (Action[])[game.Menu.MenuSwitch, game.Tricks.TriggerFall])
        {
            // MenuSwitch toggles, so the page that the first interruption opened has to be closed
            // before the next run can ride.
            if (game.Menu.PageOpen) game.Menu.MenuSwitch();
            Roll(Pace);
            LandKickflip();
            Assert.True(Score.scoreTotal > 10);

            interrupt();
            game.Wait(1);
            Assert.Equal((0, 0), (Score.scoreTotal, Score.timer));
        }
    }

    [Fact]
    public void A_flip_onto_a_rail_and_off_it_is_one_combo()
    {
        game.Approach(RailMoves.StartOf("rail") + new Vector3(0.05f, 0, 1), speed: 8, swipe: 520);
        game.Kickflip();
        Assert.True(game.LocksOn());
        game.Wait(30);
        game.Heelflip(400);
        game.Wait(20);

        // The skater is off the rail but has not landed, so the combo has its kinds and its names
        // but has put nothing into the total yet.
        Assert.Equal(0, Score.scoreTotal);
        Assert.Equal(TrickKinds.FlipTrick | TrickKinds.Grind, Score.ComboKinds);
        Assert.True(game.RidesOn());
        Assert.Matches(@"^Kickflip \n  .S 50-50 Grind\n    Heelflip $", Score.nameTxt.Value);
        Assert.True(Score.scoreTotal > 30);
    }

    /// <summary>
    /// The turn counts as reached at 125 degrees, short of the full 180. The absolute value lets
    /// one condition serve both sides.
    /// </summary>
    private void HalfTurn(float side) =>
        game.SteerUntil(side, 0, () => Abs(SignedAngle(game.Player.spinTrans.LocalEuler.Y)) > 125);

    private void AssertLandedAs(string name)
    {
        // The board must leave the ground first: a `ready` still true from before the take-off
        // would otherwise end the wait at once, with the previous name in place.
        Assert.True(game.WaitUntil(() => game.Player.onGround < 0) && game.WaitUntil(() => Score.ready));
        Assert.Equal(name, Score.name1);
    }

    [Theory]
    [InlineData(Score.Mode.normal, true)]
    [InlineData(Score.Mode.meterOff, true)]
    [InlineData(Score.Mode.onlyScore, false)]
    public void A_level_that_shows_only_the_score_keeps_the_total_blank(Score.Mode mode, bool totalShown)
    {
        Score.mode = mode;
        LandKickflip();
        // The landed kickflip fills the total; the text is read 20 frames into a second one, when
        // scoreTxt must hold bare digits without a multiplier.
        game.Kickflip();
        game.Wait(20);

        Assert.True(Score.scoreTotal > 10);
        Assert.Matches(@"^\d+$", Score.scoreTxt.Value);
        Assert.Equal(totalShown ? $"{(int)Score.scoreTotal}" : "", Score.totalTxt.Value);
    }

    [Theory]
    [InlineData("along", false)]
    [InlineData("angled", true)]
    public void A_grind_earns_by_speed_and_by_its_yaw_in_degrees_taken_as_radians(string pose, bool angleTells)
    {
        game.Grind("rail", pose);
        List<(float Earned, float Expected, float InDegrees)> frames = [];
        for (int i = 0; i < 30 && game.Carriage.Grinding; i++)
        {
            float before = Score.score;
            game.Wait(1);
            // Half the speed, capped at 15: a speed of 8 gives 4, and anything from 30 up gives
            // 15.
            float pace = Min(game.Carriage.splineParentRB.Velocity.Length() / 2, 15);
            float offCentre = Min(Abs(2 * game.Player.Node.LocalPosition.X), 1), tipped = Min(Abs(game.Tricks.manual) / 35, 1);
            float yaw = game.Player.Node.LocalEuler.Y;
            float rest = Dt * pace * (2 + offCentre + tipped + 1);
            // At a yaw of 45 the radian reading takes |cos(90 rad)|, about 0.45, off the sum,
            // while the degree reading takes 0. At a yaw of 0 both take 1, so a straight grind
            // cannot tell them apart.
            frames.Add((Score.score - before, rest - Dt * pace * Abs(MathF.Cos(2 * yaw)), rest - Dt * pace * Abs(CosDegrees(2 * yaw))));
        }

        // The loop ends early if the grind does, so this count proves that the skater stayed on
        // for all the frames measured.
        Assert.Equal(30, frames.Count);
        Assert.All(frames, frame => Assert.Equal(frame.Expected, frame.Earned, 0.01f * frame.Expected));

        // At an angle the two readings of the yaw part ways, so a yaw turned into radians first would be caught here.
        if (angleTells) Assert.All(frames, frame => Assert.True(Abs(frame.InDegrees - frame.Earned) > 0.05f * frame.Earned));
    }

    private const float Dt = 1 / 60f;

    private float LandKickflip()
    {
        game.Kickflip();
        float points = 0;
        // The condition also records the highest Score.score seen on the way, so the points are
        // kept even if the score drops before `ready` comes. Asking for points above 0 stops an
        // earlier `ready` from ending the wait.
        Assert.True(game.WaitUntil(() => (points = Max(points, Score.score)) > 0 && Score.ready));
        game.Wait(20);
        return points;
    }
}
