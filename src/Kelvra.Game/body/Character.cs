namespace Kelvra.Game;

public sealed partial class Character : GameComponent
{
}
