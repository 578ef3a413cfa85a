/*
 * Works the character page by simulated touches and compares what is drawn on the player's node
 * before and after. A test opens the page with OpenPage, then uses Step for the arrows and Slide
 * for the colour sliders, both of which end in Tap. Worn takes the snapshot that the assertions
 * compare. Sessions of one test share a temporary folder, so Restart shows whether a choice went
 * through the save file.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class CharacterPageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-outfit-");
    /// <summary>
    /// Replaced by Restart, so Page and Worn look things up through it on each use and follow the
    /// new session. A Page reference kept across a restart would still belong to the old one.
    /// </summary>
    private GameSession game;

    public CharacterPageTests() => game = new GameSession(dataFolder: folder.FullName);

    private CharacterCustomization Page => game.World.Require<CharacterCustomization>();

    /// <summary>All that can be seen of skater and board.</summary>
    private (string Mesh, string? Print, Color Color)[] Worn =>
    [
        .. game.Player.Node.AllBelow<MeshRenderer>().Where(renderer => renderer.IsActive)
            .Select(renderer => (renderer.Mesh.Name, renderer.Materials[0].Texture?.Name, renderer.Materials[0].Color)),
    ];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_second_start_looks_like_the_first()
    {
        var first = Worn;
        // Two empty snapshots would also be equal, so the default clothes must be found first.
        Assert.All(["BodyMid", "T-Shirt", "Jeans", "Low Tops"], name => Assert.Contains(first, part => part.Mesh == name));

        Restart();
        Assert.Equal(first, Worn);
    }

    [Fact]
    public void An_outfit_chosen_by_touch_is_worn_and_survives_a_restart()
    {
        OpenPage();
        foreach (OutfitPart part in Enum.GetValues<OutfitPart>())
        {
            // Categories differ in the controls they offer, and the guards skip those not shown
            // now. The loop variable merely counts the passes; the last Step moves the page on.
            if (Page.meshButton.Active) Step("Style", "Right");
            if (Page.textureButton.Active) Step("Print", "Right");
            // Three different values make swapped colour channels show up. The body is expected as
            // Grey(0.5f), which matches the red slider's value alone.
            if (Page.sliderR.IsActive) Slide(Page.sliderR, 0.5f);
            if (Page.sliderG.IsActive) Slide(Page.sliderG, 0.25f);
            if (Page.sliderB.IsActive) Slide(Page.sliderB, 0.75f);
            Step("Category", "Right");
        }

        var dye = new Color(0.5f, 0.25f, 0.75f);
        var chosen = Worn;
        (string, string?, Color)[] expected =
        [
            ("BodyMid", null, Color.Grey(0.5f)), ("Beanie", "Denim", dye), ("Hoodie", "Denim", dye),
            ("Cargo Pants", "Stripes", dye), ("High Tops", "Checks", dye),
            ("Deck", "Monogram", Color.White), ("Grip", "Pinstripe", dye), ("Hanger", null, dye), ("Wheels", null, dye),
        ];
        // Contains leaves room for other active renderers, so the next line must check separately
        // that the replaced clothes are gone.
        Assert.All(expected, part => Assert.Contains(part, chosen));
        Assert.DoesNotContain(chosen, part => part.Mesh is "T-Shirt" or "Jeans" or "Low Tops" or "Backwards Cap");

        Tap(game.Menu.exitButton.AllBelow<Button>().Single().Node);
        // MenuSwitch writes the save file that the restarted session reads.
        game.Menu.MenuSwitch();
        Restart();
        Assert.Equal(chosen, Worn);
    }

    [Fact]
    public void Categories_styles_and_prints_wrap_around()
    {
        OpenPage();
        // Steps wrap: four to the left reach the board and three more the shirts. That fits nine
        // categories with the board at 5 (0 - 4 + 9) and the shirts at 2.
        Step("Category", "Left", times: 4);
        Assert.Equal("BOARD", Page.customizationText.Value);
        Step("Print", "Left");
        Assert.Equal(Page.unlockedBoardTextures[^1].Name, game.Menu.boardTextureName);
        Assert.Same(Page.unlockedBoardTextures[^1], Page.nextTextureImage.Texture);

        Step("Category", "Left", times: 3);
        Step("Style", "Left");
        // Assert.Single also fails when the previous shirt is left active beside the new one.
        Assert.Equal(Page.unlockedShirtMeshes[^1], Assert.Single(Page.unlockedShirtMeshes, shirt => shirt.Active));
    }

    [Fact]
    public void Looking_through_the_categories_changes_nothing()
    {
        OpenPage();
        var before = Worn;
        // Two full rounds return to the first category and cross the wrap-around twice.
        Step("Category", "Right", times: 2 * Page.customization.Length);
        Assert.Equal(before, Worn);
    }

    [Fact]
    public void Unknown_names_in_the_save_file_give_the_default_clothes_and_the_first_print()
    {
        // Hoodie is a style that exists, yet the T-Shirt is expected after the restart, and
        // quality and cloth physics are expected at Mid and true instead of the saved values.
        Menu menu = game.Menu;
        (menu.pantsMeshName, menu.shirtMeshName, menu.hatMeshName, menu.pantsTextureName) = ("Kilt", "Hoodie", null, "Tweed");
        (menu.quality, menu.clothPhysics) = (Quality.Low, false);
        menu.SavePlayer();
        Restart();

        Assert.Contains(Worn, part => part is ("Jeans", "Plain", _));
        Assert.Equal("T-Shirt", Assert.Single(Page.unlockedShirtMeshes, shirt => shirt.Active).Name);
        Assert.DoesNotContain(Page.unlockedHatMeshes, hat => hat.Active);
        Assert.Equal((Quality.Mid, true), (game.Menu.quality, game.Menu.clothPhysics));

        OpenPage();
        Step("Category", "Right");
        // No hat is active here, so the step has no current style to start from and must still
        // land on a valid entry.
        Step("Style", "Right");
        Assert.Equal("No Hat", game.Menu.hatMeshName);
    }

    [Fact]
    public void A_drag_turns_the_skater_with_the_finger_and_then_stops()
    {
        OpenPage();
        game.Wait(120);
        float before = game.World.View.Rotation.EulerAngles.Y;
        game.Down(0, new Vector2(800, 600));
        // The finger travels 200 units in 20 frames. The long wait after lifting it gives the turn
        // time to die out before the angle is read.
        for (int i = 1; i <= 20; i++)
        {
            game.Move(0, new Vector2(800 + 10 * i, 600));
            game.Wait(1);
        }
        game.Up(0);
        game.Wait(180);

        // DeltaAngle takes the signed short way round, so going from 350 to 60 degrees counts as
        // 70. A turn against the finger would be negative and fail.
        Assert.InRange(DeltaAngle(before, game.World.View.Rotation.EulerAngles.Y), 50, 100);
    }

    [Theory]
    [InlineData(+1)]
    [InlineData(-1)]
    public void In_either_hand_the_board_shows_the_side_that_is_being_dressed(float stance)
    {
        OpenPage();
        game.Player.stanceRem = stance;
        Step("Category", "Right", times: (int)OutfitPart.Board);
        game.Wait(60);
        // A dot product of 0.8 allows about 37 degrees of tilt. Here the underside faces the way
        // the skater does; one category further on, the top must.
        Assert.InRange(Vector3.Dot(-game.Player.skateboard.Up, game.Player.Node.Forward), 0.8f, 1);

        Step("Category", "Right");
        game.Wait(60);
        Assert.InRange(Vector3.Dot(game.Player.skateboard.Up, game.Player.Node.Forward), 0.8f, 1);
    }

    /// <summary>
    /// Saves nothing itself: a choice must have reached the save file before this call.
    /// </summary>
    private void Restart() => game = new GameSession(dataFolder: folder.FullName);

    private void OpenPage()
    {
        game.Wait(60);
        Tap(game.World.FindNode("CHARACTER")!);
        Assert.True(Page.IsActive);
    }

    /// <summary>
    /// Several cards have arrows of the same name, so the parent's name is needed too. Single
    /// throws if the arrow is missing or ambiguous.
    /// </summary>
    private void Step(string card, string arrow, int times = 1)
    {
        for (int i = 0; i < times; i++)
            Tap(Page.leftPanel.Subtree().Single(node => node.Name == arrow && node.Parent!.Name == card));
    }

    /// <summary>
    /// Taps at a fraction of the slider's width, halfway up its box: 0.25 lands a quarter of the
    /// way across.
    /// </summary>
    private void Slide(Slider slider, float value) => Tap(slider.Node.Require<Box>().ScreenArea.At(new Vector2(value, 0.5f)));

    private void Tap(Node button) => Tap(button.Position.XY);

    private void Tap(Vector2 position)
    {
        game.Down(0, position);
        game.Wait(1);
        game.Up(0);
        game.Wait(2);
    }
}
