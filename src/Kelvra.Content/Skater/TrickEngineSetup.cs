namespace Kelvra.Content.Skater;

/// <summary>Puts the trick engine on the rig.</summary>
public static class TrickEngineSetup
{
    public static void Build(SkaterRig rig)
    {
        rig.BoardNode.Add(new MicroTricks
        {
            tilt = rig.Tilt,
            verticalFlip = rig.VerticalFlip,
            colliders = rig.Colliders,
            animTrans = rig.AnimTrans,
            frontHanger = rig.FrontHanger,
            backHanger = rig.BackHanger,
            rideCollider = rig.Colliders.CreateChild("RideCollider"),
            frontTruck = rig.Colliders.CreateChild("FrontTruck"),
            backTruck = rig.Colliders.CreateChild("BackTruck"),
            deck = rig.Colliders.CreateChild("Deck"),
        });
    }
}
