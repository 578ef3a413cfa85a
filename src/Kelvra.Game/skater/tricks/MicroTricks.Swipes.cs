namespace Kelvra.Game;

// A swipe is one stroke, or two when the finger turns back. A straight flick is an ollie and a slanted one a flip; a
// sideways stroke or a turning point spins the board. Lengths are in the trick pad's units.
public sealed partial class MicroTricks
{
    /// <summary>The steepest that a pop pitches the deck, in degrees.</summary>
    public const float FullPopPitch = 85;

    private const float PopHeightRange = 400;

    /// <summary>A last stroke this much wider than tall scoops the board round; one taller than this can flip it.</summary>
    private const float StrokeMargin = 100;

    /// <summary>How far to the side a straight flick must reach to flip the board.</summary>
    public float flipBounds;

    private Vector2 FirstStroke => microController.p2 - microController.p1;

    /// <summary>The whole swipe when it has no turning point.</summary>
    private Vector2 LastStroke => microController.p3 - microController.p2;

    private bool SwipeTurned => !microController.p1.IsAt(microController.p2);

    /// <summary>Reads the swipe that was just released and starts its trick.</summary>
    public void DetermineTrick()
    {
        AnnouncePop();
        ReadPopHeight();
        ReadPopSide();

        bool cancelledLongAgo = microController.pressTimer <= -0.2f;
        if (!cancelledLongAgo) ReadFlipAndSpin();

        PoppingTheBoard();
        if (!BoardTurning) microController.p2 = microController.p3 = microController.p1;
    }

    private void ReadPopHeight()
    {
        if (menu.touchOrController)
            popHeight = Max(FirstStroke.Length(), LastStroke.Length()) * menu.swipeSizeSensitivity * 2 + 50;

        float lowest = OnAllFourWheels ? 250 : 50;
        popHeight = Clamp(popHeight, lowest, lowest + PopHeightRange);
        character.anim.SetFloat("popHeight", (popHeight - lowest) / PopHeightRange);
    }

    private void ReadPopSide()
    {
        float side;
        if (splineParent.grind >= 0 && splineParent.grindType != GrindType.BoardSlide)
            side = splineParent.grindType == GrindType.Rear ? -1 : 1;
        else if (manual != 0)
            side = -Sign(manual) * microTricksDir;
        else
            side = (LastStroke.Y < 0 ? 0.2f : -0.2f) * playerDir;

        pop1 = popSide = Clamp(side * popHeight, -FullPopPitch, FullPopPitch);
        if (player.onGround < -0.5f) popSide = side;
    }

    private void ReadFlipAndSpin()
    {
        Vector2 extent = Vector2.Abs(LastStroke);
        if (extent.X > extent.Y + StrokeMargin)
        {
            trickSpin = ScoopSpin();
            return;
        }

        if (SwipeTurned) trickSpin = TurningPointSpin();
        if (extent.Y > extent.X - StrokeMargin) ReadFlip(extent);
    }

    private float ScoopSpin()
    {
        float sideways = microController.p3.X - microController.p1.X;
        bool clockwise = ((player.onGround < -0.1f || LastStroke.Y < 0) && sideways > 0)
            || (player.onGround > 0 && LastStroke.Y > 0 && sideways < 0);
        return clockwise ? 0.5f : -0.5f;
    }

    /// <summary>Strokes of about equal length spin the board at the full rate.</summary>
    private float TurningPointSpin()
    {
        float first = FirstStroke.Length(), last = LastStroke.Length();
        bool longEnough = first >= 0.75f * last;
        bool anticlockwise = FirstStroke.X * microController.direction < 0;
        if (anticlockwise) return longEnough && first < 1.75f * last ? -1 : -0.5f;
        return longEnough && first <= 1.75f * last ? 1 : 0.5f;
    }

    private void ReadFlip(Vector2 extent)
    {
        float flip = (LastStroke.X > 0 ? -1 : 1) * microTricksDir * playerDir;
        bool mayFlip = trickSpin == 0 || extent.Y > StrokeMargin;
        bool snappedShort = LastStroke.Length() <= 0.5f * FirstStroke.Length();

        if (snappedShort && mayFlip) trickFlip = 2 * flip;
        else if (extent.X < flipBounds && !SwipeTurned) trickFlip = 0;
        else if (mayFlip) trickFlip = flip;
    }
}
