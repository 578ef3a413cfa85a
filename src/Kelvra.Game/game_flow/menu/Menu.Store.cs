namespace Kelvra.Game;

/// <summary>Which foot leads. <see cref="Switch"/> follows the direction of travel.</summary>
public enum Stance { Switch = 0, Goofy = 1, Regular = 2 }

public enum Quality { Low = 0, Mid = 1, High = 2 }

public enum Hud { ShowAll = 0, TrickName = 1, ScoreMeter = 2, Off = 3 }

// All that the save file keeps. The rest of the game reads these fields at the moment it needs them.
public sealed partial class Menu
{
    /// <summary>The trick guides show while the player hesitates.</summary>
    public bool guide;

    /// <summary>True for the single-stick controller scheme, false for the dual-stick one.</summary>
    public bool controllerMode;

    public Stance stance;

    /// <summary>True for "Realistic" catching and balance, false for "Arcade".</summary>
    public bool gameMode;

    /// <summary>A tap arms a grab there too, not only in the air.</summary>
    public bool grabOnGround, grabOnGrind;

    public float turnSensitivity, swipeSpeedSensitivity, frictionSensitivity, swipeSizeSensitivity, grindMagentSensitivity;

    public Quality quality;

    /// <summary>Which of the replay lengths is chosen; 0 records nothing.</summary>
    public int maxRecordFrames;

    public bool clothPhysics;
    public float uiSize, uiAlpha;
    public Hud hud;
    public float scoreSize, scoreY;

    /// <summary>A touch button's place, in the trick pad's units from the screen's lower right corner.</summary>
    public Vector2 pushButtonPos, SMpos, walkPos;

    /// <summary>Only carried from one save to the next.</summary>
    public float cash;

    public float musicVolume;
    public bool scoreEffectSound;
    public float cameraHeight, cameraDistance, cameraAngle, cameraDeadzone;

    // The outfit of a first start.
    public Vector3 skinColor = new(0.92f);
    public Vector3 hatColor = new(0.13f, 0.5f, 0.52f);
    public Vector3 shirtColor = new(0.95f, 0.33f, 0.2f);
    public Vector3 pantsColor = new(0.24f, 0.34f, 0.52f);
    public Vector3 shoeColor = Vector3.One;
    public Vector3 gripColor = Vector3.One;
    public Vector3 truckColor = new(0.78f, 0.8f, 0.83f);
    public Vector3 wheelColor = new(0.97f, 0.94f, 0.84f);

    public string? hatTextureName = "Plain", shirtTextureName = "Plain", pantsTextureName = "Denim", shoeTextureName = "Arrow";
    public string? boardTextureName = "Sundown", gripTextureName = "Slash";
    public string? hatMeshName = "Backwards Cap", shirtMeshName = "", pantsMeshName = "", shoeMeshName = "";

    public Menu() => RestoreDefaults();

    private void RestoreDefaults()
    {
        guide = controllerMode = clothPhysics = true;
        gameMode = grabOnGround = grabOnGrind = scoreEffectSound = false;
        (stance, quality, hud, maxRecordFrames) = (Stance.Switch, Quality.Mid, Hud.ShowAll, UsualReplay);
        turnSensitivity = swipeSpeedSensitivity = frictionSensitivity = swipeSizeSensitivity = grindMagentSensitivity = 0.5f;
        (uiSize, uiAlpha, scoreSize, scoreY) = (1.5f, 0.8f, 0.4f, 0.15f);
        (pushButtonPos, SMpos, walkPos) = (new Vector2(-465, 830), new Vector2(-260, 695), new Vector2(-220, 870));
        (cameraHeight, cameraDistance, cameraAngle, cameraDeadzone) = (0.08f, 0.25f, 0.15f, 0.7f);
        musicVolume = 0.8f;
    }
}
