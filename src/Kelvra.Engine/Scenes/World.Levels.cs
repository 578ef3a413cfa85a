using Kelvra.Engine.Rendering;

namespace Kelvra.Engine.Scenes;

public sealed partial class World
{
    private string? requestedLevel;

    /// <summary>Empty until the first level has loaded.</summary>
    public string LevelName { get; private set; } = "";

    /// <summary>The current level's sky, fog and ambient light.</summary>
    public Scenery Scenery { get; private set; } = new();

    /// <summary>Replaces everything that is not kept, at the start of the next tick.</summary>
    public void LoadLevel(string name) => requestedLevel = name;

    private void LoadRequestedLevel()
    {
        if (requestedLevel is not { } name) return;
        requestedLevel = null;

        Node[] everything = [.. nodes];
        foreach (Node node in everything)
            if (node is { IsKept: true, IsDestroyed: false, Parent.IsKept: false }) node.SetParent(null);
        foreach (Node node in everything)
            if (!node.IsKept) node.Destroy();

        LevelName = name;
        Scenery = new Scenery();
        options.BuildLevel(this, name);
    }
}
