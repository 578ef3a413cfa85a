using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

/// <summary>The categories of the character page, in the order that it steps through them.</summary>
public enum OutfitPart { Skin = 0, Hat = 1, Shirt = 2, Pants = 3, Shoe = 4, Board = 5, Grip = 6, Trucks = 7, Wheels = 8 }

/// <summary>A category of the character page: its title, its icon, and the material that is edited.</summary>
public sealed record Customization(string name, Texture sprite, Material material);
