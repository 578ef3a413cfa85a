/*
 * Fills a scrolling list with one card per level, each carrying a picture, a name, a blurb and a
 * badge for the current level. Pressing a card runs its Choose call on the menu. Once the cards
 * exist, Cursor collects their buttons and lights the one at the menu's locationIndex while a
 * controller is in use.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>A card for each level, with its picture.</summary>
internal sealed class LocationsPage
{
    private const float CardWidth = 1240, CardHeight = 216, CardPadding = 12;

    /// <summary>
    /// A name is also a key: it finds the level's picture and is compared with World.LevelName for
    /// the badge, so rewording one breaks both. The order sets that of the cards, which
    /// locationIndex counts from 0.
    /// </summary>
    private static readonly Location[] Locations =
    [
        new("Street", "Stairs, ledges and handrails downtown.", 0xFF9A5C, menu => menu.SceneStreet()),
        new("Kelvra Warehouse", "Plywood indoors, and a yard to earn.", 0xE8B84A, menu => menu.SceneKelvraWarehouse()),
        new("Wilson Park", "Painted concrete on the neighbourhood green.", 0x7BD88F, menu => menu.SceneWilsonPark()),
        new("Century Park", "Long ledges and curved steps, all in tile.", 0x5CC8FF, menu => menu.SceneCenturyPark()),
        new("Bowl", "Three drained pools at a desert motel.", 0x4FE0D0, menu => menu.SceneBowl()),
        new("College", "Big stairs, kinked rails and walls to ride.", 0xFF7A7A, menu => menu.SceneCollege()),
        new("Mega Ramp", "Drop in above the clouds. Hold on.", 0xFFC24A, menu => menu.SceneMegaRamp()),
        new("Wilderness Park", "Downhill trails, logs and a creek to jump.", 0x9BD65A, menu => menu.WildernessPark()),
        new("Ocean Front Park", "A snake run, a promenade and a pier.", 0xFF8FB1, menu => menu.OceanFrontPark()),
        new("Harbor City Skatepark", "Big ramps among cranes and containers.", 0x7FA2FF, menu => menu.HarborCitySkatepark()),
        new("SampleScene", "A dream of rolling floors and falling stars.", 0xC08CFF, menu => menu.SceneSampleScene()),
        new("TestMap", "One of each obstacle: the place to practise.", 0xB9C2D6, menu => menu.SceneTestMap()),
    ];

    /// <summary>
    /// Page and List must be set before the first AddCard, which uses both, and Cursor must come
    /// after the last, as it takes the buttons that exist at that moment.
    /// </summary>
    public LocationsPage(Node page)
    {
        Page = page;
        List = ScrollingList.OnPage(page, "LOCATIONS", CardWidth, gap: 16);
        foreach (Location location in Locations) AddCard(location);
        page.Add(new Cursor { Cards = [.. List.Content.AllBelow<Button>()] });
    }

    public Node Page { get; }
    public ScrollingList List { get; }

    private void AddCard(Location location)
    {
        // The picture is 216 - 24 = 192 high and 460.8 wide, so the text starts at 512.8, which is
        // 40 past the picture's right edge.
        const float pictureHeight = CardHeight - 2 * CardPadding, pictureWidth = pictureHeight * LevelPicture.Aspect;
        const float textX = pictureWidth + 52;

        Image card = List.Add(Widgets.Panel(0, 0, Theme.Slate), CardHeight, location.Name);
        Image picture = card.Show(new Image { Texture = location.Picture, CornerRadius = Theme.CornerRadius - 8 }
            .Sized(pictureWidth, pictureHeight).At(Align.Left, CardPadding));
        card.MakeButton(
            Page.MenuCall(location.Choose),
            card.Show(Theme.Heading(location.Name.ToUpperInvariant()).At(Align.Left, textX, 22)),
            card.Show(Theme.Label(location.Blurb, Theme.BodySize, Theme.Mist).At(Align.Left, textX, -30)),
            card.Show(Widgets.Icon(Icons.Right, 44, Theme.Accent).At(Align.Right, -24)));

        // The badge is made for each card, and its condition decides whether it shows. The name
        // must match exactly, capitals included, although the heading is in upper case.
        Image badge = picture.Show(Widgets.Tape(190, 40, Theme.Coral).At(Align.BottomLeft, 16, 12));
        badge.Show(Theme.Heading("YOU ARE HERE", Theme.CaptionSize, Theme.Ink).At(Align.Centre));
        badge.Node.Add(new ShownWhile(() => Page.World.LevelName == location.Name));
    }

    private sealed record Location(string Name, string Blurb, uint Sky, Action<Menu> Choose)
    {
        /// <summary>
        /// Drawn once, when the Location is created, so building the page only reuses the texture.
        /// </summary>
        public Texture Picture { get; } = LevelPicture.Of(Name, Color.Hex(Sky));
    }

    /// <summary>Lights the card that a controller points at.</summary>
    private sealed class Cursor : GameComponent
    {
        public required Button[] Cards { get; init; }

        protected override void OnFrame()
        {
            // Assigns each card in each frame, so the old one goes dark as the index moves. While
            // touchOrController is true, or with an index outside the list, no card is selected.
            for (int i = 0; i < Cards.Length; i++) Cards[i].Selected = !menu.touchOrController && i == menu.locationIndex;
        }
    }
}
