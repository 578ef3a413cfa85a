using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>What the menu reads and fills in on the settings page.</summary>
public sealed class SettingsWidgets
{
    public required Text gameModeTxt, controllerModeTxt, hudTxt, stanceTxt, qualityTxt, clothPhysicsTxt;
    public required Text grabOnGroundTxt, grabOnGrindTxt, scoreEffectSoundTxt, maxRecordFramesTxt;

    public required Slider sliderTurnSensitivity, sliderSwipeSpeedSensitivity, sliderFrictionSensitivity;
    public required Slider sliderSwipeSizeSensitivity, sliderGrindMagnet, sliderMusicVolume;
    public required Slider sliderUIsize, sliderUIalpha, sliderScoreSize, sliderScoreY;
    public required Slider sliderPushButtonX, sliderPushButtonY, sliderWalkX, sliderWalkY, sliderSpotMarkerX, sliderSpotMarkerY;
    public required Slider sliderCameraHeight, sliderCameraDistance, sliderCameraAngle, sliderCameraDeadzone;

    /// <summary>A board that grows longer, as its flips grow slower, with the swipe speed setting.</summary>
    public required Node sbSize;
}
