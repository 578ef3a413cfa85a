/*
 * Dresses the skater from the store's outfit fields. `DefaultCharacter` runs at each `MenuSwitch`
 * and when no save could be loaded, but changes something only if no trousers are active. The
 * three lookups return references to the store's own fields, so assigning through one changes the
 * setting itself, not a copy. A part that lacks the kind of field asked for throws.
 */
namespace Kelvra.Game;

// The outfit's fields of the store, by the part that they dress.
public sealed partial class Menu
{
    /// <summary>Nobody skates without trousers: a skater who has none gets the default clothes.</summary>
    public void DefaultCharacter()
    {
        // One active trousers node is enough to keep the whole outfit, whatever the shirts and
        // shoes show.
        if (Array.Exists(characterCustomization.unlockedPantsMeshes, pants => pants.Active)) return;

        shirtMeshName = PutOn(characterCustomization.unlockedShirtMeshes, 0);
        // `PutOn` indexes without a check, so this list needs at least two entries and the other
        // two at least one.
        pantsMeshName = PutOn(characterCustomization.unlockedPantsMeshes, 1);
        shoeMeshName = PutOn(characterCustomization.unlockedShoeMeshes, 0);
        // Only the fields change here. Cloths and graphics follow at the next `ClothPhysicsUpdate`
        // and `UITextUpdate`.
        clothPhysics = true;
        quality = Quality.Mid;
    }

    /// <summary>
    /// `Board` has a texture but no colour, so it throws here.
    /// </summary>
    internal ref Vector3 ColorOf(OutfitPart part)
    {
        switch (part)
        {
            case OutfitPart.Skin: return ref skinColor;
            case OutfitPart.Hat: return ref hatColor;
            case OutfitPart.Shirt: return ref shirtColor;
            case OutfitPart.Pants: return ref pantsColor;
            case OutfitPart.Shoe: return ref shoeColor;
            case OutfitPart.Grip: return ref gripColor;
            case OutfitPart.Trucks: return ref truckColor;
            case OutfitPart.Wheels: return ref wheelColor;
            default: throw new ArgumentOutOfRangeException(nameof(part), part, "It has no colour.");
        }
    }

    internal ref string? TextureNameOf(OutfitPart part)
    {
        switch (part)
        {
            case OutfitPart.Hat: return ref hatTextureName;
            case OutfitPart.Shirt: return ref shirtTextureName;
            case OutfitPart.Pants: return ref pantsTextureName;
            case OutfitPart.Shoe: return ref shoeTextureName;
            case OutfitPart.Board: return ref boardTextureName;
            case OutfitPart.Grip: return ref gripTextureName;
            default: throw new ArgumentOutOfRangeException(nameof(part), part, "It has no textures.");
        }
    }

    /// <summary>
    /// Only the four worn parts have meshes; skin and the parts of the skateboard throw.
    /// </summary>
    internal ref string? MeshNameOf(OutfitPart part)
    {
        switch (part)
        {
            case OutfitPart.Hat: return ref hatMeshName;
            case OutfitPart.Shirt: return ref shirtMeshName;
            case OutfitPart.Pants: return ref pantsMeshName;
            case OutfitPart.Shoe: return ref shoeMeshName;
            default: throw new ArgumentOutOfRangeException(nameof(part), part, "It has no meshes.");
        }
    }

    // What was worn comes off: two shirts at once would show through each other.
    private static string PutOn(Node[] choices, int chosen)
    {
        for (int i = 0; i < choices.Length; i++) choices[i].Active = i == chosen;
        return choices[chosen].Name;
    }
}
