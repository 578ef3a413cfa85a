namespace Kelvra.Game;

public sealed partial class SplineParent : GameComponent
{
}
