/*
 * Checks when the carriage takes hold of a rail and when it leaves the skater alone. Most tests
 * send an ollie at a chosen point and ask LocksOn for the outcome; the nearest-rail test asks the
 * carriage directly.
 */
namespace Kelvra.Tests;

public sealed class LockOnTests : IDisposable
{
    private readonly GameSession game = GameSession.In();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("rail")]
    [InlineData("ledge")]
    [InlineData("handrail")]
    public void A_roughly_aimed_ollie_locks_on_nine_times_in_ten(string obstacle)
    {
        const int attempts = 30;
        var aim = new RandomSource(4);
        int locked = 0;
        for (int i = 0; i < attempts; i++)
        {
            float speed = aim.Range(5f, 12f), yaw = aim.Range(-10f, 10f), wide = aim.Range(-0.1f, 0.1f);
            game.Wait(30);
            if (obstacle == "handrail") game.OllieOnto(HandrailAt(aim.Range(0.3f, 1f), wide), speed, yaw, floor: 2, swipe: 520);
            else game.OllieOnto(RailMoves.StartOf(obstacle) + new Vector3(wide, 0, aim.Range(0, speed / 4)), speed, yaw);

            if (game.LocksOn()) locked++;
        }

        // At least 27 of the 30 tries must lock on.
        Assert.InRange(locked, 0.9 * attempts, attempts);
    }

    [Theory]
    [InlineData(0, 8, "left")]
    [InlineData(0.5f, 8, "right")]
    [InlineData(0, 8.2f, null)]
    public void The_carriage_takes_the_nearest_rail_within_four_metres(float x, float apart, string? expected)
    {
        // The rails stand at half of `apart` to each side. At 8 both are exactly 4 away, which
        // still counts, and the left one, added first, wins the tie; at 8.2 both are 4.1 away and
        // none is taken.
        Node level = game.World.CreateNode("Rails");
        foreach ((string name, float side) in new[] { ("left", -apart / 2), ("right", apart / 2) })
            level.AddRail([new(side, 0, -8), new(side, 0, 8)], FrictionSound.Steel, name);
        game.Carriage.CacheSplines();

        game.Place(new Vector3(x, 0, 0));

        Assert.Equal(expected, game.Carriage.GetClosestSpline()?.Node.Name);
    }

    [Fact]
    public void The_magnet_saves_an_ollie_that_would_have_missed()
    {
        // The same ollie is done twice, 0.47 to the side of the rail, so only the magnet can
        // account for the difference.
        game.Carriage.magnetStregnth = 0;
        game.OllieOnto(new Vector3(20.47f, 0.5f, 8), speed: 8, swipe: 520);
        Assert.False(game.LocksOn());

        game.Carriage.magnetStregnth = 1;
        game.OllieOnto(new Vector3(20.47f, 0.5f, 8), speed: 8, swipe: 520);
        Assert.True(game.LocksOn());
    }

    [Fact]
    public void A_rail_without_a_friction_sound_is_not_ground()
    {
        foreach (SplineProperties rail in game.World.All<SplineProperties>()) rail.frictionSound = FrictionSound.None;

        game.OllieOnto(RailMoves.StartOf("rail"), speed: 8);

        Assert.False(game.LocksOn());
    }

    [Fact]
    public void Riding_fast_over_the_side_of_a_ledge_is_no_grind()
    {
        game.Wait(30);
        // A yaw of 90 sends the skater along X, across the ledge instead of along it.
        game.Place(new Vector3(40.5f, 0.62f, 7), yaw: 90, speed: 7);

        Assert.False(game.LocksOn());
        Assert.True(game.RollingAway && game.Position.X > 50);
    }

    [Fact]
    public void A_long_ollie_stays_upright_on_its_way_to_the_rail()
    {
        float steepest = 0;
        // The greatest lean is gathered on every frame, since a reading after the lock would miss
        // a tilt in mid-air.
        game.FrameEnded += () => steepest = Max(steepest, game.Player.orientationGreatest);

        game.OllieOnto(new Vector3(20.05f, 0.5f, 3), speed: 11, yaw: 5, swipe: 520);

        Assert.True(game.LocksOn());
        Assert.InRange(steepest, 0, 15);
    }

    /// <summary>
    /// The handrail drops 0.43 for each unit of Z: at 0.5 the target height is 2.435.
    /// </summary>
    private static Vector3 HandrailAt(float z, float wide) => new(-20 + wide, 2.65f - 0.43f * z, z);
}
