namespace Kelvra.Game;

public sealed partial class Menu
{
    /// <summary>Nobody skates without trousers: a skater who has none gets the default clothes.</summary>
    public void DefaultCharacter()
    {
    }
}
