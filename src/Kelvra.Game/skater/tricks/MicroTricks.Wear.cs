using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

// Slides scrape the graphic off the underside; grinds on the trucks leave it alone.
public sealed partial class MicroTricks
{
    private const float WearPerSecond = 0.1f;

    /// <summary>Overlays of bare wood, which show more as the board wears.</summary>
    public required Node noseWorn, deckWorn, tailWorn;

    /// <summary>0 new to 1 worn through.</summary>
    public float noseWareAmount, deckWareAmount, tailWareAmount;

    private void WearBoard()
    {
        if (splineParent.Grinding && splineParent.splineParentRB.Velocity.Length() > 0.1f)
        {
            if (splineParent.grindType == GrindType.BoardSlide) Scrape(ref deckWareAmount);
            else if (splineParent.AcrossRail) Scrape(ref splineParent.OnBackTruck ? ref tailWareAmount : ref noseWareAmount);
        }

        ShowWear(noseWorn, noseWareAmount);
        ShowWear(deckWorn, deckWareAmount);
        ShowWear(tailWorn, tailWareAmount);
    }

    private static void Scrape(ref float wear) => wear = Clamp01(wear + WearPerSecond * Dt);

    private static void ShowWear(Node overlay, float wear)
    {
        Material material = overlay.Require<MeshRenderer>().Materials[0];
        material.Color = material.Color with { A = wear };
    }
}
