using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

/// <summary>Works the menu as a player does: finds things on the screen, scrolls to them and presses them.</summary>
internal static class MenuHands
{
    private const int SettleFrames = 45;

    /// <summary>Presses the button that has this name, or the one in the row of that name.</summary>
    public static void PressOn(this GameSession game, string name)
    {
        game.Wait(SettleFrames);
        game.PressOn(game.World.FindNode(name)!.AllBelow<Button>().First().Node);
    }

    public static void PressOn(this GameSession game, Node target, float across = 0.5f)
    {
        Box box = target.AllBelow<Box>().First();
        if (target.GetAbove<ScrollView>() is { } page)
        {
            game.World.Ui.Scroll(page.Node.Position.Y - target.Position.Y);
            game.Wait(2 * SettleFrames);
        }
        game.Tap(box.ScreenArea.At(new Vector2(across, 0.5f)));
        game.Wait(1);
    }

    public static void NudgeStick(this GameSession game, float x, float y)
    {
        game.Pad.LeftStick = new Vector2(x, y);
        game.Wait(10);
        game.Pad.LeftStick = Vector2.Zero;
        game.Wait(2);
    }
}
