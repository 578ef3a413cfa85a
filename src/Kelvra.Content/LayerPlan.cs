using Kelvra.Engine.Physics;

namespace Kelvra.Content;

/// <summary>What meets what. Of the skater only the ragdoll's limbs meet each other, and only the board starts a grind.</summary>
public static class LayerPlan
{
    public static void Apply(LayerTable table)
    {
        ReadOnlySpan<int> meetOnlyTheLevel =
            [Layers.Default, Layers.Player, Layers.Skateboard, Layers.BailVolume, Layers.Projectile];
        foreach (int layer in meetOnlyTheLevel) table.MeetOnly(layer, Layers.GroundMask);

        table.MeetOnly(Layers.Roost, default);
        table.MeetOnly(Layers.Heard, default);
        table.MeetOnly(Layers.Ragdoll, LayerMask.Of(Layers.Ground, Layers.Ragdoll));
        table.MeetOnly(Layers.SplineParent, LayerMask.Of(Layers.Skateboard));
        table.MeetOnly(Layers.LevelTrigger, LayerMask.Of(Layers.Player, Layers.Skateboard));
    }
}
