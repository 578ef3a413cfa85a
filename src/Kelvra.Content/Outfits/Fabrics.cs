using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Outfits;

/// <summary>The prints that skater and board can wear. The save file knows them by these names.</summary>
public static class Fabrics
{
    /// <summary>Stands, as a model's first material, for whichever one the player has chosen.</summary>
    public static Material Dyed { get; } = new("Dyed");

    /// <summary>Details that keep their own vertex colours: soles, laces, the deck's plies.</summary>
    public static Material Trim { get; } = new("Trim");

    /// <summary>Grey, like the shoes and the grip, so that they take the player's colour.</summary>
    public static Texture[] Clothing { get; } =
        Set("Cloth", 256, 256, "Plain", "Denim", "Stripes", "Flannel", "Camo", "Zigzag", "Daisies");

    public static Texture[] Shoes { get; } = Set("Shoe", 256, 256, "Suede", "Arrow", "Checks", "Saddle");

    public static Texture[] Decks { get; } =
        Set("Deck", 256, 896, "Sundown", "Monogram", "Tide", "Bolt", "Checker", "Timber", "Orbit", "Lookout", "Seventies");

    public static Texture[] Grips { get; } = Set("Grip", 256, 896, "Slash", "Pinstripe", "Chevrons", "Honeycomb");

    public static Texture Scuffs { get; } = Artwork.Load("Outfits.Art.Scuffs", 128, 448);
    public static Texture Emblem { get; } = Artwork.Load("Outfits.Art.Emblem", 256, 256);
    public static Texture Face { get; } = Artwork.Load("Outfits.Art.Face", 512, 512);

    private static Texture[] Set(string folder, int width, int height, params string[] names) =>
        Array.ConvertAll(names, name => Artwork.Load($"Outfits.Art.{folder}.{name}", width, height, repeats: folder == "Cloth"));
}
