namespace Kelvra.Game;

public sealed partial class CharacterCustomization : GameComponent
{
}
