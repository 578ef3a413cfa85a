using Kelvra.Content.Levels;
using Kelvra.Content.Outfits;
using Kelvra.Content.Screens;
using Kelvra.Content.Screens.Menus;
using Kelvra.Content.Screens.TouchControls;
using Kelvra.Content.Skater;
using Kelvra.Content.Sounds;

namespace Kelvra.Content;

/// <summary>Everything that lives from the game's start to its end.</summary>
public static class StartScene
{
    /// <summary>The ticks that take a new world to its title page: the start scene, then the first level.</summary>
    public const int BootTicks = 2;

    public static World Boot(int seed, string dataFolder, TextWriter log, bool keepLevels = true) =>
        Boot(seed, dataFolder, log, keepLevels ? LevelList.BuildAndKeep : LevelList.BuildAfresh);

    /// <summary>A game that lays each level out afresh, and takes the first one from a layout made alongside.</summary>
    public static World Boot(int seed, string dataFolder, TextWriter log, LevelAhead firstLevel) =>
        Boot(seed, dataFolder, log, LevelList.BuildAfresh(firstLevel));

    private static World Boot(int seed, string dataFolder, TextWriter log, Action<World, string> buildLevel)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            DataFolder = dataFolder,
            Log = log,
            CallOrder = CallOrder.Types,
            BuildLevel = buildLevel,
        });
        LayerPlan.Apply(world.Physics.Layers);

        var screens = new ScreenStack(world);
        var rig = new SkaterRig(world);
        var board = new BoardModel(rig);
        var body = new SkaterBody(rig);
        var wardrobe = new Wardrobe(body.Node, body.Skeleton, board);
        var characterPage = new CharacterPage(screens.CharacterPage, wardrobe);
        var replayEditor = new ReplayEditorScreen(screens);
        Node keeper = world.CreateNode("Keeper");
        keeper.Add<TransportToNextScene>();

        RidingSetup.Build(rig, body);
        CameraSetup.Build(world, body.ChestBody, characterPage.DragBox, replayEditor.ModeLabel);
        RailCarriage.Build(world);

        TrickEngineSetup.Build(rig, board);
        new TrickPad(screens).Build();
        SteeringStick.Build(screens);
        screens.Menu.Add<ControllerSupport>();

        replayEditor.Connect(rig, body);

        ScoreDisplay.Build(keeper, screens);
        Notices.Build(screens);
        MenuSetup.Build(screens, rig, body.Skeleton[Bone.Hips], wardrobe);

        SoundSetup.Build(world, rig.Root);
        MusicWidget.Build(screens);

        // The first outfit is worn until a saved one is loaded.
        world.Require<CharacterCustomization>().LoadCustomization();

        return world;
    }
}
