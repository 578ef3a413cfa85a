namespace Kelvra.Game;

public sealed partial class Joystick : GameComponent
{
}
