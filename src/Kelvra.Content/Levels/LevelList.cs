namespace Kelvra.Content.Levels;

/// <summary>Every level by its name. Each is laid out when it is first asked for.</summary>
public static class LevelList
{
    private static readonly OrderedDictionary<string, Lazy<Level>> Levels = new()
    {
        ["Street"] = Plan(Street.LayOut),
        ["Kelvra Warehouse"] = Plan(Warehouse.LayOut),
        ["Wilson Park"] = Plan(WilsonPark.LayOut),
        ["Century Park"] = Plan(CenturyPark.LayOut),
        ["Bowl"] = Plan(Bowl.LayOut),
        ["College"] = Plan(College.LayOut),
        ["Mega Ramp"] = Plan(MegaRamp.LayOut),
        ["Wilderness Park"] = Plan(WildernessPark.LayOut),
        ["Ocean Front Park"] = Plan(OceanFront.LayOut),
        ["Harbor City Skatepark"] = Plan(Harbor.LayOut),
        ["SampleScene"] = Plan(SampleScene.LayOut),
        ["TestMap"] = Plan(TestMap.LayOut),
    };

    public static IReadOnlyList<string> Names => Levels.Keys;

    public static void Build(World world, string name) => Levels[name].Value.Load(world, name);

    private static Lazy<Level> Plan(Action<Park> layOut) => new(() => new Level(layOut));
}
