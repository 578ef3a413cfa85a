using Kelvra.Engine.Physics;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Splines;

namespace Kelvra.Content.Skater;

/// <summary>Builds the carriage that takes the skater along rails, and the marks that it leaves.</summary>
public static class RailCarriage
{
    /// <summary>Tall enough to meet the deck of a board that has come down across a ledge with one truck on its top.</summary>
    private static readonly Vector3 TriggerSize = new(0.3f, 0.36f, 0.6f);

    /// <summary>An air comes down with the nose a hand's width from the coping; only a real hang-up should catch.</summary>
    private static readonly Vector3 TriggerSizeInAirLock = new(0.04f, 0.04f, 0.6f);

    private static readonly Texture Scuff = Texture.Shade("Grind mark", 32, 32, uv =>
    {
        float fade = SmoothStep(1 - Vector2.Distance(uv, new Vector2(0.5f)) * 2);
        float streaks = 0.7f + 0.3f * MathF.Sin(uv.X * 41 + MathF.Sin(uv.Y * 13));
        return Color.White with { A = fade * streaks };
    });

    public static void Build(World world)
    {
        Node node = world.CreateNode("SplineParent");
        node.Layer = Layers.SplineParent;
        BoxCollider trigger = node.Add(new BoxCollider { Size = TriggerSize, IsTrigger = true });
        node.Add(new TriggerFit(trigger));
        node.Add(new SplineParent
        {
            splineCol = trigger,
            splineParentRB = node.Add(new RigidBody { Constraints = Constraints.FreezeRotation, KeepAwake = true }),
            splineProjector = node.Add<SplineProjector>(),
            grindDecal = () => BuildMark(world),
        });
        node.Add<RailSeat>();
        node.Keep();
    }

    private static Node BuildMark(World world)
    {
        Node mark = world.CreateNode("Grind mark");
        mark.Add(new Decal { Texture = Scuff, Color = Color.Hex(0x17151a, 0.25f), Size = new Vector3(0.4f, 0.4f, 0.6f) });
        return mark;
    }

    private sealed class TriggerFit(BoxCollider trigger) : GameComponent
    {
        protected override void OnStep() =>
            trigger.Size = splineParent.airLock == SplineParent.AirLocked ? TriggerSizeInAirLock : TriggerSize;
    }
}
