namespace Kelvra.Game;

public sealed partial class Menu : GameComponent
{
}
