/*
 * Applies outfit choices to materials and mesh nodes, and writes them into the menu's store.
 * LoadCustomization goes from the store to the character for every part; UpdateCustomization,
 * UpdateMesh and UpdateTexture change the selected part and write back through references that the
 * menu returns. MeshesFor and TexturesFor decide what a part offers, and an empty list means that
 * there is nothing to step through.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>Dresses the skater and the board. Each choice goes into the menu's store at once, and is saved with it.</summary>
public sealed partial class CharacterCustomization : GameComponent
{
    /// <summary>One for each <see cref="OutfitPart"/>, in its order.</summary>
    public required Customization[] customization;

    public required Texture[] unlockedClothingTextures, unlockedShoeTextures, unlockedBoardTextures, unlockedGripTextures;
    /// <summary>
    /// A mesh is stored by its node's name, so renaming one loses the choice of players who wear
    /// it, and two of the same name in one list would both be shown.
    /// </summary>
    public required Node[] unlockedHatMeshes, unlockedShirtMeshes, unlockedPantsMeshes, unlockedShoeMeshes;

    /// <summary>Puts on the outfit that the store holds.</summary>
    public void LoadCustomization()
    {
        foreach (OutfitPart part in Enum.GetValues<OutfitPart>())
        {
            Dye(part, part == OutfitPart.Board ? Vector3.One : menu.ColorOf(part));
            // A stored name that matches none leaves all the part's meshes hidden, whereas a
            // texture falls back to the first in its list.
            foreach (Node mesh in MeshesFor(part)) mesh.Active = mesh.Name == menu.MeshNameOf(part);
            if (TexturesFor(part) is [var first, ..] textures)
                MaterialOf(part).Texture = Array.Find(textures, texture => texture.Name == menu.TextureNameOf(part)) ?? first;
        }
        menu.DefaultCharacter();
    }

    /// <summary>Applies the colour of the sliders.</summary>
    public void UpdateCustomization()
    {
        var color = new Vector3(r, g, b);
        Dye(customizationSelector, color);
        if (customizationSelector != OutfitPart.Board) menu.ColorOf(customizationSelector) = color;
    }

    public void UpdateMesh(int direction)
    {
        Node[] meshes = MeshesFor(customizationSelector);
        if (meshes is []) return;

        int worn = Array.FindIndex(meshes, mesh => mesh.Active);
        // Hidden before the next is shown: in a list of one, both are the same node, which must
        // end up active.
        if (worn >= 0) meshes[worn].Active = false;

        Node next = meshes[Step(worn, direction, meshes.Length)];
        next.Active = true;
        menu.MeshNameOf(customizationSelector) = next.Name;
    }

    public void UpdateTexture(int direction)
    {
        Texture[] textures = TexturesFor(customizationSelector);
        // Gives -1 for an empty list as well as for a texture outside it, so Step is not reached
        // with a count of zero.
        int worn = Array.IndexOf(textures, Selected.material.Texture);
        if (worn < 0) return;

        Texture next = textures[Step(worn, direction, textures.Length)];
        Selected.material.Texture = next;
        Preview(next);
        menu.TextureNameOf(customizationSelector) = next.Name;
    }

    /// <summary>
    /// Adding count keeps a step back from the first position from giving a negative index: of 4,
    /// back from 0 is (0 - 1 + 4) % 4 = 3, and on from 3 is 8 % 4 = 0.
    /// </summary>
    private static int Step(int position, int direction, int count) => (position + direction + count) % count;

    private Material MaterialOf(OutfitPart part) => customization[(int)part].material;

    // The skin keeps its hue: the first channel only makes it lighter or darker.
    private void Dye(OutfitPart part, Vector3 color) =>
        MaterialOf(part).Color = part == OutfitPart.Skin ? Color.Grey(color.X) : new Color(color);

    private Node[] MeshesFor(OutfitPart part) => part switch
    {
        OutfitPart.Hat => unlockedHatMeshes,
        OutfitPart.Shirt => unlockedShirtMeshes,
        OutfitPart.Pants => unlockedPantsMeshes,
        OutfitPart.Shoe => unlockedShoeMeshes,
        _ => [],
    };

    private Texture[] TexturesFor(OutfitPart part) => part switch
    {
        OutfitPart.Hat or OutfitPart.Shirt or OutfitPart.Pants => unlockedClothingTextures,
        OutfitPart.Shoe => unlockedShoeTextures,
        OutfitPart.Board => unlockedBoardTextures,
        OutfitPart.Grip => unlockedGripTextures,
        _ => [],
    };
}
