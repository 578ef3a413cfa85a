/*
 * Checks what a level does when it starts and as its clock runs: the spawn point and stance,
 * daylight, hourly rain and the marker for a saved spot. Each test makes its own session. The
 * clock tests set SceneStart's time directly and wait a frame before they read the sun, the sky or
 * the rain.
 */
namespace Kelvra.Tests;

public sealed class SceneStartTests
{
    [Theory]
    [InlineData(Stance.Switch, 0, 1)]
    [InlineData(Stance.Regular, 180, -1)]
    public void A_level_starts_on_a_spawn_point_in_the_saved_stance_with_the_spot_marked(
        Stance stance, float yaw, float direction)
    {
        using var game = new GameSession();
        game.Menu.stance = stance;
        game.Menu.SavePlayer();

        game.EnterLevel("TestMap");
        Assert.Equal((yaw, direction), (MathF.Round(game.Player.Node.Euler.Y), game.Tricks.playerDirTrue));

        // Moves the skater away first, so that the return to the spot is a real one and shows that
        // the start had marked it.
        game.Place(new Vector3(5, 0.02f, 20));
        game.Wait(30);
        game.BackToSpot();
        Assert.InRange(Vector3.Distance(game.Position, new Vector3(0, 0, -40)), 0, 0.3f);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3.75f, 0.156f, 0.75f)]
    [InlineData(12, 1, 0)]
    [InlineData(19.5f, 0.5f, 0.5f)]
    [InlineData(24, 0, 1)]
    public void The_clock_turns_day_into_night(float hour, float sunlight, float night)
    {
        using GameSession game = GameSession.In("Street");
        SceneStart clock = game.World.Require<SceneStart>();

        clock.time = hour;
        game.Wait(1);

        Assert.Equal(sunlight, clock.sun.Intensity, tolerance: 0.01f);
        Assert.Equal(night, game.World.Scenery.Sky.Blend, tolerance: 0.01f);
        // The angle grows from 20 degrees at midnight to 90 at noon; hour 24 wraps to 0 and gives
        // 20 again.
        Assert.Equal(20 + 140 * (hour % 24) / 24, Vector3.Angle(Vector3.Forward, clock.sun.Node.Forward), tolerance: 0.1f);
    }

    [Fact]
    public void Rain_comes_by_the_hour_tends_to_last_and_stays_out_of_a_dry_level()
    {
        using GameSession game = GameSession.In("Street");
        SceneStart clock = game.World.Require<SceneStart>();

        // Steps through 3000 hours, halfway into each. The second frame within an hour must not
        // change the weather.
        bool[] hours = [.. Enumerable.Range(0, 3000).Select(hour =>
        {
            clock.time = hour % 24 + 0.5f;
            game.Wait(1);
            bool raining = game.Camera.rain.Active;
            game.Wait(1);
            Assert.Equal(raining, game.Camera.rain.Active);
            return raining;
        })];
        // The ranges centre on 0.1 after a dry hour and 0.3 after a wet one.
        Assert.InRange(ChanceAfter(rain: false), 0.07, 0.13);
        Assert.InRange(ChanceAfter(rain: true), 0.22, 0.38);

        // Rain is forced on, so that a dry TestMap cannot be due to chance.
        game.Camera.rain.Active = true;
        game.EnterLevel("TestMap");
        Assert.False(game.Camera.rain.Active);

        // Pairs each hour with the next: dry, wet, wet gives one pair after dry and one after
        // rain. Average throws if no hour matches.
        double ChanceAfter(bool rain) =>
            hours.Zip(hours[1..]).Where(pair => pair.First == rain).Average(pair => pair.Second ? 1 : 0);
    }

    [Fact]
    public void The_floor_marker_shows_while_the_spot_is_saved_and_then_goes()
    {
        using GameSession game = GameSession.In("TestMap");
        Node marker = game.World.Require<SpotMarkerBillboard>().Node;
        game.Wait(30);

        game.Touch(game.SpotMarkerButton, frames: 20);
        Assert.True(marker.IsActive);
        Assert.InRange(Vector3.Distance(marker.Position, game.Position + Vector3.Up * 0.1f), 0, 0.01f);
        Assert.InRange(Vector3.Angle(marker.Forward, Vector3.Down), 0, 1);

        game.Lift();
        game.Wait(20);
        // The marker outlasts the touch by at least 20 frames and must be gone within 30 more.
        Assert.True(marker.IsActive);
        Assert.True(game.WaitUntil(() => !marker.IsActive, 30));
    }
}
