using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public class PageLayoutTests
{
    [Theory]
    [InlineData(16, 9)]
    [InlineData(21, 9)]
    [InlineData(4, 3)]
    [InlineData(9, 16)]
    public void On_every_page_words_and_buttons_stay_on_the_screen_and_clear_of_one_another(int width, int height)
    {
        using var game = new GameSession();
        game.World.Screen.Fit(width, height);
        foreach (string tile in (string[])["TRICK TIPS", "LOCATIONS", "SETTINGS"])
        {
            CheckPage(game);
            game.PressOn(tile);
            CheckPage(game);
            game.PressOn(game.Menu.exitButton);
        }
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(9, 16)]
    public void In_a_reshaped_window_the_score_keeps_clear_of_the_trick_guide(int width, int height)
    {
        using var game = GameSession.In("TestMap");
        game.World.Screen.Fit(width, height);
        game.Wait(120);

        Rect guide = game.TrickPad.guideMicroController.AllBelow<Image>().First().ScreenArea;
        Assert.True(game.TrickPad.guideMicroController.IsActive);
        Assert.False(Overlap(guide, game.Score.meter.ScreenArea));
    }

    private static void CheckPage(GameSession game)
    {
        game.Wait(60);
        Node canvas = game.Menu.Node.Root;
        Text[] texts = [.. canvas.AllBelow<Text>().Where(text => Shown(text.Node))];
        Box[] controls = [.. canvas.Subtree().Where(IsControl).Select(node => node.Require<Box>())];
        (Box Box, Rect Area)[] parts =
            [.. texts.Select(text => (text, Covered(text))), .. controls.Select(box => (box, box.ScreenArea))];

        foreach ((Box box, Rect area) in parts)
        {
            bool scrolls = box.Node.GetAbove<ScrollView>() is not null;
            Rect room = scrolls ? RowOf(box.Node).ScreenArea : new Rect(Vector2.Zero, game.World.Screen.Size);
            bool inside = room.Contains(area.Min + Vector2.One) && room.Contains(area.Max - Vector2.One);
            Assert.True(inside, $"{Name(box)} is cut off");

            foreach ((Box other, Rect otherArea) in parts)
            {
                bool related = box.Node.Subtree().Contains(other.Node) || other.Node.Subtree().Contains(box.Node);
                bool sameLayer = scrolls == other.Node.GetAbove<ScrollView>() is not null;
                Assert.False(!related && sameLayer && Overlap(area, otherArea), $"{Name(box)} overlaps {Name(other)}");
            }
        }
    }

    private static bool IsControl(Node node) =>
        node.IsActive && node.Get<IPointerHandler>() is Button or Slider && node.Get<ScreenFrame>() is null;

    private static bool Shown(Node? node) =>
        node is null || (node.Active && node.Get<Box>() is not { Opacity: < 0.1f } && Shown(node.Parent));

    private static Box RowOf(Node node) => node.Parent!.Name == "Rows" ? node.Require<Box>() : RowOf(node.Parent);

    private static string Name(Box box) => box is Text text ? $"\"{text.Value}\"" : box.Node.Name;

    private static Rect Covered(Text text)
    {
        Vector2 corner = text.Area.At(text.Alignment) - text.Extent * text.Alignment;
        return new Rect(text.ToScreen(corner), text.ToScreen(corner + text.Extent));
    }

    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0, Y: > 0 };
}
