/*
 * Places the menu's parts as fractions of the screen, and sets the touch controls' tint and the
 * bail meter from the game's state. OnScreen and FlatScale turn fractions into positions and
 * scales, so the layout follows a resized window when its methods are called again. Only the score
 * is placed on a change of size alone. The tint methods ease from the colours already in the
 * materials, which therefore serve as state between calls.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// Where the menu's parts stand on the screen, the tint of the touch controls and the bail meter.
public sealed partial class Menu
{
    private const float TintRate = 5;
    private const float SteadyTintAlpha = 0.8f;
    private const float LeastBailShown = 0.01f;

    /// <summary>The touch controls' two tints, which vanish whenever the controls are of no use.</summary>
    public required Material UImain, UIbackground;

    /// <summary>The same tints at a steady opacity.</summary>
    public required Material UImain2, UIbackground2;

    public required Node exitButton;
    public required Image fallFill;

    private Vector2 lastScreenSize;

    private float ScreenWidth => World.Screen.Width;
    private float ScreenHeight => World.Screen.Height;

    private static Vector3 FlatScale(float scale) => new(scale, scale, 0);

    /// <summary>
    /// Also used for the background's scale, where (1, 1) means the full screen in pixels.
    /// </summary>
    private Vector3 OnScreen(float across, float up) => new(across * ScreenWidth, up * ScreenHeight, 0);

    private void LayOutPages()
    {
        Node.LocalScale = FlatScale(0.01f * ScreenHeight);
        (background.Position, background.LocalScale) = (OnScreen(0.5f, 0.5f), OnScreen(1, 1));
        titleWidgets.title.Position = OnScreen(0.02f, 0.85f);
        titleWidgets.titleButtons.Position = OnScreen(1, 0.3f);
        titleWidgets.pressToStart.Position = OnScreen(0.5f, 0.12f);
    }

    private void FollowScreenSize()
    {
        if (lastScreenSize == World.Screen.Size) return;
        lastScreenSize = World.Screen.Size;
        PlaceScore();
    }

    private void PlaceIcon() => (icon.Position, icon.LocalScale) = (OnScreen(0.02f, 0.97f), FlatScale(0.00004f * ScreenWidth));

    private void UpdateExitButton()
    {
        exitButton.Position = OnScreen(0.03f, 0.97f);
        // Using the shorter side gives the same size in portrait and landscape: 1920 by 1080
        // yields about 0.76 either way round.
        exitButton.LocalScale = FlatScale(0.0007f * Min(ScreenWidth, ScreenHeight));
        // Touch only: in the replay editor it shows while paused, elsewhere while a sub-page is
        // open.
        exitButton.Active = touchOrController && (actionReplay.isInReplayMode ? !actionReplay.play : SubPageOpen);
    }

    private void UpdateTint()
    {
        // The "or" joins the two pages within the pattern, so all three conditions must hold for
        // either page.
        bool controlsInUse = !microTricks.Bailing && pageNum is MenuPage.None or MenuPage.Settings && touchOrController;
        // Hiding is immediate, while the return is eased. Leaving early also means the steady
        // tints keep their last colour.
        if (!controlsInUse)
        {
            (UImain.Color, UIbackground.Color) = (Color.Clear, Color.White with { A = 0 });
            return;
        }

        // The buttons take on the combo meter's colour as it fills.
        float glow = score.multiplyer > 1 ? 1 : Clamp01(score.timer);
        // Each call closes TintRate * Dt of the remaining gap, quick at first and slower near the
        // target.
        UImain.Color = Color.Mix(UImain.Color, Color.White with { A = uiAlpha }, TintRate * Dt);
        UIbackground.Color = Color.Mix(UIbackground.Color, new Color(score.meterColor * glow, uiAlpha), TintRate * Dt);
        // Copied after the mixing so that both pairs show the same colour in this frame, with 0.8
        // in place of uiAlpha.
        UImain2.Color = UImain.Color with { A = SteadyTintAlpha };
        UIbackground2.Color = UIbackground.Color with { A = SteadyTintAlpha };
    }

    private void UpdateBailMeter()
    {
        (fallFill.Node.Position, fallFill.Node.LocalScale) = (OnScreen(0.5f, 0.5f), FlatScale(0.0002f * ScreenHeight));
        bool bailing = microTricks.Bailing && !actionReplay.isInReplayMode;
        fallFill.FillAmount = bailing ? microTricks.fall : 0;
        // Outside a bail the node keeps its active state, and the zero fill set above is what
        // empties the meter.
        if (bailing) fallFill.Node.Active = microTricks.fall > LeastBailShown;
    }
}
