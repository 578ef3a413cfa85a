using Kelvra.Engine.Rendering;

namespace Kelvra.Content.Levels;

/// <summary>
/// What a piece is made of. Textures are grey and take their colour from the tint, so any number of colours share one
/// material and one draw. The board's sounds go by the words in the material's name.
/// </summary>
/// <param name="TileSize">Metres covered by one repeat of the texture.</param>
public sealed record Surface(Material Material, Color Tint, float TileSize = 1)
{
    // Floodlights only hold what is ridden out of the dark; the lamps' pools of light do the rest.
    private const float FloodlightAfterDark = 0.25f;

    public static Surface Concrete { get; } = Of("Concrete", 0xCFCBC2, 8, Grain.Concrete, pixels: 512);

    /// <summary>Concrete slabs with joints, for pavements and wide floors.</summary>
    public static Surface Paving { get; } = Of("Concrete Paving", 0xC8C4BB, 8, Grain.Paving, pixels: 512);

    public static Surface Asphalt { get; } = Of("Asphalt", 0x62656C, 6, Grain.Asphalt) with { Mottle = 0.14f };
    public static Surface Tile { get; } = Of("Tile", 0xE0CDB0, 4, Grain.Tile, gloss: 0.25f);
    public static Surface Brick { get; } = Of("Brick", 0xC06A4E, 3.2f, Grain.Brick);

    /// <summary>Sheets of plywood, as on ramps.</summary>
    public static Surface Wood { get; } = Of("Wood", 0xE0B57C, 4, Grain.Plywood, gloss: 0.1f);

    public static Surface Planks { get; } = Of("Wood Planks", 0xB0835A, 3.2f, Grain.Planks);
    public static Surface Metal { get; } = Of("Metal", 0xB4BAC2, 2, Grain.Metal, gloss: 0.6f);

    /// <summary>Bars over a dark slot, for drains.</summary>
    public static Surface Grate { get; } = Of("Metal Grate", 0x8A9098, 0.6f, Grain.Grate, gloss: 0.4f, pixels: 32);

    /// <summary>Ribbed sheet, for containers, shutters and sheds.</summary>
    public static Surface Corrugated { get; } = Of("Metal Corrugated", 0x9FA8B0, 3.2f, Grain.Corrugated, gloss: 0.3f);

    /// <summary>Slows the board.</summary>
    public static Surface Grass { get; } = Of("Grass", 0x7DB04E, 6, Grain.Grass) with { Mottle = 0.22f };

    public static Surface Dirt { get; } = Of("Dirt", 0xA07E58, 6, Grain.Dirt) with { Mottle = 0.18f };
    public static Surface Sand { get; } = Of("Sand", 0xEEDCAC, 8, Grain.Sand);

    /// <summary>One even colour: paint, plaster, plastic.</summary>
    public static Surface Plain { get; } = new(new Material("Concrete Painted"), Color.White);

    public static Surface Leaves { get; } = Of("Grass Leaves", 0x5FA044, 3, Grain.Leaves);

    /// <summary>Still water, to look at and not to ride.</summary>
    public static Surface Water { get; } = Of("Water", 0x3C96B8, 24, Grain.Ripples, gloss: 0.6f);

    /// <summary>Shines at night.</summary>
    public static Surface Lamp { get; } = new(new Material("Lamp") { NightGlow = 1 }, Color.Hex(0xFFEBC0));

    /// <summary>How much darker the ground gets in broad blotches, which hides the texture's repeat.</summary>
    public float Mottle { get; init; } = 0.07f;

    public bool IsGrass => Material == Grass.Material;

    /// <summary>The same material in another colour, <c>0xRRGGBB</c>.</summary>
    public Surface Tinted(uint rgb) => this with { Tint = Color.Hex(rgb) };

    /// <summary>Darker below 1 and lighter above.</summary>
    public Surface Shaded(float brightness) => this with { Tint = Tint * brightness };

    public Surface Scaled(float factor) => this with { TileSize = TileSize * factor };

    /// <summary>The same under floodlights. This is a new material, so keep it and tint it.</summary>
    public Surface Floodlit(float glow = 0.3f) => this with
    {
        Material = new Material(Material.Name)
        {
            Texture = Material.Texture,
            Gloss = Material.Gloss,
            NightGlow = glow * FloodlightAfterDark,
        },
    };

    private static Surface Of(
        string name, uint tint, float tileSize, Func<Vector2, float> grain, float gloss = 0, int pixels = 256)
    {
        var texture = Texture.Shade(name, pixels, pixels, uv => Color.Grey(grain(uv)), repeats: true);
        return new Surface(new Material(name) { Texture = texture, Gloss = gloss }, Color.Hex(tint), tileSize);
    }
}
