using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>
/// Keeps the top of a list's window below the menu's back button. A page is drawn smaller on a screen narrower than it was
/// laid out for, while the button keeps its size and stands lower on a tall screen, so a fixed heading height is not enough.
/// </summary>
internal sealed class HeadRoom(Box window, float head, float foot)
{
    /// <summary>Screen units between the button and the first row.</summary>
    private const float Gap = 12;

    private Box? button;

    public void LayOut()
    {
        Box container = window.Node.Parent!.Require<Box>();
        button ??= window.World.Require<Menu>().exitButton.AllBelow<Image>().First();
        float clear = (container.ScreenArea.Max.Y - button.ScreenArea.Min.Y + Gap) / container.Node.Scale.Y;
        float top = Max(head, clear);
        window.Margin = new Vector2(0, (top + foot) / 2);
        window.AnchoredPosition = new Vector2(0, (foot - top) / 2);
    }
}
