/*
 * Leads from the menu into the replay editor and drives its speed and lens effects. `dof` and
 * `fishEye` mirror what is set on `volume`, so each toggle changes both sides together.
 * `MenuClose` calls `ResetReplayEffects`, so the editor opens at full speed with both effects off.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// The way into the replay editor, and the editor's slow motion and lens effects.
public sealed partial class Menu
{
    private const float FullSpeed = 100;

    public required PostEffects volume;

    /// <summary>The replay's speed in percent of real time.</summary>
    public float playbackSpeed = FullSpeed;

    /// <summary>1 while the depth of field is on.</summary>
    public int dof;

    public bool fishEye;

    public void OpenReplay()
    {
        // With nothing recorded, or recording off, `MenuSwitch` takes over: from the title page it
        // resumes play.
        if (actionReplay.recordCount <= 0 || maxRecordFrames <= 0)
        {
            MenuSwitch();
            return;
        }

        audioManager.Play("menuNext");
        MenuClose();
        // `MenuClose` may just have shown the icon, so it is hidden only now.
        icon.Active = musicPlayer_obj.Active = false;
        PutSkaterOnBoard();
        // `ShowPage(MenuPage.None)` leaves `screenRef` as it was, so it is cleared here.
        screenRef = false;
        actionReplay.ToggleReplayEditor();
    }

    public void SlowMo()
    {
        // Steps 100, 75, 50, 25 and back to 100; another value stays as it is.
        playbackSpeed = playbackSpeed switch { FullSpeed => 75, 75 => 50, 50 => 25, 25 => FullSpeed, _ => playbackSpeed };
        actionReplay.UpdateActiveKeyframeFromCurrentState();
        actionReplayController.UpdateSlowMoFill();
        audioManager.Play("menuNext");
    }

    public void ToggleDepthOfField()
    {
        bool on = dof == 0;
        (dof, volume.DepthOfField, volume.BlurRadius) = on ? (1, true, 1.5f) : (0, false, 0.5f);
        audioManager.Play(on ? "menuNext" : "menuPrevious");
    }

    public void ToggleLensDistortion()
    {
        volume.LensDistortion = fishEye = !fishEye;
        audioManager.Play(fishEye ? "menuNext" : "menuPrevious");
    }

    public void ResetReplayEffects()
    {
        (dof, playbackSpeed) = (0, FullSpeed);
        volume.DepthOfField = volume.LensDistortion = fishEye = false;
    }
}
