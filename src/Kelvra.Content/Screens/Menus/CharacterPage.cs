/*
 * Builds the character page in its constructor: the turntable and heading, then three cards that
 * Card stacks on the left panel, then three colour sliders on the right one. A
 * CharacterCustomization is added last and receives these parts with the wardrobe's meshes and the
 * fabrics. The arrows reach it through Dresser at the moment they are pressed. BoardShowing sits
 * on the same page and turns a carried board while a part of it is being dressed.
 */
using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>What is being dressed on the left, its colour on the right, and the skater between them.</summary>
public sealed class CharacterPage
{
    private const float CardWidth = 420, SliderCardHeight = 104, Gap = 14, Padding = 20;
    /// <summary>
    /// ArrowInset is 20 + 42 = 62, the distance from a card's edges to the middle of an arrow,
    /// which leaves the padding clear around the disc.
    /// </summary>
    private const float ArrowSize = 84, ArrowInset = Padding + ArrowSize / 2, SwatchSize = 152;

    /// <summary>
    /// The shade changes only along uv.Y, from an alpha of 0.65 at 0 to nothing at 1, so one pixel
    /// of width is enough to stretch across the page.
    /// </summary>
    private static readonly Texture HeadingShade =
        Texture.Shade("HeadingShade", 1, 64, uv => Theme.Ink with { A = 0.65f * SmoothStep(1 - uv.Y) });

    /// <summary>
    /// Keep the rows in the order of OutfitPart: the index of a row is cast to it to fetch the
    /// wardrobe entry that goes with the title and icon.
    /// </summary>
    private static readonly (string Title, Texture Icon)[] Categories =
    [
        ("SKIN", Icons.Draw("Skin", "M12 3a9 9 0 1 0 .01 0zM8 14.5c2 2.6 6 2.6 8 0M9 9v1.2M15 9v1.2")),
        ("HAT", Icons.Draw("Hat", "M2.5 15.5c0-12 15-12 15 0zM17.5 15.5l4.5 2c-4 1.5-8 .5-11-2M10 6.5V5")),
        ("SHIRT", Icons.Shirt),
        ("PANTS", Icons.Draw("Pants", "M6.5 3h11L19 21h-5l-2-10-2 10H5zM6.5 6.5h11")),
        ("SHOES", Icons.Draw("Shoes", "M2.5 19V7c2.5 2 4.5 1.5 6-1l5 5.5c5 .5 8 2 8 7.5zM2.5 15.5H21")),
        ("BOARD", Icons.Draw("Board", "M4.5 14.5l10-10a3.5 3.5 0 0 1 5 5l-10 10a3.5 3.5 0 0 1-5-5zM5 11l8 8M11 5l8 8")),
        ("GRIP TAPE", Icons.Draw("Grip", "M4.5 14.5l10-10a3.5 3.5 0 0 1 5 5l-10 10a3.5 3.5 0 0 1-5-5zM8 16h.1M12 12h.1M16 8h.1")),
        ("TRUCKS", Icons.Draw("Trucks", "M7.5 6h9M12 6v4M2 16.5h20M5.5 16.5L12 10l6.5 6.5")),
        ("WHEELS", Icons.Draw("Wheels", "M12 3a9 9 0 1 0 .01 0zM12 8.5a3.5 3.5 0 1 0 .01 0z")),
    ];

    private readonly Node page, leftPanel, rightPanel;
    /// <summary>
    /// Where the next card starts. Only Card moves it on, by the card's height and a gap.
    /// </summary>
    private float stackHeight;

    public CharacterPage(Node page, Wardrobe wardrobe)
    {
        this.page = page;
        DragBox = page.CreateChild("DragBox");
        page.Show(new Box { Stretch = (true, true) }.At(Align.Centre), "Turntable").Node.Add(new Turntable { DragBox = DragBox });
        page.Show(new Image { Texture = HeadingShade, Stretch = (true, false) }.Sized(0, 260).At(Align.Top));
        page.Show(ScrollingList.PageHeading("CHARACTER"));
        page.Show(Widgets.Tape(230, 44, Theme.Glass).CentredAt(Align.Bottom, 0, 76))
            .Show(Theme.Label("DRAG TO TURN", Theme.CaptionSize));
        (leftPanel, rightPanel) = (page.CreateChild("LeftPanel"), page.CreateChild("RightPanel"));

        // The order of these calls is the order on screen, from the bottom up: the cards start at
        // 0, 264 and 548. Their steps are lambdas because the component behind Dresser is not on
        // the page yet.
        Image category = Card("Category", 250, () => Dresser.PreviousClothing(), () => Dresser.NextClothing());
        Image print = Card("Print", 270, () => Dresser.PreviousTexture(), () => Dresser.NextTexture());
        Image style = Card("Style", 124, () => Dresser.PreviousMesh(), () => Dresser.NextMesh());
        Caption(print, Theme.Label("PRINT"));
        Caption(style, Theme.Label("STYLE"));

        // Needs no wiring here: it reads the selected part itself after each frame.
        page.Add<BoardShowing>();

        // Kept in a variable because the component takes the slider and, separately, its Fill.
        Slider red = ColorSlider(row: 2, Color.White);
        // Both panels, the cards and the red slider must exist by now, while the captions,
        // swatches and other two sliders are made inside the initialiser.
        page.Add(new CharacterCustomization
        {
            customization =
                [.. Categories.Select((each, i) => new Customization(each.Title, each.Icon, wardrobe[(OutfitPart)i]))],
            unlockedClothingTextures = Fabrics.Clothing,
            unlockedShoeTextures = Fabrics.Shoes,
            unlockedBoardTextures = Fabrics.Decks,
            unlockedGripTextures = Fabrics.Grips,
            unlockedHatMeshes = wardrobe.HatMeshes,
            unlockedShirtMeshes = wardrobe.ShirtMeshes,
            unlockedPantsMeshes = wardrobe.PantsMeshes,
            unlockedShoeMeshes = wardrobe.ShoeMeshes,
            leftPanel = leftPanel,
            rightPanel = rightPanel,
            customizationImg = category.Show(Widgets.Icon(Icons.Shirt, 110, Theme.Accent).At(Align.Top, 0, -Padding)),
            customizationText = Caption(category, Theme.Heading("", 34)),
            meshButton = style.Node,
            textureButton = print.Node,
            previousTextureImage = HalfSwatch(print, -1),
            nextTextureImage = HalfSwatch(print, +1),
            sliderR = red,
            redSliderImg = red.Fill!,
            sliderG = ColorSlider(row: 1, Color.Hex(0x2FD35A)),
            sliderB = ColorSlider(row: 0, Color.Hex(0x3D7BFF)),
        });
    }

    /// <summary>The camera circles the skater while this node is off the middle.</summary>
    public Node DragBox { get; }

    /// <summary>
    /// Finds the component on the page at each use, so it must not be read before the constructor
    /// has added it.
    /// </summary>
    private CharacterCustomization Dresser => page.Require<CharacterCustomization>();

    /// <summary>
    /// A side of -1 or +1 puts the arrow's middle 210 - 62 = 148 left or right of the card's
    /// centre. Its outer rim is then at 190, the padding of 20 short of the card's edge.
    /// </summary>
    private static void Arrow(Image card, Texture icon, float side, Action step)
    {
        Image face = card.Show(Widgets.Disc(ArrowSize, Theme.Steel), icon.Name);
        face.CentredAt(Align.Bottom, side * (CardWidth / 2 - ArrowInset), ArrowInset);
        face.MakeButton(step, face.Show(Widgets.Icon(icon, ArrowSize / 2)));
    }

    /// <summary>
    /// Centred at the same height as the arrows, so words of different sizes stay level with them.
    /// </summary>
    private static Text Caption(Image card, Text words) => card.Show(words.CentredAt(Align.Bottom, 0, ArrowInset));

    /// <summary>
    /// Each half is 76 wide and its middle is 38 off centre, so the two meet without a gap and
    /// together make a square of 152.
    /// </summary>
    private static Image HalfSwatch(Image card, float side) => card.Show(
        new Image().Sized(SwatchSize / 2, SwatchSize).At(Align.Top, side * SwatchSize / 4, -Padding), "Swatch");

    /// <summary>Stacks a card on the left panel, with an arrow in each of its lower corners.</summary>
    private Image Card(string name, float height, Action previous, Action next)
    {
        // Reads stackHeight before raising it, so the first card starts at 0.
        Image card = leftPanel.Show(Widgets.Panel(CardWidth, height).At(Align.BottomLeft, 0, stackHeight), name);
        stackHeight += height + Gap;
        Arrow(card, Icons.Left, -1, previous);
        Arrow(card, Icons.Right, +1, next);
        return card;
    }

    private Slider ColorSlider(int row, Color color)
    {
        // The middle of the row's card: 52, 170 and 288 for rows 0, 1 and 2, so row 0 is the
        // lowest.
        float y = (row + 0.5f) * SliderCardHeight + row * Gap;
        // The track is 340 wide and flat. Its middle is placed half a card to the left of the
        // anchor, so the card centred on it ends exactly there, with 40 to spare beyond each end
        // of the track.
        Box track = rightPanel.Show(new Box().Sized(CardWidth - 4 * Padding, 0), "Slider");
        track.CentredAt(Align.Centre, -CardWidth / 2, y);
        track.Show(Widgets.Panel(CardWidth, SliderCardHeight).At(Align.Centre));
        return track.MakeSlider(color);
    }
}
