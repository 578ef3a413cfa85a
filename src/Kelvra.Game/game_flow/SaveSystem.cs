/*
 * Answers each load with null, so callers must manage without data.
 */
namespace Kelvra.Game;

public static class SaveSystem
{
    public static PlayerData? LoadPlayer(World world) => null;
}
