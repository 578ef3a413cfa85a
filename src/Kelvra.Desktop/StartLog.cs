using System.Diagnostics;

namespace Kelvra.Desktop;

/// <summary>Notes in the log how long the game took to show what the player waits for, to time starting by.</summary>
internal static class StartLog
{
    public static void Shown(World world, string what) =>
        world.Log($"{what} shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after start");
}
