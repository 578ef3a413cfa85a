namespace Kelvra.Game;

public sealed partial class Player : GameComponent
{
}
