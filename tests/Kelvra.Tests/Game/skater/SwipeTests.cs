/*
 * Tests tricks drawn with a finger on the trick pad, and what the stick adds to them. A swipe is
 * one or more strokes made without lifting, and the pop comes when the finger leaves; its length
 * sets the height, its shape the trick and its speed how fast the board turns. After most swipes
 * the test lets the skater land and then compares height, name and the way the board points. The
 * last tests cover taps and the guide, where no trick may start.
 */
namespace Kelvra.Tests;

public sealed class SwipeTests : TrickTest
{
    [Theory]
    [InlineData(100, 0.22f)]
    [InlineData(350, 0.67f)]
    [InlineData(520, 1.36f)]
    [InlineData(660, 1.36f)]
    public void A_longer_swipe_pops_higher(float length, float height)
    {
        game.Ollie(length);
        AssertRollsAway();
        // The lengths 520 and 660 both reach 1.36, so height stops growing at or before 520.
        Assert.Equal(height, Highest, tolerance: 0.04f);
        Assert.False(BoardTurnedOver);
    }

    [Theory]
    [InlineData(+520, +1)]
    [InlineData(-520, -1)]
    public void An_ollie_lifts_the_nose_first_and_a_nollie_the_tail_also_after_a_shuvit(float upward, int nose)
    {
        // The second round starts after a shuvit, with the board tail first, and the end that
        // lifts must still go by the direction of the swipe.
        for (int i = 0; i < 2; i++)
        {
            game.Swipe(new Vector2(0, upward));
            game.Wait(8);
            // Multiplying by nose lets one range serve both: a nollie at -60 degrees gives 60.
            Assert.InRange(NosePitch * nose, 40, 85);
            AssertRollsAway();
            game.Shuvit();
            AssertRollsAway();
        }
        Assert.Equal(nose < 0, Names.Contains("Nollie"));
    }

    [Theory]
    [InlineData("Kickflip", true, false, 200, 480)]
    [InlineData("Heelflip", true, false, -200, 480)]
    [InlineData("Nollie Kickflip", true, false, 200, -480)]
    [InlineData("BS Shuvit", false, true, 520, 50)]
    [InlineData("FS Shuvit", false, true, -520, 50)]
    [InlineData("Varialflip", true, true, 200, -60, -220, 560)]
    [InlineData("Varialheel", true, true, -200, -60, 220, 560)]
    [InlineData("360 Hardflip", true, false, -420, -200, 300, 420)]
    [InlineData("Nollie Double Inwardheel", true, true, 0, 520, 80, -200)]
    public void Each_swipe_turns_the_board_its_own_way_and_is_rolled_away_from(
        string name, bool flips, bool endsTailFirst, params int[] strokes)
    {
        // The numbers are taken in pairs, so the Varialflip row draws (200, -60) and then (-220,
        // 560).
        game.Swipe([.. strokes.Chunk(2).Select(stroke => new Vector2(stroke[0], stroke[1]))]);
        AssertRollsAway();

        Assert.Contains(name, Names);
        Assert.Equal(flips, BoardTurnedOver);
        // The board points to +Z at the start, so -1 means that it has ended up the other way
        // round.
        Assert.Equal(endsTailFirst ? -1 : 1, Board.Forward.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_swipe_in_the_air_has_nothing_to_pop_against()
    {
        game.Ollie();
        game.Wait(10);
        game.Ollie();
        AssertRollsAway();
        // A single full ollie reaches 1.36; a second pop in the air would go beyond this range.
        Assert.InRange(Highest, 1.3f, 1.4f);
    }

    [Theory]
    [InlineData(520, true)]
    [InlineData(260, false)]
    public void A_slow_swipe_flips_slowly_and_needs_the_height_to_finish(float length, bool lands)
    {
        game.Touch(OpenPad);
        // Both strokes take 30 frames, and 520 gives (208, 478). The half-length one pops lower
        // and leaves the slow flip too little time.
        game.Stroke(new Vector2(0.4f, 0.92f) * length, frames: 30);
        game.Lift();
        Assert.Equal(lands, game.Land());
    }

    [Theory]
    [InlineData(+1)]
    [InlineData(-1)]
    public void Letting_go_of_the_stick_just_before_the_pop_leaps_to_that_side(float side)
    {
        game.Touch(OpenPad);
        game.Stroke(new Vector2(0, 500));
        game.HoldStick(side);
        // The stick is let go while the swiping finger is still down, so its release comes just
        // ahead of the pop and gives 0.8 of sideways speed.
        game.ReleaseStick();
        game.Lift();
        game.Wait(2);
        Assert.Equal(0.8f * side, game.Player.rb.Velocity.X, tolerance: 0.05f);
    }

    [Fact]
    public void The_stick_spins_a_180_and_the_stance_follows_a_little_later()
    {
        game.Ollie();
        game.HoldStick(1);
        Assert.True(game.Land());
        game.ReleaseStick();
        game.Wait(5);
        // Five frames after landing playerDirTrue has already turned to -1, while playerDir still
        // holds 1 and follows later.
        Assert.Equal((1, -1), (game.Tricks.playerDir, game.Tricks.playerDirTrue));

        game.Wait(60);
        Assert.Contains("FS 180", Names);
        Assert.Equal(-1, game.Tricks.playerDir);
        Assert.True(game.RollingAway && game.Player.rb.Velocity.Z > 7);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(20, false)]
    public void Only_a_quick_tap_swaps_the_side_of_the_camera(int frames, bool swaps)
    {
        float side = game.Camera.camSide;
        game.Tap(OpenPad, frames);
        Assert.Equal(swaps ? -side : side, game.Camera.camSide);
        // Neither length of tap may start a pop, whether or not it moves the camera.
        Assert.Equal(0, game.Tricks.pop1);
    }

    [Fact]
    public void The_guide_shows_to_a_player_who_hesitates_and_goes_at_a_touch()
    {
        Node guide = game.TrickPad.guideMicroController;
        game.Tap(OpenPad);
        // The guide must stay away for 80 frames after the tap and appear within the next 20.
        Assert.False(game.WaitUntil(() => guide.IsActive, 80));
        Assert.True(game.WaitUntil(() => guide.IsActive, 20));
        game.Touch(OpenPad);
        Assert.False(guide.IsActive);
    }
}
