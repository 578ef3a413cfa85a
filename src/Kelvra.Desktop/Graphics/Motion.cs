namespace Kelvra.Desktop.Graphics;

/// <summary>
/// What the last two ticks showed, so that a picture taken at any moment shows everything where it was then, and motion
/// keeps the display's rhythm rather than the ticks'. A picture shows the game one tick late, between two ticks that
/// have run.
/// </summary>
internal sealed class Motion
{
    // A view that travels or turns this far in a tick has cut to another shot, whether or not it said so.
    private const float JumpDistance = 3;
    private const float LargestTurnDegrees = 60;

    private readonly Drawables drawables = new();
    private Pose viewBefore, viewAfter;
    private float widthBefore, widthAfter;
    private long capturedTick = -1;
    private int cuts;
    private Scenery? level;

    /// <summary>What is to be drawn, placed for the picture.</summary>
    public List<Drawable> Drawn => drawables.Active;

    /// <summary>The view at the picture's moment.</summary>
    public View View { get; } = new();

    /// <summary>The share of the last tick that the picture shows: 0 for the tick before, 1 for the last.</summary>
    public float Share { get; private set; } = 1;

    /// <summary>Lets go of what was drawn of things since destroyed.</summary>
    public void ForgetDestroyed() => drawables.ForgetInactive();

    /// <summary>After each tick. A new level, a cut and a tick not seen all start afresh.</summary>
    public void Capture(World world)
    {
        bool cut = capturedTick != world.Frame - 1 || cuts != world.View.Cuts || level != world.Scenery;
        (capturedTick, cuts, level) = (world.Frame, world.View.Cuts, world.Scenery);
        drawables.Capture(world, cut);

        View seen = world.View;
        var now = new Pose(seen.Position, seen.Rotation, Vector3.One);
        bool glides = !cut && Vector3.Distance(viewAfter.Position, now.Position) < JumpDistance
            && Quaternion.Angle(viewAfter.Rotation, now.Rotation) < LargestTurnDegrees;
        (viewBefore, widthBefore) = glides ? (viewAfter, widthAfter) : (now, seen.FieldOfView);
        (viewAfter, widthAfter) = (now, seen.FieldOfView);
    }

    /// <summary>
    /// Places everything for a picture a share of the way from the tick before the last to the last. A world whose
    /// ticks were not followed is shown as it is.
    /// </summary>
    public void Place(World world, float share)
    {
        if (capturedTick != world.Frame)
        {
            Capture(world);
            share = 1;
        }
        Share = share;
        drawables.Place(share);
        Pose view = Pose.Between(viewBefore, viewAfter, share);
        float width = share >= 1 ? widthAfter : Lerp(widthBefore, widthAfter, share);
        (View.Position, View.Rotation, View.FieldOfView) = (view.Position, view.Rotation, width);
    }
}
