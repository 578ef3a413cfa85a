namespace Kelvra.Tests;

/// <summary>A skater rolling down the test map's empty lane, and a record of what happens from there on.</summary>
public abstract class TrickTest : IDisposable
{
    protected const float Pace = 8;

    protected readonly GameSession game = GameSession.In();

    protected TrickTest()
    {
        // The timers of grinds and handplants take a second to run out after the start.
        game.Wait(30);
        Roll(Pace);
        game.FrameEnded += Watch;
    }

    protected static Vector2 OpenPad => TouchGestures.OpenPad;

    /// <summary>Every trick name that the screen has shown.</summary>
    protected HashSet<string> Names { get; } = [];

    protected float Highest { get; set; }
    protected bool LeftTheBoard { get; private set; }

    /// <summary>The visible board was upside down at some moment.</summary>
    protected bool BoardTurnedOver { get; private set; }

    protected Node Board => game.Player.skateboard;

    /// <summary>Degrees that the end of the board which leads along the lane points upward.</summary>
    protected float NosePitch => MathF.Asin(Board.Forward.Y * Sign(Board.Forward.Z)) * ToDegrees;

    public void Dispose() => game.Dispose();

    protected void Roll(float speed, float x = 0, float z = -85)
    {
        game.Place(new Vector3(x, 0.02f, z), speed: speed);
        game.Wait(30);
    }

    protected void AssertRollsAway()
    {
        Assert.True(game.Land());
        game.Wait(40);
        Assert.True(game.RollingAway && !LeftTheBoard);
        Assert.InRange(game.Player.rb.Velocity.Z, Pace - 0.6f, Pace + 0.6f);
    }

    protected void AssertCanPushAndPop()
    {
        game.Wait(30);
        Vector3 start = game.Position;
        game.Push();
        game.Wait(20);
        game.Ollie();
        Assert.True(game.Land());
        Assert.True(Vector3.Distance(start, game.Position) > 5);
    }

    private void Watch()
    {
        Names.Add(game.Score.trickName.Trim());
        Highest = Max(Highest, game.Position.Y);
        LeftTheBoard |= game.Tricks.Bailing || !game.Player.Riding;
        BoardTurnedOver |= Board.Up.Y < -0.3f;
    }
}
