namespace Kelvra.Game;

public sealed partial class SkateboardSound : GameComponent
{
}
