/*
 * Turns button presses and slider moves into changes of the selected category, and shows the
 * result. The Next and Previous methods pass through Browse, which runs a step and plays a sound;
 * slider events pass through SetChannel to UpdateCustomization. Both paths act on
 * customizationSelector, and a change of it must be followed by UpdateCustomizationMenu, which
 * reloads r, g, b and the sliders from the newly selected material.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The character page's buttons, sliders and previews.
public sealed partial class CharacterCustomization
{
    private static readonly Vector2 PanelInset = new(0.025f, 0.05f);

    public required Slider sliderR, sliderG, sliderB;
    public required Image redSliderImg, customizationImg, nextTextureImage, previousTextureImage;
    public required Text customizationText;
    public required Node leftPanel, rightPanel, meshButton, textureButton;

    public OutfitPart customizationSelector;

    /// <summary>The colour being edited.</summary>
    public float r, g, b;

    private Customization Selected => customization[(int)customizationSelector];

    public void NextClothing() => Browse(+1, StepCategory);

    public void PreviousClothing() => Browse(-1, StepCategory);

    public void NextMesh() => Browse(+1, UpdateMesh);

    public void PreviousMesh() => Browse(-1, UpdateMesh);

    public void NextTexture() => Browse(+1, UpdateTexture);

    public void PreviousTexture() => Browse(-1, UpdateTexture);

    /// <summary>Shows the current category, with the controls that it has.</summary>
    public void UpdateCustomizationMenu()
    {
        OutfitPart part = customizationSelector;
        customizationImg.Texture = Selected.sprite;
        customizationText.Value = Selected.name;

        // The skin needs one slider, as Dye takes only its red channel, as a brightness; that
        // slider then turns white. The board has no colour to set, so it shows none.
        sliderR.Node.Active = part != OutfitPart.Board;
        sliderG.Node.Active = sliderB.Node.Active = part is not (OutfitPart.Skin or OutfitPart.Board);
        redSliderImg.Color = part == OutfitPart.Skin ? Color.White : new Color(1, 0, 0);
        meshButton.Active = MeshesFor(part) is not [];
        textureButton.Active = TexturesFor(part) is not [];
        if (Selected.material.Texture is { } texture) Preview(texture);

        (r, g, b, _) = Selected.material.Color;
        (sliderR.Value, sliderG.Value, sliderB.Value) = (r, g, b);
    }

    protected override void OnEnable() => UpdateCustomizationMenu();

    protected override void OnStart()
    {
        sliderR.ValueChanged += value => SetChannel(out r, value);
        sliderG.ValueChanged += value => SetChannel(out g, value);
        sliderB.ValueChanged += value => SetChannel(out b, value);
    }

    protected override void OnFrame()
    {
        // The inset is a share of the screen, worked out each frame so that the panels follow a
        // resized window: 1920 by 1080 gives 48 and 54, which puts the right panel at x 1872.
        Vector2 inset = PanelInset * World.Screen.Size;
        leftPanel.Position = new Vector3(inset, 0);
        rightPanel.Position = new Vector3(World.Screen.Size.X - inset.X, inset.Y, 0);
    }

    private void Browse(int direction, Action<int> step)
    {
        step(direction);
        audioManager.Play(direction > 0 ? "menuNext" : "menuPrevious");
    }

    private void StepCategory(int direction)
    {
        customizationSelector = (OutfitPart)Step((int)customizationSelector, direction, customization.Length);
        UpdateCustomizationMenu();
    }

    private void SetChannel(out float channel, float value)
    {
        // The out parameter is the field r, g or b itself, so the new value is in place before
        // UpdateCustomization reads all three.
        channel = value;
        UpdateCustomization();
    }

    // Side by side, the two previews make one square: the middle of a long picture, such as a deck's.
    private void Preview(Texture texture)
    {
        // The share cut off at the top and again at the bottom. A picture 256 wide and 1024 high
        // gives 0.5 - 0.125 = 0.375, which leaves the middle 256 rows; a square one gives 0 and is
        // shown whole.
        float margin = 0.5f - 0.5f * texture.Width / texture.Height;
        nextTextureImage.Texture = previousTextureImage.Texture = texture;
        previousTextureImage.Uv = new Rect(new Vector2(0, margin), new Vector2(0.5f, 1 - margin));
        nextTextureImage.Uv = new Rect(new Vector2(0.5f, margin), new Vector2(1, 1 - margin));
    }
}
