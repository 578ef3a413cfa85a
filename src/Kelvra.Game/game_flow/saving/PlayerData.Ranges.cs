namespace Kelvra.Game;

// What the settings page can set. A saved value beyond that was not written by the game: a flipped bit, or another program.
public sealed partial record PlayerData
{
    /// <summary>
    /// A slider places a touch button anywhere on the screen it was moved on, which may have been another than this one, and
    /// a window may be dragged to any shape. No window is taken to have been more than this many times as long as it was
    /// short: far past any screen, so that only a damaged number lies beyond.
    /// </summary>
    private const float WidestScreen = 100;

    private const float LongestSide = WidestScreen * Screen.ShortSide;

    /// <summary>The first member that holds what no button or slider could have set, or nothing when each could have.</summary>
    internal string? Impossible()
    {
        (string Member, bool CanBeSet)[] members =
        [
            (nameof(stance), IsCode(stance, (int)Stance.Regular)),
            (nameof(turnSensitivity), IsShare(turnSensitivity)),
            (nameof(swipeSpeedSensitivity), IsShare(swipeSpeedSensitivity)),
            (nameof(frictionSensitivity), IsShare(frictionSensitivity)),
            (nameof(swipeSizeSensitivity), IsShare(swipeSizeSensitivity)),
            (nameof(grindMagentSensitivity), IsShare(grindMagentSensitivity)),
            (nameof(quality), IsCode(quality, (int)Quality.High)),
            (nameof(maxRecordFrames), maxRecordFrames >= 0 && maxRecordFrames < Menu.ReplayLengthCount),
            (nameof(uiSize), IsShare(uiSize - 1)),
            (nameof(uiAlpha), IsShare(uiAlpha)),
            (nameof(hud), IsCode(hud, (int)Hud.Off)),
            (nameof(scoreSize), IsShare(scoreSize)),
            (nameof(scoreY), IsShare(scoreY)),
            (nameof(pushButtonPos), IsOnScreen(pushButtonPos)),
            (nameof(SMpos), IsOnScreen(SMpos)),
            (nameof(walkPos), IsOnScreen(walkPos)),
            (nameof(musicVolume), IsShare(musicVolume)),
            (nameof(cameraHeight), IsShare(cameraHeight)),
            (nameof(cameraDistance), IsShare(cameraDistance)),
            (nameof(cameraAngle), IsShare(cameraAngle)),
            (nameof(cameraDeadzone), IsShare(cameraDeadzone)),
            (nameof(skinColor), IsColor(skinColor)),
            (nameof(hatColor), IsColor(hatColor)),
            (nameof(shirtColor), IsColor(shirtColor)),
            (nameof(pantsColor), IsColor(pantsColor)),
            (nameof(shoeColor), IsColor(shoeColor)),
            (nameof(gripColor), IsColor(gripColor)),
            (nameof(truckColor), IsColor(truckColor)),
            (nameof(wheelColor), IsColor(wheelColor)),
        ];
        return Array.Find(members, member => !member.CanBeSet).Member;
    }

    /// <summary>Where a slider stands, from one end to the other.</summary>
    private static bool IsShare(float value) => value is >= 0 and <= 1;

    /// <summary>One of the codes that a button steps through, from 0 up to its last.</summary>
    private static bool IsCode(float value, int last) => float.IsInteger(value) && value >= 0 && value <= last;

    // Across from the middle of the screen to its right edge, and up from its foot to its top.
    private static bool IsOnScreen(Vector2 place) => place.X is >= -LongestSide / 2 and <= 0 && place.Y is >= 0 and <= LongestSide;

    private static bool IsColor(Vector3 color) => IsShare(color.X) && IsShare(color.Y) && IsShare(color.Z);
}
