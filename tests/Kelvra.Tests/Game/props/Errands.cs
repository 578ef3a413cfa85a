/*
 * Gives the prop tests a shared approach to a named prop, which is returned once the game targets
 * it and the skater has stopped.
 */
namespace Kelvra.Tests;

internal static class Errands
{
    extension(GameSession game)
    {
        /// <summary>Steps off the board behind a prop and walks until it is within reach.</summary>
        public Node WalkUpTo(string name)
        {
            Node prop = game.World.FindNode(name)!;
            game.Place(new Vector3(prop.Position.X, 0.02f, prop.Position.Z - 12));
            game.Wait(30);
            game.Tap(game.WalkButton);
            game.Wait(60);

            game.HoldStick(0, 0.25f);
            Assert.True(game.WaitUntil(() => game.Player.targetedObject?.Node == prop, 600));
            game.ReleaseStick();
            // Callers record the skater's position right after this, so the walk must have died
            // out first.
            Assert.True(game.WaitUntil(() => game.Player.Speed < 0.1f));
            game.Wait(30);
            return prop;
        }
    }
}
