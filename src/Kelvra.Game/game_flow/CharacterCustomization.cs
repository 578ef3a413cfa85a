namespace Kelvra.Game;

/// <summary>The character page: dresses the skater and the board, and writes each choice into the menu's store.</summary>
public sealed partial class CharacterCustomization : GameComponent
{
    public Node[] unlockedHatMeshes = [], unlockedShirtMeshes = [], unlockedPantsMeshes = [], unlockedShoeMeshes = [];

    /// <summary>Puts on the outfit that the store holds.</summary>
    public void LoadCustomization() { }
}
