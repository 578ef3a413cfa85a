using Kelvra.Engine.Input;

namespace Kelvra.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-");
    private readonly StringWriter log = new();

    private string SaveFile => Path.Combine(folder.FullName, "player.data");
    private string[] LogAboutSaving => [.. log.ToString().Split('\n').Where(line => line.Contains("save"))];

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
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_file_from_another_writer_is_loaded_and_written_back_member_for_member()
    {
        File.WriteAllBytes(SaveFile, With("ads", true));
        using GameSession game = Start();
        Assert.Equal((Stance.Regular, new Vector2(-1, 2), 77.5f), (game.Menu.stance, game.Menu.pushButtonPos, game.Menu.cash));
        Assert.Equal("Dual Stick", game.Menu.settingsWidgets.controllerModeTxt.Value);

        File.Delete(SaveFile);
        game.Menu.MenuSwitch();

        OrderedDictionary<string, object?> expected = Sample(), written = FormatterJudge.Read(File.ReadAllBytes(SaveFile));
        Assert.Equal(48, written.Count);
        Assert.Equal(expected.Keys, written.Keys);
        Assert.Equal(expected.Values, written.Values);
    }

    [Fact]
    public void A_first_start_saves_the_defaults_and_a_second_finds_all_the_same()
    {
        using GameSession first = Start();
        OrderedDictionary<string, object?> saved = FormatterJudge.Read(File.ReadAllBytes(SaveFile));
        Assert.Equal([1f, 3, new float[] { -465, 830 }], [saved["quality"], saved["maxRecordFrames"], saved["pushButtonPos"]]);
        Assert.NotEmpty((string)saved["pantsMeshName"]!);

        using GameSession second = Start();
        Assert.Equal(new PlayerData(first.Menu), new PlayerData(second.Menu));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles), DisableDiscoveryEnumeration = true)]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_afresh(string damage, byte[] file)
    {
        File.WriteAllBytes(SaveFile, file);
        using GameSession game = Start();

        Assert.True(File.Exists(SaveFile + ".damaged"), damage);
        Assert.Equal(file, File.ReadAllBytes(SaveFile + ".damaged"));
        Assert.Single(LogAboutSaving);
        Assert.Equal((MenuPage.Title, Stance.Switch), (game.Menu.pageNum, game.Menu.stance));
        Assert.Equal(new PlayerData(game.Menu), SaveSystem.LoadPlayer(game.World));
    }

    [Fact]
    public void An_object_of_another_class_counts_as_no_file()
    {
        File.WriteAllBytes(SaveFile, FormatterJudge.Write(Sample(), className: "Shopping"));
        using GameSession game = Start();
        Assert.Equal((Stance.Switch, false), (game.Menu.stance, File.Exists(SaveFile + ".damaged")));
    }

    [Fact]
    public void Unknown_codes_show_their_fallbacks()
    {
        OrderedDictionary<string, object?> members = Sample();
        (members["stance"], members["quality"], members["hud"], members["maxRecordFrames"]) = (1.5f, 7f, -3f, -1);
        File.WriteAllBytes(SaveFile, FormatterJudge.Write(members));

        using GameSession game = Start();
        SettingsWidgets page = game.Menu.settingsWidgets;
        Assert.Equal(
            ("Switch", "Low", "Off", "1:30"),
            (page.stanceTxt.Value, page.qualityTxt.Value, page.hudTxt.Value, page.maxRecordFramesTxt.Value));
    }

    [Fact]
    public void Thousands_of_mutated_files_are_read_or_refused_in_little_memory_and_none_breaks_the_menu()
    {
        using GameSession game = Start();
        byte[][] originals = [File.ReadAllBytes(SaveFile), FormatterJudge.Write(Sample())];
        var random = new Random(1);
        int accepted = 0;
        for (int i = 0; i < 5000; i++)
        {
            var file = new MemoryStream(Mutate(originals[i % 2], random));
            long before = GC.GetAllocatedBytesForCurrentThread();
            PlayerData? data = null;
            Assert.True(Record.Exception(() => data = SaveReader.Read(file)) is null or InvalidDataException);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
            if (data is null) continue;

            accepted++;
            data.CopyTo(game.Menu);
            game.Menu.characterCustomization.LoadCustomization();
            game.Menu.SetUpSettings();
            game.Wait(1);
        }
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
        Assert.Empty(LogAboutSaving);

        game.PressOn("Stance");
        game.Wait(10);
        Assert.Single(LogAboutSaving);
        Assert.Equal(old, File.ReadAllBytes(SaveFile));

        obstacle.Delete();
        game.Wait(1);
        Assert.Equal(1f, SaveSystem.LoadPlayer(game.World)!.stance);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_does_not_stop_play()
    {
        File.WriteAllText(SaveFile, "a file where a folder should be");
        using var game = new GameSession(dataFolder: Path.Combine(SaveFile, "below"), log: log);
        game.World.Input.PressKey(Key.Space);
        game.EnterLevel("TestMap");
        Assert.Equal((MenuPage.None, true), (game.Menu.pageNum, game.Menu.gameMode));
        Assert.Single(LogAboutSaving);
    }

    private GameSession Start() => new(dataFolder: folder.FullName, log: log);

    private static byte[] Mutate(byte[] original, Random random)
    {
        List<byte> bytes = [.. original];
        int at = random.Next(bytes.Count - sizeof(int));
        switch (random.Next(5))
        {
            case 0: bytes.RemoveRange(at, random.Next(1, bytes.Count - at)); break;
            case 1: bytes.Insert(at, (byte)random.Next(256)); break;
            case 2: (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (0xFF, 0xFF, 0xFF, 0x1F); break;
            case 3: bytes[at] = (byte)random.Next(24); break;
            default: bytes[at] ^= (byte)(1 << random.Next(8)); break;
        }
        return [.. bytes];
    }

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

    private static float[] Floats(params float[] values) => values;
}
