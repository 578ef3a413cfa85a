/*
 * Turns the motion of body and board in an air into the flip-trick part of the name. NameTrick
 * calls FlipTrickName first, so a grind, manual, grab or powerslide named later in the frame
 * replaces what it wrote to draft. Counting must run in every frame, since a turn shows only by
 * comparing this frame with the last. Counts and sides build up until ClearCounts, called here on
 * the ground and by GrindSlideName on a rail.
 */
namespace Kelvra.Game;

// Counting what board and body do in the air, and the name that it adds up to.
public sealed partial class Score
{
    private const string Frontside = "FS ", Backside = "BS ";
    private const string Kickflip = "Kickflip ", Heelflip = "Heelflip ";

    public string stance = "";

    /// <summary>Half-turns of the body, flips of the board and its half-spins, in this air.</summary>
    public int rotCount, flipCount, spinCount;

    public string rotSide = "", flipSide = "", spinSide = "";

    private float rotLast;
    private bool rotBool, flipBool, spinBool;

    private void FlipTrickName()
    {
        if (microTricks.pop1 != 0) stance = StanceOfPop();
        CountBodyTurns();
        CountBoardTurns();

        // Clearing follows counting, so a half-turn that only ends because landing resets rotLast
        // is wiped too. The draft is left alone, and the last name stays.
        if (player.onGround > 0 && !splineParent.Grinding) ClearCounts();
        else if (BigSpinName() is { } bigSpin) Name(stance, bigSpin);
        else NameTurns();
    }

    private string StanceOfPop()
    {
        bool offTheTail = microTricks.pop1 * microTricks.playerDir < 0;
        if (microTricks.playerDir == microTricks.playerDirTrue) return offTheTail ? "" : "Nollie ";
        return offTheTail ? "Fakie " : "Switch ";
    }

    private void CountBodyTurns()
    {
        float yaw = player.spinTrans.LocalEuler.Y;
        if (player.onGround > 0) rotLast = yaw;
        // A full turn leaves the window twice, past 100 and past 280 degrees from take-off, and so
        // counts 2.
        if (!HasPassed(ref rotBool, Abs(DeltaAngle(rotLast, yaw)) is >= 80 and <= 100)) return;

        rotCount++;
        rotSide = player.spinRecoil * microTricks.playerDirTrue > 0 ? Frontside : Backside;
    }

    private void CountBoardTurns()
    {
        // A full flip enters at 90 degrees of roll and leaves past 270, so it counts once, three
        // quarters through.
        if (HasPassed(ref flipBool, Abs(SignedAngle(microTricks.BoardRoll)) >= 90)) flipCount++;
        if (HasPassed(ref spinBool, Abs(SignedAngle(microTricks.BoardYaw)) is >= 70 and <= 110)) spinCount++;

        if (microTricks is { trickFlip: not 0, pop1: not 0 })
            flipSide = microTricks.trickFlip * microTricks.microTricksDir < 0 ? Kickflip : Heelflip;
        if (microTricks.trickSpin != 0) spinSide = microTricks.trickSpin * microTricks.pop < 0 ? Frontside : Backside;
    }

    /// <summary>A turn counts when it comes out of the window around its halfway point.</summary>
    private static bool HasPassed(ref bool wasInWindow, bool isInWindow)
    {
        bool passed = wasInWindow && !isInWindow;
        wasInWindow = isInWindow;
        return passed;
    }

    private void ClearCounts()
    {
        flipCount = spinCount = rotCount = 0;
        // rotSide may keep its old value: the names read it only while rotCount is above 0, and
        // each count sets it.
        flipSide = spinSide = "";
    }

    /// <summary>Body and board turning the same way, in the same air, have names of their own.</summary>
    private string? BigSpinName()
    {
        if (rotCount == 0 || spinCount > 1 || rotSide != spinSide) return null;

        // Null leaves the name to NameTurns: one backside body turn and half-spin with two
        // kickflips then read "BS 180 Double Varialflip".
        bool isVarial = spinCount == 1 && flipCount <= 1;
        return (spinSide, flipSide) switch
        {
            (Backside, "") => "BS Bigspin ",
            (Frontside, "") => "FS Bigspin ",
            (Backside, Kickflip) when isVarial => "Bigflip ",
            (Frontside, Heelflip) when isVarial => "Bigheel ",
            _ => null,
        };
    }

    private void NameTurns()
    {
        Name(stance);
        if (rotCount > 0) draft.Append(rotSide).Append(rotCount * 180).Append(' ');

        // The sides are set as soon as a trick starts, so its name shows before any turn has
        // counted. Two frontside half-spins without a flip give "FS 360 Shuvit".
        bool isShuvit = spinSide != "" && flipSide == "";
        if (isShuvit) draft.Append(spinSide);
        if (spinSide != "" && spinCount > 1) draft.Append(spinCount * 180).Append(' ');
        if (!isShuvit) AppendFlipCount();
        draft.Append(isShuvit ? "Shuvit " : FlipName());
    }

    private void AppendFlipCount()
    {
        if (flipCount > 4) draft.Append("x ").Append(flipCount).Append(' ');
        else draft.Append(flipCount switch { 2 => "Double ", 3 => "Triple ", 4 => "Quadruple ", _ => "" });
    }

    /// <summary>
    /// With no spin side the flip's own name stands, and with neither side nothing is added.
    /// </summary>
    private string FlipName() => (spinSide, flipSide) switch
    {
        (Backside, Kickflip) => spinCount == 1 ? "Varialflip " : "Inwardheel ",
        (Backside, Heelflip) => spinCount == 1 ? "Inwardheel " : Kickflip,
        (Frontside, Kickflip) => spinCount == 1 ? "Hardflip " : Heelflip,
        (Frontside, Heelflip) => spinCount == 1 ? "Varialheel " : "Hardflip ",
        _ => flipSide,
    };
}
