namespace Kelvra.Content.Levels;

public static class LevelList
{
    public static IReadOnlyList<string> Names => ["TestMap", "Street"];

    public static void Build(World world, string name) => world.CreateNode(name);
}
