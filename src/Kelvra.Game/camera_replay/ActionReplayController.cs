namespace Kelvra.Game;

public sealed partial class ActionReplayController : GameComponent
{
}
