namespace Kelvra.Game;

public sealed partial class AudioManager : GameComponent
{
}
