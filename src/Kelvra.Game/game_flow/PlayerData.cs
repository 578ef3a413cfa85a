/*
 * Carries the player's settings and outfit as plain public fields without logic; SceneStart reads
 * the stance from it when a level starts.
 */
namespace Kelvra.Game;

/// <summary>The saved settings and outfit. The fields' names, types and order are the file format.</summary>
public sealed class PlayerData
{
    public bool ads, controllerMode, guide;
    /// <summary>
    /// Compared for exact equality with the number of a Stance member, so it has to hold such a
    /// value unrounded.
    /// </summary>
    public float stance;
    public bool gameMode, grabOnGround, grabOnGrind;
    public float turnSensitivity, swipeSpeedSensitivity, frictionSensitivity, swipeSizeSensitivity, grindMagentSensitivity;
    public float quality;
    public int maxRecordFrames;
    public bool clothPhysics;
    public float uiSize, uiAlpha, hud, scoreSize, scoreY;
    public Vector2 pushButtonPos, SMpos, walkPos;
    public float musicVolume;
    public bool scoreEffectSound;
    public float cameraHeight, cameraDistance, cameraAngle, cameraDeadzone, cash;
    public Vector3 skinColor, hatColor, shirtColor, pantsColor, shoeColor, gripColor, truckColor, wheelColor;
    /// <summary>
    /// Null until filled in, whereas the menu's own reset uses empty strings.
    /// </summary>
    public string? hatTextureName, shirtTextureName, pantsTextureName, shoeTextureName, boardTextureName, gripTextureName;
    public string? hatMeshName, shirtMeshName, pantsMeshName, shoeMeshName;
}
