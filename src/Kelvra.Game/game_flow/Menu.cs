/*
 * Holds the menu state that other components read and steer by, above all the open page, the input
 * method and the replay's playback speed.
 */
using Kelvra.Engine.Rendering;

namespace Kelvra.Game;

public enum MenuPage { None = 0, Title = 1, TrickTips = 2, Locations = 3, Character = 4, Settings = 5 }

public sealed partial class Menu : GameComponent
{
    public MenuPage pageNum;
    /// <summary>
    /// True selects touch: the replay editor then reads fingers, otherwise the gamepad.
    /// </summary>
    public bool touchOrController = true;
    public bool controllerAnyInput;
    public bool screenRef;
    public bool grindDecals;
    public float joystickSplineTimer = 0.3f;
    /// <summary>
    /// A percentage; the replay editor divides it by 100 to fill its gauge.
    /// </summary>
    public float playbackSpeed = 100;
    public int dof;
    public bool fishEye;
    public Node icon = null!;
    public Material UImain = null!, UIbackground = null!, UImain2 = null!, UIbackground2 = null!;

    public void MenuSwitch() { }
    public void MenuClose() { }
    public void OpenTitleScreen() { }
    public void OpenReplay() { }
    public void OpenCharacter() { }
    public void ControlsOff() { }
    public void ControlsOn() { }
    public void ClothPhysicsUpdate() { }
    public void SlowMo() { }
    public void ToggleDepthOfField() { }
    public void ToggleLensDistortion() { }
    public void SavePlayer() { }
    public void SelectMap() { }
}
