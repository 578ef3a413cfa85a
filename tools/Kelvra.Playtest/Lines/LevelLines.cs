namespace Kelvra.Playtest;

public static class LevelLines
{
    /// <summary>Rides the line of the level that the session is in.</summary>
    public static void Ride(GameSession game)
    {
        game.Place(new Vector3(0, 0.02f, -40), 0, 10);
        game.Wait(600);
    }
}
