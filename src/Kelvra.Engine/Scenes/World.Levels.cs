using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Scenes;

public sealed partial class World
{
    private string? requestedLevel;

    /// <summary>Empty until the first level has loaded.</summary>
    public string LevelName { get; private set; } = "";

    /// <summary>The current level's sky, fog and ambient light.</summary>
    public Scenery Scenery { get; private set; } = new();

    /// <summary>
    /// Between the last level and the next: whoever holds on to the last one's parts may let them go, before the next is
    /// laid out beside them.
    /// </summary>
    public event Action? LevelCleared;

    /// <summary>Replaces everything that is not kept, at the start of the next tick.</summary>
    public void LoadLevel(string name) => requestedLevel = name;

    private void LoadRequestedLevel()
    {
        if (requestedLevel is not { } name) return;
        requestedLevel = null;

        ClearLevel();
        LevelName = name;
        Scenery = new Scenery();
        LevelCleared?.Invoke();
        options.BuildLevel(this, name);
    }

    private void ClearLevel()
    {
        Node[] everything = [.. nodes];
        foreach (Node node in everything)
            if (node is { IsKept: true, IsDestroyed: false, Parent.IsKept: false }) node.SetParent(null);
        foreach (Node node in everything)
            if (!node.IsKept) node.Destroy();

        // Otherwise the schedule would hold on to the last level until the next tick's first call.
        Schedule.DropDestroyed();
    }
}
