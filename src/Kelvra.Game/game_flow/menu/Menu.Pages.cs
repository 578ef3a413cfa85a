namespace Kelvra.Game;

/// <summary><see cref="None"/> is play, or the replay editor.</summary>
public enum MenuPage { None = 0, Title = 1, TrickTips = 2, Locations = 3, Character = 4, Settings = 5 }

public sealed partial class Menu
{
    public required Node page1, page2, page3, page4, page5, background, icon;

    /// <summary>What scrolls on a page.</summary>
    public required Node pageTrickTips, pageLocations, pageSettings;

    public required Node joystick_obj, microController_obj, score_obj, guideTextTricks_obj, musicPlayer_obj;

    public MenuPage pageNum;

    /// <summary>The settings page is open, and the camera shows the view that it sets.</summary>
    public bool screenRef;

    private bool menuOpenSoundDoesntPlayOnStart;

    public bool PageOpen => pageNum != MenuPage.None;

    private bool SubPageOpen => pageNum > MenuPage.Title;

    /// <summary>Far below the top of any page, so that it slides up into view.</summary>
    private static Vector3 ScrollStart => new(0, -1000, 0);

    /// <summary>Pause and back: from the title page into play, and from anywhere else to the title page.</summary>
    public void MenuSwitch()
    {
        DefaultCharacter();
        if (pageNum == MenuPage.Title)
        {
            ReturnToPlay();
            return;
        }

        PlayOpeningSound();
        LayOutPages();
        score.ScoreReset();
        background.Active = true;
        icon.Active = musicPlayer_obj.Active = false;
        camera.camMode = CamMode.Play;

        // The editor hands the controls back as it closes, so they are hidden after that.
        if (actionReplay.isInReplayMode) actionReplay.ToggleReplayEditor();
        ControlsOff();
        highlightPage = 0;
        OpenTitleScreen();
    }

    public void MenuClose()
    {
        SavePlayer();
        ShowPage(MenuPage.None);
        ControlsOn();
        background.Active = false;
        if (touchOrController) icon.Active = true;
        ClothPhysicsUpdate();
        ResetReplayEffects();
        PlaceIcon();
    }

    public void OpenTrickTips()
    {
        OpenSubPage(MenuPage.TrickTips);
        pageTrickTips.LocalPosition = ScrollStart;
    }

    public void OpenLocations()
    {
        OpenSubPage(MenuPage.Locations);
        pageLocations.LocalPosition = ScrollStart;
    }

    public void OpenCharacter()
    {
        OpenSubPage(MenuPage.Character);
        background.Active = false;
        CutBailShort();
        microController.LeaveVehicle();
        player.playerMode = PlayerMode.Walking;
        player.skateboardReturn = true;
        microTricks.noseWareAmount = microTricks.deckWareAmount = microTricks.tailWareAmount = 0;
    }

    /// <summary>The skater, the touch buttons and a full combo meter stay in view, to show what the settings do.</summary>
    public void OpenSettings()
    {
        OpenSubPage(MenuPage.Settings);
        CutBailShort();
        microController_obj.Active = true;
        SetUpSettings();
        pageSettings.LocalPosition = ScrollStart;
        PutSkaterOnBoard();
        score_obj.Active = true;
        score.timer = 1;
        score.meter.FillAmount = 1;
        score.score = 0;
    }

    public void ControlsOff() =>
        joystick_obj.Active = microController_obj.Active = score_obj.Active = guideTextTricks_obj.Active = false;

    public void ControlsOn()
    {
        // A tap on a page also gets a fallen skater up, which must not bring the controls back under the page.
        if (PageOpen) return;

        joystick_obj.Active = microController_obj.Active = score_obj.Active = true;
        if (guide) guideTextTricks_obj.Active = true;
    }

    private void ReturnToPlay()
    {
        audioManager.Play("menuClose");
        MenuClose();
        if (musicVolume > 0) musicPlayer_obj.Active = true;
        actionReplay.Clear();
        actionReplayController.ClearAllKeyframes();
    }

    private void PlayOpeningSound()
    {
        if (SubPageOpen || actionReplay.isInReplayMode) audioManager.Play("menuPrevious");
        else if (menuOpenSoundDoesntPlayOnStart) audioManager.Play("menuOpen");
        else menuOpenSoundDoesntPlayOnStart = true;
    }

    private void OpenSubPage(MenuPage page)
    {
        audioManager.Play("menuNext");
        ShowPage(page);
    }

    private void ShowPage(MenuPage page)
    {
        pageNum = page;
        if (PageOpen) screenRef = page == MenuPage.Settings;
        page1.Active = page == MenuPage.Title;
        page2.Active = page == MenuPage.TrickTips;
        page3.Active = page == MenuPage.Locations;
        page4.Active = page == MenuPage.Character;
        page5.Active = page == MenuPage.Settings;
    }

    /// <summary>A page that shows the skater cannot wait for a fallen one, who may lie far out of the picture.</summary>
    private void CutBailShort()
    {
        if (microTricks.Bailing) microController.MakeSkaterWhole();
    }

    private void PutSkaterOnBoard()
    {
        microController.LeaveVehicle();
        player.playerMode = PlayerMode.Riding;
        microController.BackOnBoard();
    }
}
