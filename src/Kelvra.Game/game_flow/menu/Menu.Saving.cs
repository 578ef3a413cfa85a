/*
 * Keeps the store and the save file in step. `SavePlayer` runs in each frame of the settings page,
 * so it compares a fresh snapshot with `lastSaved` before it writes. `LoadPlayer` sets that
 * baseline at the start.
 */
namespace Kelvra.Game;

public sealed partial class Menu
{
    private PlayerData? lastSaved;
    private bool saveFailing;

    /// <summary>Writes the store unless the file holds it already. A failure is logged once, until a write succeeds.</summary>
    public void SavePlayer()
    {
        var snapshot = new PlayerData(this);
        if (snapshot == lastSaved && SaveSystem.HasSaveData(World)) return;

        try
        {
            // If this throws, `lastSaved` keeps its old value, so the next call tries again.
            SaveSystem.SavePlayer(World, snapshot);
            (lastSaved, saveFailing) = (snapshot, false);
        }
        catch (Exception failure) when (SaveSystem.IsFileTrouble(failure))
        {
            if (!saveFailing) World.Log($"The settings could not be saved: {failure.Message}");
            saveFailing = true;
        }
    }

    public void LoadPlayer()
    {
        lastSaved = SaveSystem.LoadPlayer(World);
        if (lastSaved is null)
        {
            ResetSettings();
            DefaultCharacter();
            return;
        }

        // The store must be filled first, because `SetUpSettings` reads the sliders' values from
        // it.
        lastSaved.CopyTo(this);
        characterCustomization.LoadCustomization();
        SetUpSettings();
    }
}
