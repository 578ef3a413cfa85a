namespace Kelvra.Game;

public sealed partial class MicroTricks : GameComponent
{
}
