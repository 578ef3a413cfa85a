/*
 * Drives one truck's trail and particles from the state of the ride. Each frame it casts a ray to
 * find the ground, lays a trail if the wheels slide or are wet, and then sets the particles. The
 * slide test also feeds player.straightenOut, so drawing the trail affects more than looks.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

public enum EffectSide { front = 0, back = 1 }

/// <summary>What one truck leaves behind: the mark of a powerslide or of wet wheels, and sparks or grass.</summary>
public sealed class SkateboardEffects : GameComponent
{
    public required EffectSide effectSide;
    public required TrailRenderer tr;
    public required ParticleEmitter ps;
    public required ParticleLook sparks, grass;
    public LayerMask ground = Layers.GroundMask;

    private float CarriageSpeed => splineParent.splineParentRB.Velocity.Length();

    /// <summary>
    /// The last comparison matches a front emitter when OnBackTruck is false and a back one when it
    /// is true, so only the grinding end sparks.
    /// </summary>
    private bool Sparking =>
        splineParent.Grinding && splineParent.TruckGrind && !splineParent.AcrossRail
        && splineParent.OnBackTruck == (effectSide == EffectSide.back);

    protected override void OnFrame()
    {
        DrawTrail();
        ThrowParticles();
    }

    private void DrawTrail()
    {
        // Starting 0.2 above the node keeps ground level with it from being missed; on a level
        // board the ray ends 0.15 below.
        bool wheelsDown = World.Physics.Raycast(Node.Position + 0.2f * Node.Up, Vector3.Down, 0.35f, ground, out var floor);
        bool sliding = wheelsDown && player.Riding && Powersliding();
        player.straightenOut = sliding ? 1 : 0;

        bool wet = wheelsDown && player.Riding && camera.rain.IsActive && !splineParent.Grinding && player.onGround > 0;
        tr.Emitting = sliding || wet;

        // The mark lies on the ground, however the board leans above it.
        if (tr.Emitting) tr.Node.SetPose(floor.Point, Quaternion.FromTo(Vector3.Up, floor.Normal));
    }

    private bool Powersliding()
    {
        bool moving = splineParent.Grinding ? CarriageSpeed > 0.01f : player.Speed > 1;
        // The speed check adds something only while grinding, as off a rail moving already demands
        // more than 1.
        return moving && player.Speed > 0.01f && player.WheelsSlideAt(player.SlipAngle(player.rb.Velocity));
    }

    private void ThrowParticles()
    {
        bool touching = player.Riding && (player.onGround > 0 || splineParent.Grinding);
        bool moving = Abs(player.localVelocity.Z) >= 1 || (splineParent.Grinding && CarriageSpeed > 1);
        ps.Emitting = touching && moving && (Sparking || player.terrainType == Tags.Grass);
        // Sparks win over grass when both apply.
        if (ps.Emitting) (ps.Look, ps.StartSize) = Sparking ? (sparks, (0.02f, 0.03f)) : (grass, (0.1f, 0.5f));
    }
}
