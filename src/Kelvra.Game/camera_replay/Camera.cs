namespace Kelvra.Game;

public sealed partial class Camera : GameComponent
{
}
