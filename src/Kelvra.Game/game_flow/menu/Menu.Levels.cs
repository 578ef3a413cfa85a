namespace Kelvra.Game;

public sealed partial class Menu
{
    /// <summary>The level that the game opens on, under the title page.</summary>
    public const string FirstLevel = "Street";

    public void SceneSampleScene() => ChooseLevel("SampleScene");
    public void SceneTestMap() => ChooseLevel("TestMap");
    public void SceneKelvraWarehouse() => ChooseLevel("Kelvra Warehouse");
    public void SceneStreet() => ChooseLevel("Street");
    public void SceneWilsonPark() => ChooseLevel("Wilson Park");
    public void SceneCenturyPark() => ChooseLevel("Century Park");
    public void SceneBowl() => ChooseLevel("Bowl");
    public void SceneCollege() => ChooseLevel("College");
    public void SceneMegaRamp() => ChooseLevel("Mega Ramp");
    public void WildernessPark() => ChooseLevel("Wilderness Park");
    public void OceanFrontPark() => ChooseLevel("Ocean Front Park");
    public void HarborCitySkatepark() => ChooseLevel("Harbor City Skatepark");

    /// <summary>The level loads in the next frame, under the title page.</summary>
    public void ChooseLevel(string name)
    {
        // While the rail, the car or the crate that the skater may be holding on to still exists.
        microController.MakeSkaterWhole();
        World.LoadLevel(name);
        SelectMap();
    }

    public void SelectMap()
    {
        audioManager.Play("menuTeleport");
        actionReplay.Clear();
        locationIndex = highlightPage = 0;
        OpenTitleScreen();
    }
}
