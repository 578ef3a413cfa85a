namespace Kelvra.Tests;

public sealed class RampLevelTests
{
    [Theory]
    [InlineData("Kelvra Warehouse", 3)]
    [InlineData("Bowl", 2)]
    [InlineData("Mega Ramp", 2)]
    [InlineData("Ocean Front Park", 3)]
    [InlineData("Harbor City Skatepark", 3)]
    public void The_line_meets_steps_of_the_challenges(string level, int steps)
    {
        using GameSession game = GameSession.In(level);
        Challenge[] spots = game.World.All<Challenge>().ToArray();

        LevelLines.Ride(game);

        Assert.Equal(steps, spots.Sum(spot => spot.index));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(14, false)]
    [InlineData(14, true)]
    public void The_big_gap_is_cleared_however_it_is_entered(float speed, bool ollie)
    {
        using GameSession game = GameSession.In("Mega Ramp");
        game.Place(new Vector3(-8, 24.02f, -100), 0, speed);

        game.WaitUntil(() => game.Position.Z > -28, 900);
        if (ollie) game.Ollie();
        game.WaitUntil(() => game.Position.Z > 0, 120);

        Assert.True(game.Land());
        Assert.InRange(game.Position.Z, 22, 75);
    }
}
