using Kelvra.Engine.Rendering;
using Svg.Skia;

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

    public static Texture Scuffs { get; } = Load("Scuffs", "Scuffs", 128, 448);
    public static Texture Emblem { get; } = Load("Emblem", "Emblem", 256, 256);
    public static Texture Face { get; } = Load("Face", "Face", 512, 512);

    private static Texture[] Set(string folder, int width, int height, params string[] names) =>
        Array.ConvertAll(names, name => Load($"{folder}.{name}", name, width, height, repeats: folder == "Cloth"));

    private static Texture Load(string file, string name, int width, int height, bool repeats = false) =>
        Texture.Draw(name, width, height, canvas =>
        {
            using Stream stream = typeof(Fabrics).Assembly.GetManifestResourceStream($"Kelvra.Content.Outfits.Art.{file}.svg")!;
            using var svg = new SKSvg();
            var picture = svg.Load(stream)!;
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }, repeats);
}
