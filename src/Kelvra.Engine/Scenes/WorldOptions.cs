namespace Kelvra.Engine.Scenes;

/// <summary>What a world is given from outside.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }

    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>Where the game may keep files between runs.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The order of components within one kind of call. Types that are not listed come last.</summary>
    public Type[] CallOrder { get; init; } = [];

    /// <summary>Builds the level of a name into a world that has just been cleared of the last one.</summary>
    public Action<World, string> BuildLevel { get; init; } = (_, _) => { };
}
