/*
 * Holds the stick state that RunMeter reads to aim and draw its needle.
 */
namespace Kelvra.Game;

public sealed partial class Joystick : GameComponent
{
    public Vector3 inputVector, inputVectorLog;
    public bool inputVectorLogBool, onGrindPress, heldOnGround, controllerActive;
    public float press, sidewaysPop, inputVectorLogTimer = 0.3f;
}
