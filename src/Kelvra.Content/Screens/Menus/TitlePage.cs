using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;
using static Kelvra.Content.Screens.Widgets;

namespace Kelvra.Content.Screens.Menus;

/// <summary>The logo, five tiles and a line that invites the player in. A press anywhere else starts play.</summary>
internal sealed class TitlePage
{
    // The scales that the menu gives these parts on a 16:9 screen; the tiles' grows with the screen's width.
    private const float TilesScalePerWidth = 0.00003f;
    private const float LogoScale = 0.0003f * 1920, TilesScale = TilesScalePerWidth * 1920, PromptScale = 0.08f;
    private static readonly Vector2 BannerScale = new(0.09f, 0.2f);

    private const float TileWidth = 250, TileHeight = 210, TileGap = 18, RightMargin = 50, Overhang = 100;

    /// <summary>A single row drawn smaller than this, as on a tall screen, has words too small to read.</summary>
    private const float LeastRowScale = 0.7f;

    /// <summary>On a narrow screen the tiles stand in lines of three, no wider and no taller than these shares of it.</summary>
    private const int TilesPerLine = 3;

    private const float GridWidthShare = 0.92f, GridHeightShare = 0.36f, MostGridScale = 1.1f;

    // The level darkens towards the bottom, where the tiles and the prompt stand.
    private static float Dusk(float down) => Lerp(0.1f, 0.8f, down * down);

    private static readonly (string Label, Texture Icon, Action<Menu> Open)[] Entries =
    [
        ("TRICK TIPS", Icons.Tips, menu => menu.OpenTrickTips()),
        ("LOCATIONS", Icons.Pin, menu => menu.OpenLocations()),
        ("REPLAY", Icons.Camera, menu => menu.OpenReplay()),
        ("CHARACTER", Icons.Shirt, menu => menu.OpenCharacter()),
        ("SETTINGS", Icons.Sliders, menu => menu.OpenSettings()),
    ];

    private static readonly string[] Tips =
    [
        "A longer flick pops higher.",
        "Hold Push for a moment before you let go: it kicks harder.",
        "Hold the pin button to save a spot. Tap it to go back there.",
        "Land tricks one after another to fill the meter and multiply your score.",
        "Pull off something good? Open the replay and film it.",
        "Steer in the air to spin.",
        "For air on a ramp, pop just below the lip.",
        "Ledges, rails and copings all grind.",
        "Catch your own flips: try the Realistic trick mode in the settings.",
        "Step off the board to climb stairs and move things about.",
    ];

    public TitlePage(Node page)
    {
        Page = page;
        page.Add<Button>().Clicked += page.MenuCall(menu => menu.MenuSwitch());
        page.Show(new Gradient { Color = Theme.Ink, OpacityAt = Dusk, Stretch = (true, true) }.At(Align.Centre));

        Image banner = AddBanner(page);
        Node title = page.CreateChild("Title"), buttons = page.CreateChild("TitleButtons");
        tilesZoom = buttons.Zoomed(1 / TilesScale);
        (row, slab) = AddSlab(tilesZoom);
        Node prompt = page.Zoomed(0.42f / PromptScale).CreateChild("PressToStart");
        Widgets = new TitleWidgets
        {
            titleScreenBackground = banner,
            title = title,
            Kelvraimage = title.Show(new Image { Size = Logo.Size * 0.8f / LogoScale, Pivot = new Vector2(0, 0.72f) }, "Logo"),
            Kelvralogos = Logo.Colourways,
            titleButtons = buttons,
            titleIcons = [.. Entries.Select((_, index) => AddTile(row.Node, index))],
            titleIconHighlight = AddHighlight(row.Node),
            pressToStart = prompt,
            pressToStartText = prompt.Show(Theme.Heading("", 140).OverGame()),
            tips = Tips,
            versionNumber = page.Show(Theme.Label("", Theme.CaptionSize, Theme.Mist).At(Align.BottomRight, -30, 20)),
        };
        AddResumeHint(page);
        page.Add(new FitsScreen(ArrangeTiles));
    }

    public Node Page { get; }
    public TitleWidgets Widgets { get; }

    private readonly Node tilesZoom;
    private readonly Box row;
    private readonly Image slab;

    private static Image AddBanner(Node page)
    {
        const float repeats = 3;
        Box middle = page.Show(new Box().CentredAt(new Vector2(0.5f, 0.3f)));
        middle.Node.LocalEuler = new Vector3(0, 0, 3);
        return middle.Show(new Image
        {
            Texture = Logo.Banner,
            Size = new Vector2(Logo.Banner.Width * repeats, Logo.Banner.Height) * 0.8f / BannerScale,
            Uv = new Rect(Vector2.Zero, new Vector2(repeats, 1)),
        });
    }

    // It is cut off at the screen's right edge: the menu mirrors it about that edge to flip it in, and nothing must show then.
    private static (Box Row, Image Slab) AddSlab(Node parent)
    {
        Box row = parent.Show(new Box { Clips = true, Pivot = Align.Right });
        row.AnchoredPosition = new Vector2(0, 24);
        Image slab = row.Show(Panel(0, 0, Theme.Ink).At(Align.Right));
        (slab.Slant, slab.CornerRadius) = (Theme.Slant, Theme.CornerRadius + TileGap / 2);
        slab.Node.Add<PointerEvents>();
        return (row, slab);
    }

    /// <summary>One row on a wide screen; on a narrow one, lines of three that rise from where the row stood.</summary>
    private void ArrangeTiles()
    {
        Vector2 screen = Page.World.Screen.Size;
        float settledScale = Page.Scale.X * TilesScalePerWidth * screen.X;
        bool oneRow = settledScale / TilesScale >= LeastRowScale;
        int perLine = oneRow ? Entries.Length : TilesPerLine, lines = (Entries.Length + perLine - 1) / perLine;

        float length = RightMargin + perLine * (TileWidth + TileGap), height = lines * (TileHeight + TileGap) + TileGap;
        row.Pivot = oneRow ? Align.Right : new Vector2(1, TileHeight / 2 / (height + TileHeight));
        (row.Size, slab.Size) = (new Vector2(length + Overhang, height + TileHeight), new Vector2(length + Overhang, height));
        slab.AnchoredPosition = new Vector2(Overhang, 0);

        float gridScale = Min(MostGridScale, Min(GridWidthShare * screen.X / length, GridHeightShare * screen.Y / height));
        float zoom = oneRow ? 1 / TilesScale : gridScale / settledScale;
        tilesZoom.LocalScale = new Vector3(zoom, zoom, 1);

        for (int index = 0; index < Entries.Length; index++)
        {
            int line = index / perLine, inLine = Math.Min(perLine, Entries.Length - line * perLine);
            float x = -RightMargin - TileWidth / 2 - (inLine - 1 - index % perLine) * (TileWidth + TileGap);
            float y = (lines - 1) * (TileHeight + TileGap) / 2 - line * (TileHeight + TileGap);
            Widgets.titleIcons[index].Require<Box>().AnchoredPosition = new Vector2(x, y);
        }
    }

    private static Node AddTile(Node row, int index)
    {
        (string label, Texture icon, Action<Menu> open) = Entries[index];
        Image tile = row.Show(Panel(TileWidth, TileHeight, Theme.Slate).CentredAt(Align.Right), label);
        tile.Slant = Theme.Slant;
        tile.MakeButton(
            row.MenuCall(open),
            tile.Show(Icon(icon, 96, Theme.Accent).CentredAt(Align.Centre, 5, 28)),
            tile.Show(Theme.Heading(label, Theme.LabelSize).CentredAt(Align.Centre, -10, -58)));
        return tile.Node;
    }

    private static Node AddHighlight(Node row)
    {
        Image frame = row.Show(Panel(TileWidth + 12, TileHeight + 12, Theme.Paper), "Highlight");
        (frame.Slant, frame.Outline, frame.CornerRadius) = (Theme.Slant, 8, Theme.CornerRadius + 6);
        return frame.Node;
    }

    // Once a tip has taken the place of the invitation, the way back to the game still needs saying.
    private void AddResumeHint(Node page)
    {
        Text hint = page.Show(Theme.Label("PRESS ANYWHERE TO SKATE", Theme.CaptionSize, Theme.Accent).OverGame().At(Align.Bottom, 0, 56));
        hint.Node.Add(new ShownWhile(() => Widgets.pressToStartText.Value != Menu.StartPrompt));
    }
}
