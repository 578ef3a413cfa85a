namespace Kelvra.Content.Levels;

/// <summary>Every level by its name.</summary>
public static class LevelList
{
    private static readonly OrderedDictionary<string, (Action<Park> LayOut, Lazy<Level> Kept)> Levels = new()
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

    /// <summary>Lays the level out the first time and keeps it, for a process that runs many games.</summary>
    public static void BuildAndKeep(World world, string name) => Levels[name].Kept.Value.Load(world, name);

    /// <summary>Lays the level out for this visit alone, so that leaving it frees its memory.</summary>
    public static void BuildAfresh(World world, string name) => LayOut(name).Load(world, name);

    /// <summary>Lays a level out for one visit. It needs no world, so it can be done on another thread.</summary>
    public static Level LayOut(string name) => new(Levels[name].LayOut);

    /// <summary>As <see cref="BuildAfresh"/>, but the first level to be built is the one laid out ahead, if it is that one.</summary>
    public static Action<World, string> BuildAfresh(LevelAhead first) => (world, name) =>
    {
        Level? early = first.Take();
        (early is not null && name == first.Name ? early : LayOut(name)).Load(world, name);
    };

    private static (Action<Park>, Lazy<Level>) Plan(Action<Park> layOut) => (layOut, new(() => new Level(layOut)));
}
