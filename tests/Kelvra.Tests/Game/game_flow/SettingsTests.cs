/*
 * Presses the rows and sliders of the settings page in a live session and reads what changes:
 * labels, graphics, cloth, replay length and score display. The constructor opens the page, so
 * every test starts on it. Whether a value was saved is checked by starting a second session on
 * the first one's data folder and reading the same things there.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly GameSession game = new();

    public SettingsTests() => game.PressOn("SETTINGS");

    private Menu Menu => game.Menu;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Trick mode", "Arcade", "Realistic")]
    [InlineData("Stance", "Switch", "Goofy", "Regular")]
    [InlineData("Controller", "Single Stick")]
    [InlineData("Grab on the ground", "OFF", "ON")]
    [InlineData("Grab in a grind", "OFF", "ON")]
    [InlineData("Quality", "Mid", "High", "Low")]
    [InlineData("Cloth physics", "ON", "OFF")]
    [InlineData("Replay length", "1:00", "1:30", "OFF", "0:15", "0:30")]
    [InlineData("Score sounds", "OFF", "ON")]
    [InlineData("Show", "Show All", "Trick Name", "Score Meter", "Off")]
    public void A_button_steps_round_its_values_and_each_survives_a_restart(string row, params string[] labels)
    {
        // The labels run from the starting value in the order the presses bring them, and the
        // first is appended to check the wrap: Switch, Goofy, Regular, then Switch again. A row
        // with one label must stay as it is when pressed.
        foreach (string label in labels.Append(labels[0]))
        {
            using GameSession restarted = Restart();
            Assert.Equal((label, label), (LabelIn(game), LabelIn(restarted)));
            game.PressOn(row);
        }

        // The value is the last text below the row's node. Single throws if two nodes on the page
        // share the row's name.
        string LabelIn(GameSession session) =>
            session.Menu.pageSettings.Subtree().Single(node => node.Name == row).AllBelow<Text>().Last().Value;
    }

    [Fact]
    public void Quality_sets_the_picture_the_body_the_cloth_and_the_replay_length()
    {
        Assert.Equal((0.8f, 2, 2048, true, true, false, 3600), Effects());
        game.PressOn("Quality");
        Assert.Equal((1, 4, 2048, true, true, true, 3600), Effects());
        game.PressOn("Quality");
        // The replay limit is in frames: 900 is 15 seconds at 60 a second, and the 3600 above is a
        // minute.
        Assert.Equal((0.3f, 1, 256, false, false, false, 900), Effects());
        Assert.True(Menu.bodyLow.Active && !Menu.bodyMid.Active);

        (float, int, int, bool, bool, bool, int) Effects() => (
            game.World.Graphics.RenderScale, game.World.Graphics.Samples, game.World.Graphics.ShadowMapSize,
            Menu.volume.IsActive, game.World.Require<Cloth>().Enabled, Menu.grindDecals, game.Replay.MAX_RECORDED_FRAMES);
    }

    [Fact]
    public void The_score_display_shows_the_parts_that_are_chosen()
    {
        // The pairs are (name, meter), in the order in which "Show" steps. The first is checked
        // before any press, so it is the starting state.
        foreach ((bool, bool) shown in ((bool, bool)[])[(true, true), (true, false), (false, true), (false, false)])
        {
            Assert.Equal(shown, (game.Score.nameTxt.IsActive, game.Score.meter.IsActive));
            game.PressOn("Show");
        }
    }

    [Fact]
    public void Every_slider_has_its_effect_which_survives_a_restart_until_the_settings_are_reset()
    {
        float[] atFirst = SliderEffects(game);
        Slider[] sliders = [.. Menu.pageSettings.AllBelow<Slider>()];
        // Each slider is pressed at its own place, from 0.02 to 0.97, so one wired to another's
        // setting shows up.
        for (int i = 0; i < sliders.Length; i++) game.PressOn(sliders[i].Node, across: 0.02f + 0.05f * i);

        using GameSession restarted = Restart();
        // The press position put through each slider's range: the first runs backwards, 1 - 0.02 =
        // 0.98; the sixth is 10 × 0.27 = 2.7; the fifteenth is measured back from the far end,
        // (0.72 - 1) × 960 = -268.8.
        float[] expected =
        [
            0.98f, 0.07f, 0.12f, 0.17f, 0.22f, 2.7f, 4.8f, 1.85f, 0.42f, 0.47f,
            1.3f, 615.6f, 2.62f, 0.67f, -268.8f, 831.6f, -172.8f, 939.6f, -76.8f, 1047.6f,
        ];
        Assert.Equal(expected, SliderEffects(game), Close);
        Assert.Equal(expected, SliderEffects(restarted), Close);

        // The reset must bring back the sliders and leave the hat colour alone.
        Menu.hatColor = Vector3.UnitX;
        game.PressOn("All settings");
        Assert.Equal(atFirst, SliderEffects(game), Close);
        Assert.Equal(Vector3.UnitX, Menu.hatColor);

        static bool Close(float a, float b) => Abs(a - b) <= 0.001f * Max(1, Abs(a));
    }

    /// <summary>What each slider of the page works on, from top to bottom.</summary>
    private static float[] SliderEffects(GameSession game)
    {
        Menu menu = game.Menu;
        return
        [
            menu.turnSensitivity, menu.swipeSizeSensitivity, menu.swipeSpeedSensitivity, menu.frictionSensitivity,
            game.Carriage.magnetStregnth, game.Camera.height, game.Camera.distance, game.Camera.angle, menu.cameraDeadzone,
            menu.musicVolume, menu.score_obj.Scale.X, menu.score_obj.Position.Y, game.TrickPad.pushButtonSize, menu.uiAlpha,
            menu.pushButtonPos.X, menu.pushButtonPos.Y, menu.SMpos.X, menu.SMpos.Y, menu.walkPos.X, menu.walkPos.Y,
        ];
    }

    /// <summary>
    /// The first session is still running at this point, so a setting must be written when it
    /// changes and not only on Dispose.
    /// </summary>
    private GameSession Restart() => new(dataFolder: game.World.DataFolder);
}
