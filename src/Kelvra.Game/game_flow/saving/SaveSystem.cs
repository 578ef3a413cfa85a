namespace Kelvra.Game;

/// <summary>The one save file, in the world's data folder.</summary>
public static class SaveSystem
{
    private const string FileName = "/player.data";

    public static bool HasSaveData(World world) => File.Exists(PathIn(world));

    /// <summary>Writes beside the file and then replaces it in one step: a crash or a full disk leaves the old one.</summary>
    public static void SavePlayer(World world, PlayerData data)
    {
        string path = PathIn(world), draft = path + ".new";
        Directory.CreateDirectory(world.DataFolder);
        using (FileStream file = File.Create(draft))
        {
            SaveWriter.Write(file, data);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Nothing when there is no usable file. A damaged one is set aside, out of the next save's way.</summary>
    public static PlayerData? LoadPlayer(World world)
    {
        string path = PathIn(world);
        try
        {
            return HasSaveData(world) ? ReadOrSetAside(world, path) : null;
        }
        catch (Exception failure) when (IsFileTrouble(failure))
        {
            return null;
        }
    }

    public static void DeleteSaveData(World world)
    {
        bool found = HasSaveData(world);
        if (found) File.Delete(PathIn(world));
        world.Log(found ? "Save file deleted." : "No save file found to delete.");
    }

    internal static bool IsFileTrouble(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static string PathIn(World world) => world.DataFolder + FileName;

    private static PlayerData? ReadOrSetAside(World world, string path)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            return SaveReader.Read(file);
        }
        catch (InvalidDataException damage)
        {
            world.Log($"The save file is damaged ({damage.Message}); it is kept as player.data.damaged.");
            File.Move(path, path + ".damaged", overwrite: true);
            return null;
        }
    }
}
