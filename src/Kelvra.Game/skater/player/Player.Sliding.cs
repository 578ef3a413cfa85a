namespace Kelvra.Game;

/// <summary>When the wheels slide instead of rolling: the marks on the ground and the screech both go by this.</summary>
public sealed partial class Player
{
    /// <summary>Travel further than this off the board's line is a slide.</summary>
    private const float SlideAngle = 20;

    /// <summary>The angle between a direction of travel and the way the board points.</summary>
    public float SlipAngle(Vector3 travel) => Quaternion.Angle(Quaternion.Look(travel), spinTrans.Rotation);

    public bool WheelsSlideAt(float slipAngle)
    {
        bool shifty = microTricks.shifty != 0;
        bool notCarving = Between(onGround, 0.1f, 0.5f) || shifty || Abs(spinRecoil) < 0.5f || orientationGreatest > 80;
        bool wheelsGrip = (splineParent.rollOut > -0.5f && !shifty) || (onGround >= 0.5f && orientationGreatest >= 15);
        return microTricks.pop1 == 0 && notCarving && !wheelsGrip && Between(slipAngle, SlideAngle, 180 - SlideAngle);
    }
}
