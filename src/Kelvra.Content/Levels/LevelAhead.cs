using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// A level laid out on another thread, with its pictures painting, before any world asks for it. It is handed over once,
/// so that nothing holds on to the layout after the level is loaded.
/// </summary>
public sealed class LevelAhead
{
    private Task<Level>? laidOut;

    public LevelAhead(string name)
    {
        Name = name;
        laidOut = Task.Run(() => PaintAhead(LevelList.LayOut(name)));
    }

    public string Name { get; }

    /// <summary>What the level shows, once it is laid out; nothing once it has been handed over.</summary>
    public IEnumerable<Model> Shown => Volatile.Read(ref laidOut) is { } task ? task.GetAwaiter().GetResult().Shown : [];

    /// <summary>The layout, to the first who asks.</summary>
    public Level? Take() => Interlocked.Exchange(ref laidOut, null)?.GetAwaiter().GetResult();

    private static Level PaintAhead(Level level)
    {
        foreach (Model model in level.Shown)
            foreach (Material material in model.Materials)
                material.Texture?.PaintAhead();
        return level;
    }
}
