/*
 * Tests the challenge spots and the notices on screen by riding tricks at and away from a spot.
 * Attempt rolls up, does a trick and waits for the combo to be judged; a test then reads how many
 * steps the spot counts as done and what the banner says. The session and the helpers for riding
 * come from TrickTest.
 */
using Kelvra.Content.Levels;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class ChallengeTests : TrickTest
{
    private Notification Notice => game.World.Require<Notification>();

    [Fact]
    public void The_test_maps_challenge_takes_a_flip_and_then_a_manual_at_the_spot()
    {
        Challenge spot = game.World.Require<Challenge>();
        Assert.False(Notice.challengeFlag.IsActive);

        // First the wrong trick at the spot, then the right one six metres beside it. Neither may
        // count.
        Attempt(x: 100, () => game.Ollie());
        Attempt(x: 106, () => game.Kickflip());
        Assert.Equal(0, spot.index);
        Assert.True(Notice.challengeFlag.IsActive);
        Assert.Equal(spot.challengeNum[0].info, Notice.infoText.Value);

        Attempt(x: 100, () => game.Kickflip());
        Assert.Equal(spot.challengeNum[1].info, Notice.infoText.Value);

        Attempt(x: 100, () =>
        {
            game.Manual();
            game.Wait(30);
            game.Lift();
        });
        // The last step done removes the spot at once, while its banner may take some time to go.
        Assert.True(spot.Node.IsDestroyed);
        Assert.True(game.WaitUntil(() => !Notice.challengeFlag.IsActive));
    }

    [Fact]
    public void A_goal_needs_its_points_in_one_landed_combo()
    {
        Challenge spot = game.World.CreateNode("Spot").AddChallenge(
            Vector3.Zero, new ChallengeNum("Anything", TrickKinds.None, goalScore: 10));

        Attempt(x: 0, () => game.Ollie());
        // One digit before the slash means the ollie scored under 10, so it can't meet the goal by
        // itself.
        Assert.Matches(@"^\d / 10 pts$", Notice.goalText.Value);

        Attempt(x: 0, () =>
        {
            game.Kickflip();
            // Late enough for the flip to be done, so the fall spoils a combo that already has its
            // points.
            game.Wait(40);
            game.Tricks.TriggerFall();
        });
        Assert.Equal(0, spot.index);

        game.GetUp();
        Attempt(x: 0, () => game.Kickflip());
        Assert.Equal(1, spot.index);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_combo_that_ends_far_away_is_judged_by_the_spot_where_it_was_done(bool bail, int stepsMet)
    {
        Challenge first = Spot(z: 0, TrickKinds.Manual), next = Spot(z: 50, TrickKinds.Grind);

        Roll(speed: 12, x: 0, z: -8);
        game.Manual();
        // The spots are at 0 and 50, so past 28 the skater is nearer to the second one. Judging by
        // where the combo ends would pick the wrong spot.
        Assert.True(game.WaitUntil(() => game.Position.Z > 28));
        if (bail) game.Tricks.TriggerFall();
        game.Lift();
        game.Wait(90);
        // Goes back to the first spot before the steps are compared.
        Roll(speed: 0, x: 0, z: 0);

        Assert.Equal((stepsMet, 0), (first.index, next.index));

        Challenge Spot(float z, TrickKinds kinds) =>
            game.World.CreateNode("Spot").AddChallenge(Vector3.Forward * z, new ChallengeNum("A step", kinds));
    }

    [Fact]
    public void Notices_tell_the_length_of_grinds_manuals_and_powerslides_and_the_height_of_airs()
    {
        game.Grind("ledge", "straight");
        game.WaitUntil(() => !game.Carriage.Grinding);
        AssertNotice("Grind", 13.5f, 15);

        Roll(Pace);
        game.Manual();
        game.Wait(60);
        // Read before the finger lifts, so the length has to be shown while the manual is still
        // going on.
        AssertNotice("Manual", 7, 10);
        game.Lift();

        Roll(14);
        game.Powerslide();
        game.Wait(20);
        AssertNotice("Powerslide", 3, 8);
        game.Lift();

        // Placed in the air without a jump, so the height of the drop is known to be 3.46.
        game.Place(new Vector3(0, 3.46f, 0));
        game.Wait(20);
        AssertNotice("Air", 3.4f, 3.5f);

        Assert.True(game.WaitUntil(() => !Notice.distanceFlag.IsActive));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 1200)]
    public void A_banner_shown_before_the_window_is_reshaped_keeps_its_size_and_its_place_above_the_stick(int width, int height)
    {
        Roll(speed: 0, x: 100, z: -8);
        Assert.True(Notice.challengeFlag.IsActive);
        // Kept from before the change, because Banner works out its area anew each time it's read.
        Vector2 size = Banner.Size;

        game.World.Screen.Fit(width, height);
        game.Wait(2);
        Rect banner = Banner, screen = new(Vector2.Zero, game.World.Screen.Size);
        Assert.Equal(size, banner.Size);
        Assert.True(screen.Contains(banner.Min) && screen.Contains(banner.Max), "the banner is cut off");
        // The range is a share of the height, so it holds for the tall and the wide window alike.
        Assert.InRange(banner.Min.Y, 0.7f * screen.Size.Y, 0.8f * screen.Size.Y);
        Assert.True(banner.Min.Y > game.Joystick.joystickImg.ScreenArea.Max.Y, "the banner is beside the stick");
    }

    private Rect Banner => Notice.challengeFlag.Require<Box>().ScreenArea;

    private void Attempt(float x, Action trick)
    {
        Roll(speed: 5, x, z: -6);
        trick();
        // Leaves time to land and for the combo to end, as a trick counts only then.
        game.Wait(90);
    }

    private void AssertNotice(string label, float least, float most)
    {
        Assert.True(Notice.distanceFlag.IsActive);
        Assert.Matches($@"^{label}  \d+\.\d m$", Notice.distanceText.Value);
        // Cuts off the label and the closing m: "Grind  13.5 m" leaves the number between spaces,
        // which Parse accepts.
        Assert.InRange(float.Parse(Notice.distanceText.Value[label.Length..^1]), least, most);
    }
}
