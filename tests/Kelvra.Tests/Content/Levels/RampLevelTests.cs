/*
 * Starts the rider high on the run-in, slow or fast, and checks that the gap is cleared with an
 * ollie at the edge and without one.
 */
namespace Kelvra.Tests;

public sealed class RampLevelTests
{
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
        // Both bounds matter: neither short nor overshot landings pass.
        Assert.InRange(game.Position.Z, 22, 75);
    }
}
