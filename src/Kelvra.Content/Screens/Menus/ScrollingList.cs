using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A column of rows that scrolls behind a window, with a bar beside it.</summary>
internal sealed class ScrollingList
{
    /// <summary>The menu scrolls a page by two of its units a frame; this many screen units make one.</summary>
    private const float ScrollUnit = 9;

    private readonly Box rows;
    private readonly float gap;

    /// <param name="view">The window: a box that clips.</param>
    public ScrollingList(Box view, float rowWidth, float gap)
    {
        (View, RowWidth, this.gap) = (view, rowWidth, gap);
        Box top = view.Show(new Box().CentredAt(Align.Top));
        rows = top.Node.Zoomed(ScrollUnit).Show(new Box { Pivot = Align.Top }.Sized(rowWidth, gap), "Rows");
        rows.Node.LocalScale = new Vector3(1 / ScrollUnit);

        Box groove = view.Show(new Box { Stretch = (false, true), Margin = new Vector2(gap) }.Sized(8, 0)
            .CentredAt(Align.Centre, rowWidth / 2 + 18));
        view.Node.Add(new ScrollView { Content = rows, Thumb = groove.Show(Widgets.Disc(8, Theme.Mist with { A = 0.6f })) });
    }

    public Box View { get; }
    public float RowWidth { get; }
    public Node Content => rows.Node;

    /// <summary>The list of a whole page: the game is dimmed behind it, and a heading stands above it.</summary>
    public static ScrollingList OnPage(Node page, string heading, float rowWidth, float gap)
    {
        const float headHeight = 140;
        page.Show(new Image { Color = Theme.Ink with { A = 0.72f }, Stretch = (true, true) }.At(Align.Centre));
        page.Show(PageHeading(heading));
        Box view = page.Show(new Box { Clips = true, Stretch = (true, true) }.CentredAt(Align.Centre));
        page.Add(new FitsScreen(new HeadRoom(view, headHeight, foot: 0).LayOut));
        return new ScrollingList(view, rowWidth, gap);
    }

    public static Text PageHeading(string words) => Theme.Heading(words, 64).At(Align.TopLeft, 170, -31);

    public T Add<T>(T row, float height, string? name = null) where T : Box
    {
        rows.Show(row.Sized(RowWidth, height).CentredAt(Align.Top, 0, -rows.Size.Y - height / 2), name);
        rows.Size += new Vector2(0, height + gap);
        return row;
    }
}
