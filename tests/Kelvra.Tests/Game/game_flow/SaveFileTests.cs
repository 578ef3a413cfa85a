/*
 * Holds the game's reading and writing of player.data against files made by FormatterJudge. Sample
 * lists the members by hand, With changes one of them, and a test puts the resulting bytes in
 * place before Start, because a session loads the file as it starts. The results show in the Menu,
 * in the rewritten file, in a ".damaged" copy beside it and in the log. Sessions of one test share
 * the folder and the log.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-");
    private readonly StringWriter log = new();

    private string SaveFile => Path.Combine(folder.FullName, "player.data");
    /// <summary>
    /// Filtered anew on each use, so that other log output does not disturb the counts of lines
    /// about saving.
    /// </summary>
    private string[] LogAboutSaving => [.. log.ToString().Split('\n').Where(line => line.Contains("save"))];

    /// <summary>
    /// Apart from the first two, each row departs from a valid Sample in one respect, so a refusal
    /// can be put down to that alone. Many are well-formed streams whose value has the wrong type,
    /// length or range.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not the format", "{ \"stance\": 2 }"u8.ToArray() },
        { "truncated", FormatterJudge.Write(Sample())[..^9] },
        { "a member missing", FormatterJudge.Write(Sample().Where(member => member.Key != "cash")) },
        { "a member of another type", With("quality", 2) },
        { "a number for a name", With("hatMeshName", 1f) },
        { "a short array", With("skinColor", new float[2]) },
        { "a huge array", With("walkPos", new float[10_000]) },
        { "an array of doubles", With("walkPos", new double[2]) },
        { "no array", With("walkPos", null) },
        { "not a number", With("uiSize", float.NaN) },
        { "infinity in an array", With("SMpos", new[] { 0, float.PositiveInfinity }) },
        { "a camera distance past the slider's end", With("cameraDistance", 1e30f) },
        { "a UI size past the slider's end", With("uiSize", 1e30f) },
        { "a UI size below the slider's start", With("uiSize", 0.99f) },
        { "a button far off the screen", With("walkPos", new[] { -200, 1e30f }) },
        { "a button right of the screen's edge", With("pushButtonPos", new[] { 1, 500f }) },
        { "a HUD code no button sets", With("hud", 99f) },
        { "a HUD code below the first", With("hud", -3f) },
        { "a replay length below the first", With("maxRecordFrames", -7) },
        { "a replay length past the last", With("maxRecordFrames", 5) },
        { "a stance between two", With("stance", 1.5f) },
        { "a quality past the best", With("quality", 7f) },
        { "a negative music volume", With("musicVolume", -0.01f) },
        { "a colour brighter than white", With("shirtColor", new[] { 0.5f, 2, 0.5f }) },
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_file_from_another_writer_is_loaded_and_written_back_member_for_member()
    {
        // Sample has ads as false and is what the test expects back, so this one value is not
        // carried over from the file.
        File.WriteAllBytes(SaveFile, With("ads", true));
        using GameSession game = Start();
        Assert.Equal((Stance.Regular, new Vector2(-1, 2), 77.5f), (game.Menu.stance, game.Menu.pushButtonPos, game.Menu.cash));
        Assert.Equal("Dual Stick", game.Menu.settingsWidgets.controllerModeTxt.Value);

        // With the old file gone, the bytes read below must come from MenuSwitch.
        File.Delete(SaveFile);
        game.Menu.MenuSwitch();

        OrderedDictionary<string, object?> expected = Sample(), written = FormatterJudge.Read(File.ReadAllBytes(SaveFile));
        Assert.Equal(48, written.Count);
        // Keys are compared as a sequence, so the order in which the game writes its members
        // counts too.
        Assert.Equal(expected.Keys, written.Keys);
        Assert.Equal(expected.Values, written.Values);
    }

    [Fact]
    public void A_first_start_saves_the_defaults_and_a_second_finds_all_the_same()
    {
        using GameSession first = Start();
        // Nothing has been pressed yet: starting without a file is enough to write one.
        OrderedDictionary<string, object?> saved = FormatterJudge.Read(File.ReadAllBytes(SaveFile));
        Assert.Equal([1f, 3, new float[] { -465, 830 }], [saved["quality"], saved["maxRecordFrames"], saved["pushButtonPos"]]);
        Assert.NotEmpty((string)saved["pantsMeshName"]!);

        using GameSession second = Start();
        Assert.Equal(new PlayerData(first.Menu), new PlayerData(second.Menu));
    }

    /// <summary>
    /// The rows are produced when the test runs and not during discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles), DisableDiscoveryEnumeration = true)]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_afresh(string damage, byte[] file)
    {
        File.WriteAllBytes(SaveFile, file);
        using GameSession game = Start();

        Assert.True(File.Exists(SaveFile + ".damaged"), damage);
        // The copy must match byte for byte, so that nothing of the player's file is lost.
        Assert.Equal(file, File.ReadAllBytes(SaveFile + ".damaged"));
        Assert.Single(LogAboutSaving);
        Assert.Equal((MenuPage.Title, Stance.Switch), (game.Menu.pageNum, game.Menu.stance));
        // A fresh file with the defaults is already in place when the session has started.
        Assert.Equal(new PlayerData(game.Menu), SaveSystem.LoadPlayer(game.World));
    }

    [Fact]
    public void An_object_of_another_class_counts_as_no_file()
    {
        File.WriteAllBytes(SaveFile, FormatterJudge.Write(Sample(), className: "Shopping"));
        using GameSession game = Start();
        // Unlike damage, a well-formed object of another class leaves no copy aside; the game just
        // starts with its defaults.
        Assert.Equal((Stance.Switch, false), (game.Menu.stance, File.Exists(SaveFile + ".damaged")));
    }

    [Fact]
    public void A_bit_flipped_in_the_camera_distance_brings_back_the_usual_camera_and_not_a_view_of_the_sky()
    {
        // This session ends before the file is altered, so it cannot write over the altered bytes.
        using (GameSession first = Start())
        {
            first.PressOn("SETTINGS");
            first.PressOn(first.Menu.settingsWidgets.sliderCameraDistance.Node, across: 0.8f);
            first.Menu.MenuSwitch();
        }
        OrderedDictionary<string, object?> saved = FormatterJudge.Read(File.ReadAllBytes(SaveFile));
        float distance = (float)saved["cameraDistance"]!;
        Assert.Equal(0.8f, distance, 0.05f);
        // Bit 30 is the top bit of a float's exponent. For a value near 0.8 it lifts the exponent
        // field from 126 to 254, a factor of 2 to the power of 128, and gives about 2.7e38. That
        // is still finite, so a test for NaN and infinity would let it pass.
        saved["cameraDistance"] = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(distance) ^ 1 << 30);
        File.WriteAllBytes(SaveFile, FormatterJudge.Write(saved));

        using GameSession game = Start();
        Assert.True(File.Exists(SaveFile + ".damaged"));
        game.EnterLevel("TestMap");
        game.Wait(120);
        Assert.Equal(15 * 0.25f, game.Camera.distance);
        // The distance of 3.75 checked above lies inside this range, whereas the flipped value
        // would put the camera far outside it.
        Assert.InRange(Vector3.Distance(game.World.View.Position, game.Position), 2, 8);
    }

    [Theory]
    [InlineData(3200, 800)]
    [InlineData(200, 2400)]
    public void Every_end_of_every_slider_on_a_wide_or_narrow_window_is_kept_and_so_is_what_no_setting_writes(int width, int height)
    {
        // No setting writes cash, so even a huge amount must be kept, unlike the slider values,
        // which are refused out of range.
        File.WriteAllBytes(SaveFile, With("cash", 1e30f));
        using GameSession game = Start();
        game.World.Screen.Fit(width, height);
        game.PressOn("SETTINGS");
        // Presses just inside both edges, so that the touch still hits the slider. Whatever a
        // slider can produce there, the reader must accept; otherwise a player's own settings
        // would count as damage.
        foreach (float end in new[] { 0.001f, 0.999f })
        {
            foreach (Slider slider in game.Menu.pageSettings.AllBelow<Slider>()) game.PressOn(slider.Node, across: end);
            // Saves and leaves the settings page, which is why the loop opens it again at its end.
            game.Menu.MenuSwitch();

            using GameSession restarted = Start();
            Assert.False(File.Exists(SaveFile + ".damaged"));
            Assert.Equal(new PlayerData(game.Menu), new PlayerData(restarted.Menu));
            Assert.Equal((1e30f, "Poncho"), (restarted.Menu.cash, restarted.Menu.shirtMeshName));
            // The slider runs from 1 to 2, so 0.999 gives about 1.999.
            Assert.Equal(1 + end, restarted.Menu.uiSize, 0.01f);
            // The position counts from the right edge: the low end is half a screen to the left,
            // the high end is the edge itself.
            Assert.Equal(Lerp(-game.World.Screen.Width / 2, 0, end), restarted.Menu.walkPos.X, 5f);
            game.Menu.OpenSettings();
        }
    }

    [Fact]
    public void Thousands_of_mutated_files_are_read_or_refused_in_little_memory_and_none_breaks_the_menu()
    {
        using GameSession game = Start();
        byte[][] originals = [File.ReadAllBytes(SaveFile), FormatterJudge.Write(Sample())];
        // The fixed seed repeats the same mutations on each run, so a failure can be reproduced.
        var random = new Random(1);
        int accepted = 0;
        for (int i = 0; i < 5000; i++)
        {
            var file = new MemoryStream(Mutate(originals[i % 2], random));
            // Taken after the mutated copy exists, so the difference covers the reading alone. A
            // false length in the file must not make the reader allocate for it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            PlayerData? data = null;
            // InvalidDataException is the one exception allowed out; data then stays null and the
            // loop moves on.
            Assert.True(Record.Exception(() => data = SaveReader.Read(file)) is null or InvalidDataException);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
            if (data is null) continue;

            accepted++;
            // What the reader accepts goes through the same live menu, where strange but permitted
            // values must not throw.
            data.CopyTo(game.Menu);
            game.Menu.characterCustomization.LoadCustomization();
            game.Menu.SetUpSettings();
            game.Wait(1);
        }
        // Both outcomes must be well represented: if nearly all files were refused or nearly all
        // accepted, one path would go almost untried.
        Assert.InRange(accepted, 100, 4000);
    }

    [Fact]
    public void The_settings_page_writes_only_changes_and_a_failed_write_leaves_the_old_file_and_one_line()
    {
        using GameSession game = Start();
        byte[] old = File.ReadAllBytes(SaveFile);

        // A folder in the draft's place makes any write fail.
        DirectoryInfo obstacle = Directory.CreateDirectory(SaveFile + ".new");
        game.PressOn("SETTINGS");
        // Any attempt to write would have logged a failure by now, so opening the page has not
        // tried to save.
        Assert.Empty(LogAboutSaving);

        game.PressOn("Stance");
        game.Wait(10);
        // Ten frames with the change still unsaved may add one line and not one per frame.
        Assert.Single(LogAboutSaving);
        Assert.Equal(old, File.ReadAllBytes(SaveFile));

        obstacle.Delete();
        // No further press is needed: the pending change is written as soon as the obstacle is
        // gone.
        game.Wait(1);
        Assert.Equal(1f, SaveSystem.LoadPlayer(game.World)!.stance);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_does_not_stop_play()
    {
        File.WriteAllText(SaveFile, "a file where a folder should be");
        // The path runs through an ordinary file, so the folder cannot be created.
        using var game = new GameSession(dataFolder: Path.Combine(SaveFile, "below"), log: log);
        game.World.Input.PressKey(Key.Space);
        game.EnterLevel("TestMap");
        Assert.Equal((MenuPage.None, true), (game.Menu.pageNum, game.Menu.gameMode));
        // The key press would normally save, yet the failure is reported once in all.
        Assert.Single(LogAboutSaving);
    }

    private GameSession Start() => new(dataFolder: folder.FullName, log: log);

    /// <summary>
    /// Returns a copy with one random change: bytes removed, a byte inserted, four bytes
    /// overwritten, a byte replaced or a bit flipped. The original is left alone and must be longer
    /// than four bytes.
    /// </summary>
    private static byte[] Mutate(byte[] original, Random random)
    {
        List<byte> bytes = [.. original];
        // Stops short of the end, so that at + 3 is a valid index and at least one byte after the
        // position survives a removal.
        int at = random.Next(bytes.Count - sizeof(int));
        switch (random.Next(5))
        {
            case 0: bytes.RemoveRange(at, random.Next(1, bytes.Count - at)); break;
            case 1: bytes.Insert(at, (byte)random.Next(256)); break;
            // Read as a little-endian integer, these bytes are 0x1FFFFFFF or 536,870,911, which is
            // a huge count wherever they hit a length.
            case 2: (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (0xFF, 0xFF, 0xFF, 0x1F); break;
            case 3: bytes[at] = (byte)random.Next(24); break;
            default: bytes[at] ^= (byte)(1 << random.Next(8)); break;
        }
        return [.. bytes];
    }

    /// <summary>
    /// Builds on a fresh Sample, so changes do not pile up. The name must be one that Sample has,
    /// since another would add a member instead of replacing one.
    /// </summary>
    private static byte[] With(string member, object? value)
    {
        OrderedDictionary<string, object?> members = Sample();
        members[member] = value;
        return FormatterJudge.Write(members);
    }

    /// <summary>The format, written out once more by hand, with no value at its default.</summary>
    private static OrderedDictionary<string, object?> Sample() => new()
    {
        ["ads"] = false,
        ["controllerMode"] = false,
        ["guide"] = false,
        ["stance"] = 2f,
        ["gameMode"] = true,
        ["grabOnGround"] = true,
        ["grabOnGrind"] = true,
        ["turnSensitivity"] = 0.1f,
        ["swipeSpeedSensitivity"] = 0.2f,
        ["frictionSensitivity"] = 0.3f,
        ["swipeSizeSensitivity"] = 0.4f,
        ["grindMagentSensitivity"] = 0.6f,
        ["quality"] = 2f,
        ["maxRecordFrames"] = 4,
        ["clothPhysics"] = false,
        ["uiSize"] = 1.25f,
        ["uiAlpha"] = 0.65f,
        ["hud"] = 1f,
        ["scoreSize"] = 0.45f,
        ["scoreY"] = 0.55f,
        ["pushButtonPos"] = Floats(-1, 2),
        ["SMpos"] = Floats(-3, 4),
        ["walkPos"] = Floats(-5, 6),
        ["musicVolume"] = 0.35f,
        ["scoreEffectSound"] = true,
        ["cameraHeight"] = 0.11f,
        ["cameraDistance"] = 0.22f,
        ["cameraAngle"] = 0.33f,
        ["cameraDeadzone"] = 0.44f,
        ["cash"] = 77.5f,
        ["skinColor"] = Floats(0.1f, 0, 1),
        ["hatColor"] = Floats(0.2f, 0, 1),
        ["shirtColor"] = Floats(0.3f, 0, 1),
        ["pantsColor"] = Floats(0.4f, 0, 1),
        ["shoeColor"] = Floats(0.5f, 0, 1),
        ["gripColor"] = Floats(0.6f, 0, 1),
        ["truckColor"] = Floats(0.7f, 0, 1),
        ["wheelColor"] = Floats(0.8f, 0, 1),
        ["hatTextureName"] = "",
        ["shirtTextureName"] = null,
        ["pantsTextureName"] = "Ünïcode",
        ["shoeTextureName"] = "Suede",
        ["boardTextureName"] = new string('x', 300),
        ["gripTextureName"] = "Slash",
        ["hatMeshName"] = null,
        ["shirtMeshName"] = "Poncho",
        ["pantsMeshName"] = "Jeans",
        ["shoeMeshName"] = "",
    };

    /// <summary>
    /// Turns whole-number arguments into floats, where new[] { -1, 2 } would make an int array and
    /// so a different member type.
    /// </summary>
    private static float[] Floats(params float[] values) => values;
}
