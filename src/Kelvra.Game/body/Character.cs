using Kelvra.Engine.Animation;

namespace Kelvra.Game;

public sealed partial class Character : GameComponent
{
    public required Animator anim;
    public required Node hips;
    public float crouchTotal, suspension, totalY;
    public bool pushing;
}
