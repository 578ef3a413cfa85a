/*
 * Steps the settings that have buttons and puts them into effect. Most buttons go through `Step`,
 * which stores the next value and calls `UITextUpdate`; that rewrites the labels and applies the
 * HUD, the quality and the replay length. Cloth is the exception: `ClothPhysicsUpdate` has to be
 * called for it as well. Buttons do not save, since `OnFrame` does so while the settings page is
 * open.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// The settings that a button steps through. A code from a save file that is none of the known ones counts as the fallback.
public sealed partial class Menu
{
    /// <summary>
    /// Indexes into `ReplayLengths`, not frame counts: 1 is "0:15" and 3 is "1:00".
    /// </summary>
    private const int ShortReplay = 1, UsualReplay = 3;

    /// <summary>
    /// Each length holds 60 records per second, so "0:15" is 15 * 60 = 900. The save file keeps the
    /// index, so reordering the rows would change what an existing save means.
    /// </summary>
    private static readonly (string Label, int Records)[] ReplayLengths =
        [("OFF", 0), ("0:15", 900), ("0:30", 1800), ("1:00", 3600), ("1:30", 5400)];

    /// <summary>How many replay lengths the button steps through.</summary>
    internal static int ReplayLengthCount => ReplayLengths.Length;

    public required Node bodyHigh, bodyMid, bodyLow, postProcessing, hudName, hudScore;

    /// <summary>Grinds leave marks, which only the best quality affords.</summary>
    public bool grindDecals;

    /// <summary>
    /// The outfit and `cash` survive, because `RestoreDefaults` does not touch them. The sliders
    /// are set after the fields, since they read them.
    /// </summary>
    public void ResetSettings()
    {
        audioManager.Play("menuClick");
        RestoreDefaults();
        SetUpSettings();
        SavePlayer();
    }

    public void GameModeButton() => Step(ref gameMode, !gameMode);

    /// <summary>The dual-stick scheme cannot pop, so it is never offered.</summary>
    public void ControllerModeButton() => Step(ref controllerMode, true);

    /// <summary>
    /// Goes Switch, Goofy, Regular and round again. A code above Regular also lands on Switch.
    /// </summary>
    public void StanceButton() => Step(ref stance, stance < Stance.Regular ? stance + 1 : Stance.Switch);

    public void GrabOnGroundButton() => Step(ref grabOnGround, !grabOnGround);

    public void GrabOnGrindButton() => Step(ref grabOnGrind, !grabOnGrind);

    public void HudButton() => Step(ref hud, hud < Hud.Off ? hud + 1 : Hud.ShowAll);

    /// <summary>
    /// The remainder wraps the index: 3 gives 4, and 4 gives 5 % 5 = 0, which is "OFF".
    /// </summary>
    public void MaxRecordFramesButton() => Step(ref maxRecordFrames, (maxRecordFrames + 1) % ReplayLengths.Length);

    public void QualityButton()
    {
        // Held in a local, because the cloth and replay settings depend on the new quality before
        // `Step` stores it. They overwrite what the player chose: Low gives no cloth and "0:15",
        // the others cloth and "1:00".
        Quality next = quality < Quality.High ? quality + 1 : Quality.Low;
        (clothPhysics, maxRecordFrames) = next is Quality.Mid or Quality.High ? (true, UsualReplay) : (false, ShortReplay);
        ClothPhysicsUpdate();
        Step(ref quality, next);
    }

    public void ClothPhysicsButton()
    {
        clothPhysics = !clothPhysics;
        ClothPhysicsUpdate();
        UITextUpdate();
    }

    /// <summary>
    /// Does not use `Step`, because the sound to play depends on the new value: switching on plays
    /// the sample itself, at half volume and normal pitch.
    /// </summary>
    public void ScoreEffectSoundButton()
    {
        const string sample = "multiplyer2";
        scoreEffectSound = !scoreEffectSound;
        if (scoreEffectSound)
        {
            audioManager.Volume(sample, 0.5f);
            audioManager.Pitch(sample, 1);
        }
        audioManager.Play(scoreEffectSound ? sample : "menuPrevious");
        UITextUpdate();
    }

    /// <summary>
    /// Reaches only the cloths that exist at the time of the call, so `MenuClose` calls it again.
    /// </summary>
    public void ClothPhysicsUpdate()
    {
        foreach (Cloth cloth in World.All<Cloth>()) cloth.Enabled = clothPhysics;
    }

    /// <summary>Writes the buttons' labels and puts the HUD, quality and replay settings into effect.</summary>
    public void UITextUpdate()
    {
        SettingsWidgets page = settingsWidgets;
        page.gameModeTxt.Value = gameMode ? "Realistic" : "Arcade";
        page.controllerModeTxt.Value = controllerMode ? "Single Stick" : "Dual Stick";
        page.stanceTxt.Value = stance switch { Stance.Goofy => "Goofy", Stance.Regular => "Regular", _ => "Switch" };
        page.grabOnGroundTxt.Value = OnOrOff(grabOnGround);
        page.grabOnGrindTxt.Value = OnOrOff(grabOnGrind);
        page.clothPhysicsTxt.Value = OnOrOff(clothPhysics);
        page.scoreEffectSoundTxt.Value = OnOrOff(scoreEffectSound);

        // An index outside the table, such as 7, falls back to the last row, "1:30", instead of
        // throwing.
        bool knownLength = maxRecordFrames >= 0 && maxRecordFrames < ReplayLengths.Length;
        (page.maxRecordFramesTxt.Value, actionReplay.MAX_RECORDED_FRAMES) = ReplayLengths[knownLength ? maxRecordFrames : ^1];
        ApplyHud();
        ApplyQuality();

        static string OnOrOff(bool on) => on ? "ON" : "OFF";
    }

    private void ApplyHud() => (settingsWidgets.hudTxt.Value, hudName.Active, hudScore.Active) = hud switch
    {
        Hud.ShowAll => ("Show All", true, true),
        Hud.TrickName => ("Trick Name", true, false),
        Hud.ScoreMeter => ("Score Meter", false, true),
        _ => ("Off", false, false),
    };

    private void ApplyQuality()
    {
        GraphicsQuality graphics = World.Graphics;
        (settingsWidgets.qualityTxt.Value, graphics.RenderScale, graphics.Samples, graphics.ShadowMapSize) = quality switch
        {
            Quality.High => ("High", 1f, 4, 2048),
            Quality.Mid => ("Mid", 0.8f, 2, 2048),
            _ => ("Low", 0.3f, 1, 256),
        };

        // Mid and High share `bodyMid`, and `bodyHigh` stays off at each quality.
        bool detailed = quality is Quality.Mid or Quality.High;
        (bodyHigh.Active, bodyMid.Active, bodyLow.Active) = (false, detailed, !detailed);
        postProcessing.Active = detailed;
        grindDecals = quality == Quality.High;
    }

    /// <summary>
    /// The value is stored before `UITextUpdate`, which reads the fields.
    /// </summary>
    private void Step<T>(ref T setting, T next)
    {
        audioManager.Play("menuNext");
        setting = next;
        UITextUpdate();
    }
}
