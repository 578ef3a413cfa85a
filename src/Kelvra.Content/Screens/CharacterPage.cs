/*
 * Builds the page once, in the constructor: a turntable, three cards stacked on the left panel,
 * three colour sliders on the right one, and last a CharacterCustomization that is handed these
 * parts along with the wardrobe's meshes and the fabrics. The cards' arrows are made before that
 * component exists, so they look it up on the page when pressed. DragBox is one node shared by the
 * turntable and whoever reads the property.
 */
using Kelvra.Content.Outfits;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens;

/// <summary>The character page: what is being dressed on the left, its colour on the right, and the skater between them.</summary>
public sealed class CharacterPage
{
    private const float CardWidth = 420, Gap = 14, Padding = 20, ArrowSize = 84;
    /// <summary>
    /// With these heights the cards start at 0, 264 and 514, measured upwards, and the stack ends
    /// at 638.
    /// </summary>
    private const float CategoryHeight = 250, PrintHeight = 236, StyleHeight = 124, SliderCardHeight = 104;

    /// <summary>
    /// The order is a rule: a row's index is cast to OutfitPart to pick its wardrobe entry, so
    /// moving a row without the enum would put a title and icon over the wrong part.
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

    private readonly Node page;

    public CharacterPage(Node page, Wardrobe wardrobe)
    {
        this.page = page;
        DragBox = page.CreateChild("DragBox");
        page.Show(new Box { Stretch = (true, true) }.At(Align.Centre), "Turntable").Node.Add(new Turntable { DragBox = DragBox });
        page.Show(Theme.Label("Drag to turn", Theme.CaptionSize).At(Align.Bottom, 0, 24)).Shadow = Theme.Shadow;

        Node left = page.CreateChild("LeftPanel"), right = page.CreateChild("RightPanel");
        // The steps are lambdas so that Dresser is read on a press. Read here, it would look for a
        // component that is added only further down.
        Image category = Card(left, "Category", 0, CategoryHeight, () => Dresser.PreviousClothing(), () => Dresser.NextClothing());
        Image print = Card(left, "Print", CategoryHeight + Gap, PrintHeight, () => Dresser.PreviousTexture(), () => Dresser.NextTexture());
        Image style = Card(left, "Style", CategoryHeight + PrintHeight + 2 * Gap, StyleHeight, () => Dresser.PreviousMesh(), () => Dresser.NextMesh());
        Caption(print, "PRINT");
        Caption(style, "STYLE");

        // Made ahead of the others because the component needs both the slider and its Fill.
        Slider red = ColorSlider(right, 2, Color.White);
        // Add hands the component back, which lets the end of this statement centre the title. It
        // has to come after At, which has already set the text's alignment to the bottom.
        page.Add(new CharacterCustomization
        {
            customization = [.. Categories.Select((entry, i) => new Customization(entry.Title, entry.Icon, wardrobe[(OutfitPart)i]))],
            unlockedClothingTextures = Fabrics.Clothing,
            unlockedShoeTextures = Fabrics.Shoes,
            unlockedBoardTextures = Fabrics.Decks,
            unlockedGripTextures = Fabrics.Grips,
            unlockedHatMeshes = wardrobe.HatMeshes,
            unlockedShirtMeshes = wardrobe.ShirtMeshes,
            unlockedPantsMeshes = wardrobe.PantsMeshes,
            unlockedShoeMeshes = wardrobe.ShoeMeshes,
            leftPanel = left,
            rightPanel = right,
            customizationImg = category.Show(Widgets.Icon(Icons.Shirt, 110, Theme.Accent).At(Align.Top, 0, -Padding)),
            customizationText = category.Show(Theme.Heading("", 36).Sized(CardWidth, ArrowSize).At(Align.Bottom, 0, Padding)),
            meshButton = style.Node,
            textureButton = print.Node,
            previousTextureImage = Swatch(print, -1),
            nextTextureImage = Swatch(print, +1),
            sliderR = red,
            redSliderImg = red.Fill!,
            sliderG = ColorSlider(right, 1, Color.Hex(0x2FD35A)),
            sliderB = ColorSlider(right, 0, Color.Hex(0x3D7BFF)),
        }).customizationText.Alignment = Align.Centre;
    }

    /// <summary>The camera circles the skater while this node is off the middle.</summary>
    public Node DragBox { get; }

    /// <summary>
    /// Looked up anew at each use, so it works only once the constructor has added the component.
    /// </summary>
    private CharacterCustomization Dresser => page.Require<CharacterCustomization>();

    /// <summary>A card with an arrow in each lower corner.</summary>
    private static Image Card(Node panel, string name, float y, float height, Action previous, Action next)
    {
        Image card = panel.Show(Widgets.Panel(CardWidth, height).At(Align.BottomLeft, 0, y), name);
        card.Node.IconButton(Icons.Left, ArrowSize, previous).At(Align.BottomLeft, Padding, Padding);
        card.Node.IconButton(Icons.Right, ArrowSize, next).At(Align.BottomRight, -Padding, Padding);
        return card;
    }

    /// <summary>
    /// As tall as an arrow and raised by the same padding, so the words sit level with the arrows.
    /// Alignment is set last because At overwrites it.
    /// </summary>
    private static void Caption(Image card, string words) =>
        card.Show(Theme.Label(words).Sized(CardWidth, ArrowSize).At(Align.Bottom, 0, Padding)).Alignment = Align.Centre;

    /// <summary>
    /// A side of -1 or +1 moves the middle 58 off centre: the left swatch spans -110 to -6 and the
    /// right one 6 to 110.
    /// </summary>
    private static Image Swatch(Image card, float side) =>
        card.Show(Widgets.Panel(104, 104, Color.White).At(Align.Top, side * 58, -Padding), "Swatch");

    private static Slider ColorSlider(Node panel, int row, Color color)
    {
        // The track is 420 - 80 = 340 wide and has no height, so the card centred on it reaches 40
        // past each end and 52 above and below. Rows 0, 1 and 2 put the track at 52, 170 and 288,
        // leaving a gap of 14 between cards.
        const float inset = 2 * Padding;
        Box track = panel.Show(new Box().Sized(CardWidth - 2 * inset, 0).At(Align.Right, -inset, (row + 0.5f) * SliderCardHeight + row * Gap), "Slider");
        track.Show(Widgets.Panel(CardWidth, SliderCardHeight).At(Align.Centre));
        return track.MakeSlider(color);
    }
}
