using System.Reflection;

namespace Kelvra.Game;

/// <summary>The settings store and the pages over the running game. A page stops nothing: it only brakes the skater.</summary>
public sealed partial class Menu : GameComponent
{
    private const float BrakingRate = 5;

    /// <summary>True after a touch or a click, false after input from a controller.</summary>
    public bool touchOrController = true;

    /// <summary>The controller gave some input in this frame.</summary>
    public bool controllerAnyInput;

    /// <summary>Seconds for which a press of the stick counts as a nudge on a rail.</summary>
    public float joystickSplineTimer = 0.3f;

    private static string Version =>
        typeof(Menu).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    protected override void OnStart()
    {
        World.LoadLevel(FirstLevel);
        MenuSwitch();
        titleWidgets.versionNumber.Value = Version;
        LoadPlayer();

        // Last, so that setting the sliders from the save file writes nothing back.
        ConnectSliders();
    }

    protected override void OnFrame()
    {
        if (!touchOrController) ControllerInput();
        else if (pageNum == MenuPage.Title) titleWidgets.titleIconHighlight.Active = false;

        if (PageOpen) LayOutPages();
        else PlaceIcon();
        FollowScreenSize();
        AnswerDebugKeys();
        UpdateExitButton();
        UpdateTint();
        UpdateBailMeter();

        if (pageNum == MenuPage.Settings) SavePlayer();
        if (pageNum == MenuPage.Title) AnimateTitle();
        if (PageOpen) player.rb.Velocity = Ease(player.rb.Velocity, Vector3.Zero, BrakingRate);
    }
}
