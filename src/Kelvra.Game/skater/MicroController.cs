namespace Kelvra.Game;

public sealed partial class MicroController : GameComponent
{
}
