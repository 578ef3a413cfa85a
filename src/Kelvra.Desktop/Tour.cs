using System.Text.Json.Nodes;
using Kelvra.Content.Levels;
using Kelvra.Desktop.Platform;
using Kelvra.Game;

namespace Kelvra.Desktop;

/// <summary>
/// A developer's measure: shows every level in turn on "High", as a player would choose it, and notes after each what
/// the process holds. Its last line is the tour's peak.
/// </summary>
internal sealed class Tour(World world, TextWriter results)
{
    private const int TicksShown = 300;

    // The level is built in the tick after it is chosen; the title page closes over it one tick later, as a press would.
    private const int TicksToBuild = 2;

    private readonly Menu menu = world.Require<Menu>();
    private int levelsShown = -1;
    private long chosenAt;
    private bool inPlay;

    public bool IsOver { get; private set; }

    /// <summary>To be called after each of the window's pictures.</summary>
    public void AfterPicture()
    {
        long ticks = world.Frame - chosenAt;
        if (levelsShown < 0) Begin();
        else if (!inPlay && ticks >= TicksToBuild) Play();
        else if (inPlay && ticks >= TicksShown) Leave();
    }

    private void Begin()
    {
        while (menu.quality != Quality.High) menu.QualityButton();
        Choose(0);
    }

    private void Choose(int level)
    {
        levelsShown = level;
        if (!menu.PageOpen) menu.MenuSwitch();

        // The first level already stands behind the title page.
        string name = LevelList.Names[level];
        if (name != world.LevelName) menu.ChooseLevel(name);
        (chosenAt, inPlay) = (world.Frame, false);
    }

    private void Play()
    {
        menu.MenuSwitch();
        inPlay = true;
    }

    private void Leave()
    {
        Note(world.LevelName);
        if (levelsShown + 1 < LevelList.Names.Count) Choose(levelsShown + 1);
        else
        {
            Note("peak");
            IsOver = true;
        }
    }

    private void Note(string name)
    {
        MemoryUse use = MemoryUse.Now();
        var line = new JsonObject
        {
            ["level"] = name,
            ["residentMB"] = Math.Round(use.Resident),
            ["peakMB"] = Math.Round(use.Peak),
            ["mappedMB"] = Math.Round(use.Mapped),
            ["managedMB"] = Math.Round(use.Managed),
            ["liveMB"] = Math.Round(use.Live),
            ["nativeMB"] = Math.Round(use.NativeUsed),
            ["nativeFreeMB"] = Math.Round(use.NativeFree),
        };
        GCMemoryInfo collected = GC.GetGCMemoryInfo(GCKind.Any);
        string[] generations = ["gen0MB", "gen1MB", "gen2MB", "largeMB", "pinnedMB"];
        for (int generation = 0; generation < generations.Length; generation++)
            line[generations[generation]] = Math.Round(collected.GenerationInfo[generation].SizeAfterBytes / (double)(1 << 20), 1);
        results.WriteLine(line.ToJsonString());
    }
}
