namespace Kelvra.Game;

public sealed partial class ActionReplay : GameComponent
{
}
