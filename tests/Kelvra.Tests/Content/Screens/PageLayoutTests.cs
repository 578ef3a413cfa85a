/*
 * Lays out menu pages and riding controls in windows of several shapes and checks the rectangles
 * that result. The page test opens three tiles of the title page in turn and calls CheckPage
 * before and after each press. CheckPage gathers the visible texts, buttons and sliders and
 * compares them with the screen, the scrolling lists and one another. The other two tests compare
 * a few named rectangles directly through Overlap. The window is fitted first, and frames must run
 * before areas are read.
 */
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public class PageLayoutTests
{
    /// <summary>A letter smaller than this many pixels, as the title's tiles once had in an upright window, is hard to read.</summary>
    private const float LeastLetterPixels = 10;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    [InlineData(1600, 1200)]
    [InlineData(720, 1280)]
    public void On_every_page_words_and_buttons_stay_on_the_screen_and_clear_of_one_another(int width, int height)
    {
        using var game = new GameSession();
        game.World.Screen.Fit(width, height);
        foreach (string tile in (string[])["TRICK TIPS", "LOCATIONS", "SETTINGS"])
        {
            // From the second pass on, this checks the title page as it looks after returning from
            // another page.
            CheckPage(game, Math.Min(width, height));
            game.PressOn(tile);
            CheckPage(game, Math.Min(width, height));
            game.PressOn(game.Menu.exitButton);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(720, 1280)]
    public void The_settings_panel_leaves_the_touch_buttons_and_the_score_in_view(int width, int height)
    {
        using var game = new GameSession();
        game.World.Screen.Fit(width, height);
        game.PressOn("SETTINGS");
        game.Wait(60);

        Rect panel = game.Menu.page5.Children.ToArray().Single(node => node.Name == "Panel").Require<Box>().ScreenArea;
        MicroController pad = game.TrickPad;
        foreach (TouchButton button in (TouchButton[])[pad.pushButton, pad.SMobj, pad.walkObj])
        {
            Assert.True(button.Shown);
            Assert.False(Overlap(panel, button.Disc.ScreenArea), $"{button.Disc.Node.Name} is under the panel");
        }
        Assert.False(Overlap(panel, game.Score.meter.ScreenArea), "the score meter is under the panel");
        Assert.False(Overlap(panel, game.Score.scoreTxt.ScreenArea), "the score is under the panel");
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

    private static void CheckPage(GameSession game, int pixelsOnShortSide)
    {
        game.Wait(60);
        Node canvas = game.Menu.Node.Root;
        Text[] texts = [.. canvas.AllBelow<Text>().Where(text => Shown(text.Node))];
        Box[] controls = [.. canvas.Subtree().Where(IsControl).Select(node => node.Require<Box>())];
        (Box Box, Rect Area)[] parts =
            [.. texts.Select(text => (text, Covered(text))), .. controls.Select(box => (box, box.ScreenArea))];
        Rect[] windows = [.. canvas.AllBelow<ScrollView>().Where(view => Shown(view.Node)).Select(WindowOf)];

        foreach (Text text in texts.Where(text => text.Value.Length > 0))
        {
            // The window's shorter side spans Screen.ShortSide layout units, so this turns a font
            // size into real pixels. Abs keeps a mirrored text from counting as negative.
            float pixels = text.FontSize * Math.Abs(text.Node.Scale.Y) * pixelsOnShortSide / Screen.ShortSide;
            Assert.True(pixels >= LeastLetterPixels, $"\"{text.Value}\" is {pixels:0.0} pixels tall");
        }

        foreach ((Box box, Rect area) in parts)
        {
            bool scrolls = box.Node.GetAbove<ScrollView>() is not null;
            // A scrolled part may lie beyond the screen, so it has to fit its own row instead; a
            // fixed part has to fit the screen.
            Rect room = scrolls ? RowOf(box.Node).ScreenArea : new Rect(Vector2.Zero, game.World.Screen.Size);
            // Each corner is drawn in by one unit, so a part that starts at -0.5 still passes
            // while one at -2 fails.
            bool inside = room.Contains(area.Min + Vector2.One) && room.Contains(area.Max - Vector2.One);
            Assert.True(inside, $"{Name(box)} is cut off");

            // What scrolls passes under the page's fixed parts, so none of those may stand over its window.
            foreach (Rect window in scrolls ? [] : windows)
                Assert.False(Overlap(area, window), $"{Name(box)} covers a scrolling list");

            foreach ((Box other, Rect otherArea) in parts)
            {
                // A label lies on its own button, so a pair in which one node is below the other
                // is left out. The loops also pair each part with itself, and that pair is left
                // out here too.
                bool related = box.Node.Subtree().Contains(other.Node) || other.Node.Subtree().Contains(box.Node);
                // The null test binds tighter than ==, so this asks whether both parts scroll or
                // neither does. Mixed pairs are left to the window check above.
                bool sameLayer = scrolls == other.Node.GetAbove<ScrollView>() is not null;
                Assert.False(!related && sameLayer && Overlap(area, otherArea), $"{Name(box)} overlaps {Name(other)}");
            }
        }
    }

    private static bool IsControl(Node node) =>
        node.IsActive && node.Get<IPointerHandler>() is Button or Slider && node.Get<ScreenFrame>() is null;

    /// <summary>
    /// Climbs to the root, so one inactive or nearly transparent ancestor hides the node. A node
    /// without a Box passes the opacity test.
    /// </summary>
    private static bool Shown(Node? node) =>
        node is null || (node.Active && node.Get<Box>() is not { Opacity: < 0.1f } && Shown(node.Parent));

    private static Rect WindowOf(ScrollView view) => view.Node.Require<Box>().ScreenArea;

    /// <summary>
    /// Climbs until the parent is called "Rows". Scrolled parts need such an ancestor, or the climb
    /// runs past the root and throws.
    /// </summary>
    private static Box RowOf(Node node) => node.Parent!.Name == "Rows" ? node.Require<Box>() : RowOf(node.Parent);

    private static string Name(Box box) => box is Text text ? $"\"{text.Value}\"" : box.Node.Name;

    /// <summary>
    /// Gives the rectangle of the words, which can be smaller than the text's box. Centred words of
    /// 60 by 20 in a box of 100 by 40 start at (50, 20) - (30, 10) = (20, 10).
    /// </summary>
    private static Rect Covered(Text text)
    {
        Vector2 corner = text.Area.At(text.Alignment) - text.Extent * text.Alignment;
        return new Rect(text.ToScreen(corner), text.ToScreen(corner + text.Extent));
    }

    /// <summary>
    /// Both sides of the shared area must be positive, so rectangles that only touch along an edge
    /// do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b).Size is { X: > 0, Y: > 0 };
}
