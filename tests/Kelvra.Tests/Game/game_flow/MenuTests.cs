/*
 * Plays through the menu by touch, controller and keyboard and checks which page is open, what the
 * skater does and whether the play controls show. Each test case gets its own session, which
 * starts on the title page. Tests that need a ride enter TestMap first and come back to the menu
 * through the icon or the Start button. PressOn and NudgeStick do the pointing, and the assertions
 * read the state from the session's objects.
 */
using Kelvra.Content.Levels;
using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly GameSession game = new();

    private Menu Menu => game.Menu;
    /// <summary>
    /// True if either control is active, so a false result means that both are hidden.
    /// </summary>
    private bool ControlsShown => game.TrickPad.IsActive || game.Joystick.IsActive;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_opens_on_the_title_page_a_press_starts_play_and_the_icon_brings_the_page_back_with_a_tip()
    {
        Text prompt = Menu.titleWidgets.pressToStartText;
        Assert.Equal((MenuPage.Title, "Street", "Press to Start"), (Menu.pageNum, game.World.LevelName, prompt.Value));
        Assert.False(ControlsShown);

        game.Tap(new Vector2(1400, 800));
        Assert.Equal(MenuPage.None, Menu.pageNum);
        Assert.True(ControlsShown);

        game.PressOn(Menu.icon);
        Assert.Equal(MenuPage.Title, Menu.pageNum);
        // The same text object that first said "Press to Start" now has to show one of the tips.
        Assert.Contains(prompt.Value, Menu.titleWidgets.tips);
        Assert.False(ControlsShown || Menu.icon.Active);
    }

    /// <summary>
    /// The number is how many stick pushes lead from the entry highlighted at first to the tile,
    /// with negative numbers going left: -1 reaches SETTINGS and -2 CHARACTER.
    /// </summary>
    [Theory]
    [InlineData("TRICK TIPS", 1, MenuPage.TrickTips)]
    [InlineData("LOCATIONS", 2, MenuPage.Locations)]
    [InlineData("CHARACTER", -2, MenuPage.Character)]
    [InlineData("SETTINGS", -1, MenuPage.Settings)]
    public void Each_page_opens_and_closes_by_touch_and_by_controller(string tile, int steps, MenuPage page)
    {
        game.PressOn(tile);
        Assert.Equal((page, page == MenuPage.Character), (Menu.pageNum, game.Player.Walking));
        game.PressOn(Menu.exitButton);
        Assert.Equal(MenuPage.Title, Menu.pageNum);

        // NudgeStick centres the stick after each push, so that every pass counts as one step.
        for (int i = 0; i < Math.Abs(steps); i++) game.NudgeStick(Sign(steps), 0);
        Node highlight = Menu.titleWidgets.titleIconHighlight;
        Assert.True(highlight.IsActive && highlight.DistanceTo(game.World.FindNode(tile)!) < 1);
        game.Press(PadButton.South);
        // Opened by controller, the page shows no exit button, whereas the touch round above
        // closes it with that button.
        Assert.Equal((page, false), (Menu.pageNum, Menu.exitButton.Active));
        game.Press(PadButton.East);
        Assert.Equal(MenuPage.Title, Menu.pageNum);
        // After backing out, South starts play and does not open the same page again.
        game.Press(PadButton.South);
        Assert.Equal((MenuPage.None, false), (Menu.pageNum, Menu.icon.Active));
    }

    [Fact]
    public void Every_level_has_a_card_that_loads_it_under_the_title_page()
    {
        // Each pass must end on the title page, because the next one looks for the LOCATIONS tile
        // there.
        foreach (string level in LevelList.Names)
        {
            game.PressOn("LOCATIONS");
            game.PressOn(Menu.pageLocations.Children.ToArray().Single(card => card.Name == level));
            Assert.Equal((level, MenuPage.Title), (game.World.LevelName, Menu.pageNum));
        }
    }

    [Theory]
    [InlineData("CHARACTER", PlayerMode.Walking)]
    [InlineData("SETTINGS", PlayerMode.Riding)]
    public void A_page_that_shows_the_skater_does_so_even_in_the_middle_of_a_bail(string tile, PlayerMode mode)
    {
        game.EnterLevel("TestMap");
        game.Place(new Vector3(0, 0.05f, -40), speed: 12);
        // Starts the bail while the skater moves at speed 12, so body and board are on their way
        // apart when the menu opens.
        game.World.Input.PressKey(Key.F);
        game.Wait(5);
        game.PressOn(Menu.icon);
        game.PressOn(tile);
        game.Wait(60);

        Assert.Equal((mode, false), (game.Player.playerMode, game.Tricks.Bailing));
        // A body left where it tumbled would fall outside these distances from the player's node.
        Assert.InRange(game.World.Require<Character>().hips.DistanceTo(game.Player.Node), 1, 2);
        Assert.InRange(game.Player.skateboard.DistanceTo(game.Player.Node), 0, 2);
    }

    [Fact]
    public void The_stick_steps_through_the_locations_once_a_push_and_wraps_to_the_last()
    {
        game.PressOn("LOCATIONS");
        // A push of 0.4 must not count and one of 0.6 must, so the threshold lies between them.
        game.NudgeStick(0, -0.4f);
        Assert.Equal(0, Menu.locationIndex);
        game.NudgeStick(0, -0.6f);
        Assert.Equal(1, Menu.locationIndex);

        // The first push goes from index 1 back to 0, the second wraps from 0 to the last card.
        game.NudgeStick(0, 1);
        game.NudgeStick(0, 1);
        game.Wait(40);
        Button last = Menu.pageLocations.Children[^1].Require<Button>();
        Assert.True(last.Selected);
        // Being selected is not enough: the card must also be what a touch at its position would
        // hit, so the page has to have scrolled to it.
        Assert.Equal(last.Node, game.World.Ui.TargetAt(last.Node.Position.XY));
        game.Press(PadButton.South);
        Assert.Equal(last.Node.Name, game.World.LevelName);
    }

    [Theory]
    [InlineData("TRICK TIPS")]
    [InlineData("SETTINGS")]
    public void The_stick_scrolls_a_long_page_to_its_end(string tile)
    {
        game.PressOn(tile);
        ScrollView page = game.World.All<ScrollView>().ToArray().Single(view => view.IsActive);
        // The stick is held and not nudged, and the page has 240 frames to reach its end.
        game.Pad.LeftStick = new Vector2(0, -1);
        Assert.True(game.WaitUntil(() => page.Offset >= page.Range, frames: 240));
    }

    [Fact]
    public void An_open_page_brings_the_skater_to_rest()
    {
        game.EnterLevel("TestMap");
        game.Place(new Vector3(0, 0.05f, -40), speed: 10);
        game.PressOn(Menu.icon);
        game.Wait(120);
        Assert.InRange(game.Player.Speed, 0, 0.1f);
    }

    [Fact]
    public void Backing_out_of_the_menu_with_a_controller_leaves_the_skater_where_the_ride_was_paused()
    {
        game.EnterLevel("TestMap");
        game.Place(new Vector3(0, 0.05f, 20));
        game.Press(PadButton.Start);
        game.Press(PadButton.East, frames: 6);
        Assert.Equal(MenuPage.None, Menu.pageNum);
        // SceneStartTests finds TestMap's starting spot near z -40, so a skater put back there
        // would miss this by about 60.
        Assert.Equal(20, game.Position.Z, 0.5f);
    }

    [Fact]
    public void The_replay_tile_opens_the_editor_and_backing_out_of_that_stops_on_the_title_page()
    {
        game.EnterLevel("TestMap");
        game.Wait(60);
        game.PressOn(Menu.icon);
        game.PressOn("REPLAY");
        Assert.Equal((MenuPage.None, true), (Menu.pageNum, game.Replay.isInReplayMode));

        // East on the title page would go on into play, so one press must leave the replay and do
        // no more.
        game.Press(PadButton.East);
        Assert.Equal((MenuPage.Title, false, false), (Menu.pageNum, game.Replay.isInReplayMode, ControlsShown));
    }

    [Fact]
    public void With_the_replay_switched_off_its_tile_returns_to_play()
    {
        game.EnterLevel("TestMap");
        game.Wait(30);
        // Zero switches the replay off, and the tile then has to lead to play instead of an
        // editor.
        Menu.maxRecordFrames = 0;
        game.PressOn(Menu.icon);
        game.PressOn("REPLAY");
        Assert.Equal((MenuPage.None, false), (Menu.pageNum, game.Replay.isInReplayMode));
    }

    [Fact]
    public void A_bail_hides_the_controls_and_runs_the_meter_down_and_getting_up_under_a_page_leaves_them_hidden()
    {
        game.EnterLevel("TestMap");
        game.Wait(60);
        Assert.Equal(Menu.uiAlpha, Menu.UImain.Color.A, 0.01f);

        game.World.Input.PressKey(Key.F);
        game.Wait(10);
        // The controls are fully transparent during the bail, and the meter shows the same value
        // that Tricks counts down.
        Assert.Equal((0, game.Tricks.fall, true), (Menu.UImain.Color.A, Menu.fallFill.FillAmount, Menu.fallFill.IsActive));
        Assert.True(game.WaitUntil(() => !Menu.fallFill.IsActive));

        game.PressOn(Menu.icon);
        game.PressOn("CHARACTER");
        // The skater is up again, but the open page must keep the controls hidden.
        Assert.Equal((MenuPage.Character, false, false), (Menu.pageNum, game.Tricks.Bailing, ControlsShown));
    }

    [Fact]
    public void Space_mutes_the_music_switches_the_trick_mode_and_saves_at_once()
    {
        game.World.Input.PressKey(Key.Space);
        game.Wait(1);
        // Reads the file back after a single frame with no page opened or closed, so the key press
        // itself must have saved. A missing file gives null and fails the pattern.
        Assert.True(SaveSystem.LoadPlayer(game.World) is { musicVolume: 0, gameMode: true });
    }
}
