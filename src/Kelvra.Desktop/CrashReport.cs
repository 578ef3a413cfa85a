using SDL;

namespace Kelvra.Desktop;

/// <summary>What is left when the game stops on an exception: the details in a file, and a short word to the player.</summary>
internal static class CrashReport
{
    /// <summary>Adds the fault to the log in the data folder and gives the message for the player.</summary>
    public static string Write(Exception fault, string dataFolder)
    {
        string path = Path.Combine(dataFolder, "crash.log");
        Version? version = typeof(CrashReport).Assembly.GetName().Version;
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.AppendAllText(path, $"{DateTime.Now:s} Kelvra {version} on {Environment.OSVersion}\n{fault}\n\n");
            return $"Kelvra ran into an error and had to stop. The details are in {path}";
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return $"Kelvra ran into an error and had to stop, and could not write the details to {path}: {fault.Message}";
        }
    }

    /// <summary>For a player who has no terminal to read it in.</summary>
    public static unsafe void Show(string message)
    {
        if (Environment.GetEnvironmentVariable("TERM") is null)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Kelvra", message, null);
    }
}
