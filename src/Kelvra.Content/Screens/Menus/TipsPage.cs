namespace Kelvra.Content.Screens.Menus;

internal sealed class TipsPage(Node page)
{
    public Node Page => page;
    public ScrollingList List { get; } = ScrollingList.OnPage(page, "TRICK TIPS", 1300, gap: 16);
}
