namespace Kelvra.Game;

// What is seen of manuals, pops and grinds: the pose of the node that the board flips and spins under.
public sealed partial class MicroTricks
{
    /// <summary>Lifting the deck by a metre for so many degrees of pitch keeps the lower truck's wheels down.</summary>
    private const float PitchPerLift = 175;

    public required Node tilt;

    /// <summary>
    /// Where the board node is without the deck's pose: a manual lifts the deck, but its wheels stay on the ground.
    /// </summary>
    public Vector3 UntiltedPosition => tilt.Parent!.TransformPoint(Node.LocalPosition);

    private void PoseDeck()
    {
        if (splineParent.Grinding) PoseDeckOnRail();
        else if (microController.Grabbing && player.onGround < 0) GrabTweaks();
        else if (!BoardTurning && manual2 != 0 && BoardUpsideDown) PoseDeckOnItsBack();
        else PoseDeckUnderfoot();
    }

    private void PoseDeckOnRail()
    {
        float pitch = microTricksDir * manual2;
        if (splineParent.TruckGrind)
        {
            float lift = pitch / (splineParent.grindType == GrindType.Rear ? -PitchPerLift : PitchPerLift);
            tilt.LocalPosition = Ease(tilt.LocalPosition, Vector3.Up * lift, Abs(splineParent.playerVelocity.Y));
        }

        float twistSide = splineParent.edgeSide != 0
            ? -Sign(splineParent.edgeSide)
            : (Abs(splineParent.angle) > 90 ? 1 : -1) * Sign(splineParent.SkaterOffset);
        tilt.LocalEuler = new Vector3(pitch, 0, twistSide * splineParent.feeble * splineParent.feebleTwistAmount);
    }

    private void PoseDeckOnItsBack()
    {
        float pitch = Clamp(manual2, -10, 10);
        tilt.LocalPosition = Ease(tilt.LocalPosition, Vector3.Up * (Abs(pitch) / 50 + 0.03f), 10);
        tilt.LocalEuler = new Vector3(2 * pitch * microTricksDir, 0, 0);
    }

    private void PoseDeckUnderfoot()
    {
        tilt.LocalPosition = Ease(tilt.LocalPosition, new Vector3(0, Abs(manual2) / PitchPerLift, Abs(manual2) / 200), 50);

        // A board that both flips and spins would tumble if it kept its pitch as well.
        if (trickFlip != 0 && trickSpin != 0) pop = Ease(pop, 0, 10);

        Quaternion pitch = Quaternion.Euler(manual2 * microTricksDir + pop + afterPop, 0, 0);
        tilt.LocalRotation = TurnToward(tilt.LocalRotation, pitch, flipTrickSpeed * 3000 + 300);
    }
}
