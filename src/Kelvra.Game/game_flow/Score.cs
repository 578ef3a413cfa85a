namespace Kelvra.Game;

public sealed partial class Score : GameComponent
{
}
