namespace Kelvra.Game;

public static class Layers
{
    public const int Default = 0;

    /// <summary>Whatever can be ridden or stood on: level geometry, cars, items and movable objects.</summary>
    public const int Ground = 1;

    /// <summary>The skater's root, and the board while it is underfoot.</summary>
    public const int Player = 2;

    /// <summary>The board's colliders, which alone can start a grind.</summary>
    public const int Skateboard = 3;

    /// <summary>The rail carriage's trigger.</summary>
    public const int SplineParent = 4;

    /// <summary>The volumes around body and board that end a ride when they run into something.</summary>
    public const int BailVolume = 5;

    public const int Ragdoll = 6;

    /// <summary>A level's own trigger volumes, such as the one that opens a door.</summary>
    public const int LevelTrigger = 7;

    public const int Projectile = 8;

    /// <summary>The places that birds keep to. Nothing meets them.</summary>
    public const int Roost = 9;

    /// <summary>Surfaces that only tell the board's sounds what a rail is made of. Nothing meets them.</summary>
    public const int Heard = 10;

    public static LayerMask GroundMask => LayerMask.Of(Ground);
}

public static class Tags
{
    public const string Grindable = "Grindable";
    public const string Item = "Item";
    public const string Vehicle = "Vehicle";
    public const string Grass = "Grass";
}
