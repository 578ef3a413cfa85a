namespace Kelvra.Game;

// The right stick's swipe: wind up by pulling it down (or up, for a nollie), flick it across the centre and let it spring
// back. The longer the wind-up, the higher the pop.
public sealed partial class ControllerSupport
{
    /// <summary>A flick counts only when the stick has been this near the centre since the last one.</summary>
    private const float NeutralTilt = 0.15f;

    private readonly StickPath path = new();

    /// <summary>The side of the wind-up: +1 up, −1 down, 0 between flicks.</summary>
    public float popDir;

    /// <summary>The stick is out of the centre.</summary>
    public bool rsActive;

    /// <summary>Seconds that the stick has been out or, below zero, back in the centre.</summary>
    public float rsHold;

    /// <summary>When the stick crossed the centre line.</summary>
    private float? flickStartTime;

    private bool startedFromNeutral, wasNeutralLastFrame = true;

    private void SingleStick()
    {
        float tilt = rs.Length();
        bool tilted = tilt > Centred;
        wasNeutralLastFrame |= tilt < NeutralTilt;
        if (tilted && popDir == 0) popDir = Sign(rs.Y);

        // To the rest of the game a tilted stick is a finger on the trick pad.
        if (tilted ? microController.pressTimer < 0 : microController.pressTimer > 0)
            microController.pressTimer = tilted ? 0.001f : -0.001f;

        microTricks.popHeight = microTricks.OnAllFourWheels ? 250 + Clamp(800 * rsHold, 0, 400) : 500;
        character.anim.SetFloat("popHeight", microTricks.popHeight);

        bool flickUnderWay = tilted || startedFromNeutral;
        if (tilted) FollowFlick();
        else FinishFlick();
        rsHold = Clamp(rsHold, -1, 1);

        if (flickUnderWay) CatchWithStick(tilt);
    }

    private void FollowFlick()
    {
        bool settled = player.onGround > 0.2f;
        if (!rsActive)
        {
            (startedFromNeutral, wasNeutralLastFrame) = (wasNeutralLastFrame, false);
            microController.onGroundPress = settled;
        }
        if (settled && microTricks.manual != 0) microController.onGroundPress = true;

        rsActive = true;
        rsHold = rsHold > 0 ? rsHold + Dt : 0.001f;
        path.Add(rs);

        // A stick that starts out sideways has not shown its side yet.
        if (startedFromNeutral && path.Count >= 2 && Abs(path.Oldest.Y) > 0.25f) popDir = Sign(path.Oldest.Y);
        if (path.JustCrossedCentre) flickStartTime ??= World.Time;
    }

    private void FinishFlick()
    {
        rsHold = rsHold > 0 ? -0.001f : rsHold - Dt;
        if (startedFromNeutral && player.Riding && player.onGround > 0 && microController.onGroundPress) ReadFlick();
        EndFlick();
    }

    private void EndFlick()
    {
        rsActive = startedFromNeutral = false;
        (popDir, flickStartTime) = (0, null);
        path.Clear();
    }

    private void ReadFlick()
    {
        float sweep = path.WindUpSweep(popDir);
        if (Abs(sweep) > 0.5f) microTricks.trickSpin = popDir * Sign(sweep) * (Abs(sweep) > 1.1f ? 1 : 0.5f);

        Vector2? deepest = path.DeepestBeyondCentre(popDir);
        if (deepest is { } flick)
        {
            microTricks.trickFlip = Abs(flick.X) > 0.3f ? -Sign(flick.X) * Mirror : 0;
            float seconds = World.Time - (flickStartTime ?? 0);
            microTricks.flipTrickSpeed = seconds > 0 ? 1 - Min(0.1f * Abs(flick.Y) / seconds, 0.8f) : 1;
        }

        bool shuvitAlone = microTricks.trickSpin != 0 && microTricks.trickFlip == 0;
        if (shuvitAlone) microTricks.trickSpin = 0.5f * Sign(microTricks.trickSpin);
        if (deepest is not null || microTricks.trickSpin != 0) Pop();
    }

    private void Pop()
    {
        microTricks.AnnouncePop();
        microTricks.pop1 = microTricks.popSide = microTricks.playerDir * Sign(popDir) * MicroTricks.FullPopPitch;
        character.anim.SetFloat("popSide", character.popSide);
        microTricks.PoppingTheBoard();
    }

    private void CatchWithStick(float tilt)
    {
        if (menu.gameMode && microTricks.BoardTurning)
        {
            microTricks.catchFoot = rs.Y > 0 ? 1 : -1;
            if (tilt > 0.0001f) microTricks.StopBoardTurning();
        }
        if (Abs(rs.Y) > 0.85f || tilt < Centred) microTricks.catchFoot = 0;
    }
}
