namespace Kelvra.Game;

/// <summary>
/// Seats the board on the rail. Before each step the carriage holds the skater at a height that suits the trucks, but the
/// deck lies higher than they do, and a slide would hover. So the step is used to sweep the board down until it touches.
/// </summary>
public sealed class RailSeat : GameComponent
{
    /// <summary>How far the board is swept in one step: from the trucks' height to the deck's, or just to follow a tilt.</summary>
    private const float SlideReach = 0.16f, TruckReach = 0.06f;

    private bool pressed;

    protected override void OnStep()
    {
        pressed = splineParent.Grinding && player.Riding;
        if (pressed) player.rb.Velocity = Vector3.Down * (splineParent.AcrossRail ? SlideReach : TruckReach) / Dt;
    }

    protected override void OnAfterStep()
    {
        if (pressed) player.rb.Velocity = Vector3.Zero;
    }
}
