/*
 * Opens and animates the title page. `OpenTitleScreen` sets the starting scales, the logo picture
 * and the prompt once per opening; `OnFrame` then calls `AnimateTitle` in each frame of the page,
 * which eases the scales to their targets. The two share the prompt's text, which also decides
 * whether it pulses.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

/// <summary>What the menu moves and fills in on the title page.</summary>
public sealed class TitleWidgets
{
    /// <summary>Its first child is the logo.</summary>
    public required Node title;

    public required Node titleButtons, titleIconHighlight, pressToStart;

    /// <summary>Trick tips, locations, replay, character and settings.</summary>
    public required Node[] titleIcons;

    public required Text pressToStartText, versionNumber;
    public required Image titleScreenBackground, Kelvraimage;
    /// <summary>
    /// One is picked at random at each opening, so the list must not be empty; the same goes for
    /// `tips` from the second opening on.
    /// </summary>
    public required Texture[] Kelvralogos;
    public required string[] tips;
}

public sealed partial class Menu
{
    /// <summary>
    /// `AnimateTitle` compares the shown text with this, so a tip with the same words would pulse
    /// too.
    /// </summary>
    public const string StartPrompt = "Press to Start";

    private const float TipFontSize = 80;
    private const float BannerScrollSpeed = 0.015f;

    public required TitleWidgets titleWidgets;

    /// <summary>
    /// Chooses the start prompt for the first opening; later ones show a random tip.
    /// </summary>
    public bool firstOpen = true;

    private long titleOpenedFrame;

    private Node Logo => titleWidgets.title.Children[0];

    public void OpenTitleScreen()
    {
        ShowPage(MenuPage.Title);
        titleOpenedFrame = World.Frame;
        LayOutPages();

        // From inside out, so that they flip in as they grow.
        Logo.LocalScale = titleWidgets.titleButtons.LocalScale = FlatScale(-1);
        titleWidgets.Kelvraimage.Texture = World.Random.Pick(titleWidgets.Kelvralogos);

        Text prompt = titleWidgets.pressToStartText;
        if (firstOpen) prompt.Value = StartPrompt;
        else (prompt.Value, prompt.FontSize) = (World.Random.Pick(titleWidgets.tips), TipFontSize);
        firstOpen = false;
    }

    private void AnimateTitle()
    {
        Image banner = titleWidgets.titleScreenBackground;
        var scroll = new Vector2(BannerScrollSpeed * Dt, 0);
        banner.Node.LocalScale = new Vector3(0.09f, 0.2f, 0);
        // Both corners move by the same amount, so the picture scrolls without stretching.
        banner.Uv = new Rect(banner.Uv.Min + scroll, banner.Uv.Max + scroll);

        Node buttons = titleWidgets.titleButtons;
        // The target follows the screen's width: at 1920 it is 0.576 for the logo and 0.0576 for
        // the buttons.
        Logo.LocalScale = Ease(Logo.LocalScale, FlatScale(0.0003f * ScreenWidth), 20);
        buttons.LocalScale = Ease(buttons.LocalScale, FlatScale(0.00003f * ScreenWidth), 10);

        // A triangle wave that repeats each second of `World.Time`: 0 at 0 s, 0.05 at 0.25 s, 0.1
        // at 0.5 s and back to 0. The prompt's scale thus swings between 0.08 and 0.088, while a
        // tip stays at 0.08.
        float pulse = titleWidgets.pressToStartText.Value == StartPrompt ? 0.1f - Abs(0.2f * World.Time % 0.2f - 0.1f) : 0;
        titleWidgets.pressToStart.LocalScale = FlatScale(0.08f * (1 + pulse));
        titleWidgets.pressToStartText.Size = new Vector2(800, 200);
    }
}
