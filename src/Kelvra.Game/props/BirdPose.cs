/*
 * Turns the bird's state into continuous motion: each animation step eases two blend weights
 * toward targets picked from the state, advances one phase shared by head, wings and legs, and
 * builds the poses from them, so a change of state fades in instead of snapping.
 */
namespace Kelvra.Game;

/// <summary>Shows what a bird is doing: it struts with a nodding head, beats its wings on the way up and glides down.</summary>
public sealed class BirdPose : Component
{
    public required Bird bird;
    public required Node body, head, leftWing, rightWing, leftLeg, rightLeg;

    private Vector3 headRest;
    private float phase, airborne, beatDepth;

    /// <summary>
    /// The starting phase depends on where the bird stands, so that birds in different places do
    /// not move in step.
    /// </summary>
    protected override void OnStart() => (headRest, phase) = (head.LocalPosition, Repeat(Node.Position.X * 997, 360));

    protected override void OnAnimate()
    {
        bool walking = bird.State == BirdState.Walking, rising = bird.State == BirdState.Rising;
        airborne = Ease(airborne, walking ? 0 : 1, 14);
        beatDepth = Ease(beatDepth, rising ? 55 : 14, 8);
        phase = Repeat(phase + 360 * Dt * (rising ? 6 : 2.5f), 360);
        float swing = SinDegrees(phase);

        body.LocalRotation = Slerp(body.LocalRotation, Quaternion.Euler(rising ? -12 : walking ? 0 : 14, 0, 0), 8 * Dt);
        head.LocalPosition = headRest + Vector3.Forward * (0.05f * SinDegrees(2 * phase) * (1 - airborne));
        PoseSide(rightWing, rightLeg, +1, swing);
        PoseSide(leftWing, leftLeg, -1, swing);
    }

    private void PoseSide(Node wing, Node leg, float side, float swing)
    {
        Quaternion folded = Quaternion.Euler(0, 96 * side, 0) * Quaternion.Euler(50, 0, 0);
        // At full depth 55 the wing sweeps from -43° to 67°; at the gliding depth 14, from -2° to
        // 26°.
        Quaternion spread = Quaternion.Euler(0, 0, (12 + beatDepth * swing) * side);
        wing.LocalRotation = Slerp(folded, spread, airborne);
        wing.LocalScale = new Vector3(Lerp(0.6f, 1, airborne));
        leg.LocalEuler = new Vector3(Lerp(30 * swing * side, 75, airborne), 0, 0);
    }
}
