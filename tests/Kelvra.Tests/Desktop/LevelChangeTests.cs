using Kelvra.Content.Levels;
using Kelvra.Desktop;

namespace Kelvra.Tests;

[Collection(nameof(NeedsGraphics))]
public class LevelChangeTests
{
    private const int Changes = 100;

    [Fact]
    public void After_a_hundred_level_changes_the_game_holds_no_more_than_after_the_first_twelve()
    {
        using var game = new GameSession();
        using var screen = new Offscreen { Size = (32, 18) };
        game.Menu.QualityButton();
        game.Menu.QualityButton();
        IReadOnlyList<string> levels = LevelList.Names;

        foreach (string level in levels) Visit(level);
        (int nodes, int components, int bodies, int graphics) = Held();

        // The tour ends in the level that the first round ended in, so that like is compared with like.
        for (int left = Changes - levels.Count - 1; left >= 0; left--) Visit(levels[^(left % levels.Count + 1)]);
        var after = Held();

        Assert.InRange(after.Nodes, 1, nodes);
        Assert.InRange(after.Components, 1, components);
        Assert.InRange(after.Bodies, 1, bodies);
        Assert.InRange(after.Graphics, 1, graphics);

        // Each level is left in the middle of a bail, with the board loose and the ragdoll on.
        void Visit(string level)
        {
            game.EnterLevel(level);
            game.Tricks.TriggerFall();
            game.Wait(3);
            Assert.True(game.Tricks.Bailing);
            screen.Draw(game.World, game.World.View);
        }

        (int Nodes, int Components, int Bodies, int Graphics) Held() =>
            (game.World.NodeCount, game.World.All<Component>().Length, game.World.Physics.BodyCount, screen.GraphicsObjects);
    }
}
