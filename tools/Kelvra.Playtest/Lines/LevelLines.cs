namespace Kelvra.Playtest;

/// <summary>A line through each level's main features. It is that level's test and what the benchmark rides.</summary>
public static partial class LevelLines
{
    private static readonly Dictionary<string, Action<Rider>> Lines = new()
    {
        ["Street"] = Street,
        ["Kelvra Warehouse"] = Warehouse,
        ["Wilson Park"] = WilsonPark,
        ["Century Park"] = CenturyPark,
        ["Bowl"] = Bowl,
        ["College"] = College,
        ["Mega Ramp"] = MegaRamp,
        ["Wilderness Park"] = WildernessPark,
        ["Ocean Front Park"] = OceanFront,
        ["Harbor City Skatepark"] = Harbor,
        ["SampleScene"] = SampleScene,
        ["TestMap"] = TestMap,
    };

    /// <summary>Rides the line of the level that the session is in.</summary>
    /// <exception cref="LineBrokenException">The skater bailed, got stuck or missed a trick.</exception>
    public static void Ride(GameSession game) => Lines[game.World.LevelName](new Rider(game));
}
