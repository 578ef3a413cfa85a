/*
 * Holds the replay state that other components read; while isInReplayMode is set,
 * Character.OnFrame returns at once and leaves the skater's pose alone.
 */
namespace Kelvra.Game;

/// <summary>Records the ride and plays it back.</summary>
public sealed partial class ActionReplay : GameComponent
{
    public int MAX_RECORDED_FRAMES = 3600;
    public int recordCount;
    public bool isInReplayMode;
    public bool play = true;
    public bool camBlendActive;

    public void Clear() { }

    public void ToggleReplayEditor() { }

    public void UpdateActiveKeyframeFromCurrentState() { }
}
