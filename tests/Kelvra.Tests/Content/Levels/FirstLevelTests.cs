/*
 * Boots two worlds from one seed, one given a level laid out ahead and one laying it out on
 * demand, and checks that they agree after the same number of ticks. Mesh identity then shows
 * whether the prepared layout was used, and that a second visit does not use it again.
 */
using Kelvra.Content;
using Kelvra.Content.Levels;
using Kelvra.Engine.Rendering;

namespace Kelvra.Tests;

public sealed class FirstLevelTests : IDisposable
{
    private const int Seed = 7, Ticks = 240;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-first-");

    [Fact]
    public void A_first_level_laid_out_while_the_game_boots_plays_as_one_laid_out_when_asked_and_is_handed_over_once()
    {
        var ahead = new LevelAhead(Menu.FirstLevel);
        // Copied before booting, because the handover empties Shown.
        Mesh[] laidOut = [.. ahead.Shown.Select(model => model.Mesh)];
        World early = StartScene.Boot(Seed, folder.CreateSubdirectory("early").FullName, TextWriter.Null, ahead);
        World asked = StartScene.Boot(Seed, folder.CreateSubdirectory("asked").FullName, TextWriter.Null, keepLevels: false);
        for (int i = 0; i < Ticks; i++)
        {
            early.Tick();
            asked.Tick();
        }

        Assert.Equal(Menu.FirstLevel, early.LevelName);
        Assert.Equal(asked.NodeCount, early.NodeCount);
        Assert.Equal(Skater(asked), Skater(early));
        // The prepared meshes must all be in the world, which may hold others too.
        Assert.Subset(Meshes(early), laidOut.ToHashSet());
        Assert.Empty(ahead.Shown);

        // A later visit lays the level out again, so that leaving it lets go of all of it.
        early.Require<Menu>().ChooseLevel("TestMap");
        early.Tick();
        early.Require<Menu>().ChooseLevel(Menu.FirstLevel);
        early.Tick();
        Assert.Equal(Menu.FirstLevel, early.LevelName);
        Assert.Empty(Meshes(early).Intersect(laidOut));

        static Vector3 Skater(World world) => world.Require<Player>().Node.Position;
        static HashSet<Mesh> Meshes(World world) => [.. world.All<MeshRenderer>().ToArray().Select(renderer => renderer.Mesh)];
    }

    public void Dispose() => folder.Delete(recursive: true);
}
