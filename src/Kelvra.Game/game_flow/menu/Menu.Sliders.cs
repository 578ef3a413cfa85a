/*
 * Ties each slider of the settings page to a field of the store. A binding reads the field into
 * slider units, writes a slider value back, and may push the result to an object that keeps its
 * own copy. `SetUpSettings` goes from store to sliders, and the handlers from `ConnectSliders` go
 * from sliders to store. Both use the same cached bindings.
 */
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

public sealed partial class Menu
{
    public required SettingsWidgets settingsWidgets;

    /// <summary>
    /// Built at first use, when the required `settingsWidgets` has been set, and then kept.
    /// Assigning other widgets later would not rebind the sliders.
    /// </summary>
    private SliderBinding[] Bindings => field ??= BindSliders(settingsWidgets);

    /// <summary>Sets the sliders from the store and hands its values to all that keep a copy.</summary>
    public void SetUpSettings()
    {
        foreach (SliderBinding binding in Bindings)
        {
            binding.Slider.Value = binding.Read();
            // Pushed here too, because the first call comes before `ConnectSliders`, when no
            // handler would do it.
            binding.Push?.Invoke();
        }
        UITextUpdate();
    }

    /// <summary>
    /// Call it once: a second call would add a second handler to each slider.
    /// </summary>
    private void ConnectSliders()
    {
        foreach (SliderBinding binding in Bindings)
        {
            binding.Slider.ValueChanged += value =>
            {
                // The write comes first, since the push reads the field and not `value`.
                binding.Write(value);
                binding.Push?.Invoke();
            };
        }
    }

    /// <summary>
    /// `Read` and `Write` must undo each other, or a setting would shift as it passes through its
    /// slider. A `uiSize` of 1.5 shows as 0.5 and is written back as 1.5; turn sensitivity runs
    /// backwards, so 0.2 on the slider stores 0.8. A binding without a push changes only the field.
    /// </summary>
    private SliderBinding[] BindSliders(SettingsWidgets page) =>
    [
        new(page.sliderMusicVolume, () => musicVolume, v => musicVolume = v, () => audioManager.SetVolume(musicVolume)),
        new(page.sliderUIsize, () => uiSize - 1, v => uiSize = v + 1, SizeTouchButtons),
        new(page.sliderUIalpha, () => uiAlpha, v => uiAlpha = v),
        new(page.sliderScoreSize, () => scoreSize, v => scoreSize = v, PlaceScore),
        new(page.sliderScoreY, () => scoreY, v => scoreY = v, PlaceScore),

        new(page.sliderPushButtonX, () => FromButtonX(pushButtonPos), v => pushButtonPos.X = ToButtonX(v)),
        new(page.sliderPushButtonY, () => pushButtonPos.Y / ScreenHeight, v => pushButtonPos.Y = v * ScreenHeight),
        new(page.sliderWalkX, () => FromButtonX(walkPos), v => walkPos.X = ToButtonX(v)),
        new(page.sliderWalkY, () => walkPos.Y / ScreenHeight, v => walkPos.Y = v * ScreenHeight),
        new(page.sliderSpotMarkerX, () => FromButtonX(SMpos), v => SMpos.X = ToButtonX(v)),
        new(page.sliderSpotMarkerY, () => SMpos.Y / ScreenHeight, v => SMpos.Y = v * ScreenHeight),

        new(page.sliderTurnSensitivity, () => 1 - turnSensitivity, v => turnSensitivity = 1 - v),
        new(page.sliderSwipeSpeedSensitivity, () => swipeSpeedSensitivity, v => swipeSpeedSensitivity = v, ScaleSwipePreview),
        new(page.sliderFrictionSensitivity, () => frictionSensitivity, v => frictionSensitivity = v),
        new(page.sliderSwipeSizeSensitivity, () => swipeSizeSensitivity, v => swipeSizeSensitivity = v),
        new(page.sliderGrindMagnet, () => grindMagentSensitivity, v => grindMagentSensitivity = v,
            () => splineParent.magnetStregnth = grindMagentSensitivity),

        new(page.sliderCameraHeight, () => cameraHeight, v => cameraHeight = v, () => camera.height = 10 * cameraHeight),
        new(page.sliderCameraDistance, () => cameraDistance, v => cameraDistance = v,
            () => camera.distance = 15 * cameraDistance),
        new(page.sliderCameraAngle, () => cameraAngle, v => cameraAngle = v, () => camera.angle = 5 * cameraAngle),
        new(page.sliderCameraDeadzone, () => cameraDeadzone, v => cameraDeadzone = v),
    ];

    /// <summary>
    /// Maps half a screen width left of the corner to 0 and the corner itself to 1. At a width of
    /// 1860, a place of -465 gives (-465 + 930) / 930 = 0.5.
    /// </summary>
    private float FromButtonX(Vector2 place) => InverseLerp(-ScreenWidth / 2, 0, place.X);

    private float ToButtonX(float slider) => Lerp(-ScreenWidth / 2, 0, slider);

    /// <summary>The board beside the swipe-speed slider is drawn longer the heavier the flips are set.</summary>
    internal void ScaleSwipePreview() =>
        settingsWidgets.sbSize.LocalScale = new Vector3(0.875f + 0.25f * swipeSpeedSensitivity, 1, 1);

    private void SizeTouchButtons()
    {
        // The push button is kept one step larger than the other two: a `uiSize` of 1.5 gives 2.5
        // against 1.5.
        microController.pushButtonSize = Clamp(uiSize + 1, 1, 4);
        microController.SMsize = microController.walkSize = Clamp(uiSize, 1, 3);
    }

    private void PlaceScore()
    {
        // The default `scoreSize` of 0.4 gives a scale of 2.5 * 0.4 = 1.
        score_obj.LocalScale = new Vector3(2.5f * scoreSize, 2.5f * scoreSize, 1);
        score_obj.Position = OnScreen(0.25f, scoreY);
        score.trickNameObj.Position = OnScreen(0.02f, 0.01f);
    }

    /// <summary>How a slider reads and writes its setting, and how the setting then reaches whoever keeps a copy.</summary>
    private sealed record SliderBinding(Slider Slider, Func<float> Read, Action<float> Write, Action? Push = null);
}
