namespace Kelvra.Game;

/// <summary>
/// Seats the board on the rail. Before each step the carriage holds the skater at a height that suits the trucks, but the
/// deck lies higher than they do, and a slide would hover. So the step is used to sweep the board down until it touches.
/// </summary>
public sealed class RailSeat : GameComponent
{
    /// <summary>How far one step sweeps the board: from the trucks' height to the deck's, or just to follow a tilt.</summary>
    private const float SlideReach = 0.16f, TruckReach = 0.06f;

    /// <summary>The sweep starts this much higher, since tipping the board has pushed a truck into the rail.</summary>
    private const float Lift = 0.1f;

    /// <summary>Leaning further, as on the way out of a ramp or back in, the board is beside the rail, not over it.</summary>
    private const float SteepestLean = 35;

    private Vector3? heldAt;

    protected override void OnStep()
    {
        bool overRail = splineParent.Grinding && Abs(splineParent.offsetRotation.Z) < SteepestLean;
        heldAt = overRail && splineParent.CarriesSkater && player.Riding ? player.Node.LocalPosition : null;
        if (heldAt is null) return;

        player.Node.Position += Vector3.Up * Lift;
        player.rb.Velocity = Vector3.Down * (Lift + (splineParent.AcrossRail ? SlideReach : TruckReach)) / Dt;
    }

    protected override void OnAfterStep()
    {
        if (heldAt is not { } held || !splineParent.CarriesSkater) return;

        // The body can only move plumb, which under a leaning carriage would also walk it off the side.
        player.Node.LocalPosition = held with { Y = player.Node.LocalPosition.Y };
        player.rb.Velocity = Vector3.Zero;
    }
}
