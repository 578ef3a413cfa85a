/*
 * Fills the trick tips page with one card for each entry of TrickTips.All, in that order. The
 * constructor adds a card to the scrolling list, then calls AddLesson twice with a different left
 * edge, once for each half. Each lesson's gesture draws itself into a dark panel beside its words.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A card for each trick: by touch or mouse on the left, by controller on the right.</summary>
internal sealed class TipsPage
{
    private const float CardWidth = 1340, CardHeight = 268, Padding = 22;
    private const float DrawingWidth = 216, DrawingHeight = 172;

    public TipsPage(Node page)
    {
        Page = page;
        List = ScrollingList.OnPage(page, "TRICK TIPS", CardWidth, gap: 16);
        foreach (TrickTip tip in TrickTips.All)
        {
            // The panel's size can be 0 by 0 here because List.Add gives it the row's width and
            // CardHeight.
            Image card = List.Add(Widgets.Panel(0, 0, Theme.Slate), CardHeight, tip.Name);
            card.Show(Theme.Heading(tip.Name.ToUpperInvariant(), color: Theme.Accent).At(Align.TopLeft, Padding + 4, -12));
            AddLesson(card, Padding, Icons.Finger, "TOUCH OR MOUSE", tip.Touch);
            AddLesson(card, CardWidth / 2 + Padding, Icons.Controller, "CONTROLLER", tip.Controller);
        }
    }

    public Node Page { get; }
    public ScrollingList List { get; }

    private static void AddLesson(Box card, float x, Texture deviceIcon, string device, Lesson lesson)
    {
        // Half a card holds the drawing, the words and three paddings: 670 - 216 - 66 = 388. The
        // right half starts at 692, so its words run from 930 to 1318, one padding short of the
        // card's edge.
        const float wordsWidth = CardWidth / 2 - DrawingWidth - 3 * Padding;
        Image drawing = Widgets.Panel(DrawingWidth, DrawingHeight, Theme.Ink);
        lesson.Gesture.Draw(card.Show(drawing.CentredAt(Align.BottomLeft, x + DrawingWidth / 2, Padding + DrawingHeight / 2)));

        float wordsX = x + DrawingWidth + Padding;
        Box words = card.Show(new Box().Sized(wordsWidth, DrawingHeight).At(Align.BottomLeft, wordsX, Padding));
        words.Show(Widgets.Icon(deviceIcon, 30, Theme.Mist).At(Align.TopLeft));
        words.Show(Theme.Label(device, 20, Theme.Mist).At(Align.TopLeft, 40, -3));
        words.Show(Theme.Body(lesson.Words, 25, Theme.Paper).Sized(wordsWidth, 0).At(Align.TopLeft, 0, -40));
    }
}
