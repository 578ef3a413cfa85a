/*
 * Tells a grind from a slide by their traces: the grind throws sparks and wears nothing, while the
 * slide wears the deck and throws none.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class BoardWearTests : TrickTest
{
    private static readonly Vector3 OnTheRail = new(20, 0.5f, 2);

    private int Sparks => game.World.All<SkateboardEffects>().ToArray().Sum(truck => truck.ps.Particles.Length);

    [Fact]
    public void A_grind_sparks_and_leaves_the_deck_as_it_was()
    {
        game.OllieOnto(OnTheRail, Pace);
        Assert.True(game.LocksOn());
        game.Wait(30);
        Assert.True(Sparks > 10);
        Assert.True(game.Tricks is { noseWareAmount: 0, deckWareAmount: 0, tailWareAmount: 0 });
    }

    [Fact]
    public void A_slide_scrapes_the_deck_and_throws_no_sparks()
    {
        game.OllieOnto(OnTheRail, Pace);
        game.Wait(14);
        game.Touch(OpenPad);
        // This stroke turns the board in the air, so that it comes down across the rail.
        game.Stroke(new Vector2(450, 0));
        Assert.True(game.LocksOn());
        game.Wait(40);

        Assert.True(game.Carriage.AcrossRail);
        Assert.Equal(0, Sparks);
        Node[] overlays = [game.Tricks.noseWorn, game.Tricks.deckWorn, game.Tricks.tailWorn];
        // Summing the three overlays leaves open which part of the deck took the wear.
        Assert.InRange(overlays.Sum(overlay => overlay.Require<MeshRenderer>().Materials[0].Color.A), 0.06f, 0.1f);
    }
}
