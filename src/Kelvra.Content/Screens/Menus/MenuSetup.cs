/*
 * Assembles the menu in the scene: Build makes the pages first, then the hints, the corner buttons
 * and the bail meter, and last adds a Menu that holds the nodes and widgets it drives. The parts
 * come into being before that Menu, so they cannot be handed a reference to it. MenuCall and the
 * ShownWhile conditions look it up in the world each time they run instead, which means they must
 * not run until Build has added it.
 */
using Kelvra.Content.Outfits;
using Kelvra.Content.Skater;
using Kelvra.Engine.Input;
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Content.Screens.Menus;

/// <summary>Builds the menu's pages and buttons, and the menu that runs them.</summary>
public static class MenuSetup
{
    public static Menu Build(ScreenStack screens, SkaterRig rig, Node hips, Wardrobe wardrobe)
    {
        var title = new TitlePage(screens.AddPage("TitlePage"));
        var tips = new TipsPage(screens.AddPage("TipsPage"));
        var locations = new LocationsPage(screens.AddPage("LocationsPage"));
        var settings = new SettingsPage(screens.AddPage("SettingsPage"));

        // The backdrop also keeps fingers off the touch controls, which the settings page leaves on show.
        screens.Backdrop.Add(new Image { Size = Vector2.One, Color = Color.Clear });
        screens.Backdrop.Add<PointerEvents>();
        AddGetUpHint(screens.Overlay);
        AddBackHint(screens.MenuCanvas);

        // Made ahead of the menu because two of its fields need it: volume takes the component and
        // postProcessing its node.
        PostEffects effects = screens.Menu.CreateChild("PostProcessing").Add(new PostEffects { Focus = hips });
        // The whole initialiser is evaluated before Add is called, so the corner buttons are wired
        // up through MenuCall while the menu is not yet in the world.
        return screens.Menu.Add(new Menu
        {
            page1 = title.Page,
            titleWidgets = title.Widgets,
            page2 = tips.Page,
            pageTrickTips = tips.List.Content,
            page3 = locations.Page,
            pageLocations = locations.List.Content,
            scrollBoxLocations = locations.List.View.Node,
            page4 = screens.CharacterPage,
            page5 = settings.Page,
            pageSettings = settings.List.Content,
            settingsWidgets = settings.Widgets,
            background = screens.Backdrop,

            icon = CornerButton(screens.MenuCanvas, Icons.Menu, usualScale: 0.00004f * 1920, x: 30),
            exitButton = CornerButton(screens.MenuCanvas, Icons.Back, usualScale: 0.0007f * 1080, x: 18),
            fallFill = BailMeter(screens.Overlay),

            joystick_obj = screens.Stick,
            microController_obj = screens.Pad,
            guideTextTricks_obj = screens.Guide,
            score_obj = screens.ScoreDisplay,
            hudScore = screens.HudScore,
            hudName = screens.HudName,
            musicPlayer_obj = screens.Music,
            UImain = screens.UImain,
            UIbackground = screens.UIbackground,
            UImain2 = screens.UImain2,
            UIbackground2 = screens.UIbackground2,

            volume = effects,
            postProcessing = effects.Node,
            physicsCols = rig.Colliders,
            bodyHigh = wardrobe.BodyHigh,
            bodyMid = wardrobe.BodyMid,
            bodyLow = wardrobe.BodyLow,
        });
    }

    /// <summary>An operation of the menu for a button to call. The pages are built before the menu that holds them.</summary>
    internal static Action MenuCall(this Node node, Action<Menu> operation) => () => operation(node.World.Require<Menu>());

    /// <summary>
    /// Returns the outer node, whose scale is left to the menu. The zoom inside it is the inverse
    /// of usualScale, so at that scale the two cancel out and the button has its plain size. For
    /// the menu icon 0.00004 * 1920 is 0.0768, which makes the zoom about 13.
    /// </summary>
    private static Node CornerButton(Node canvas, Texture icon, float usualScale, float x)
    {
        Node corner = canvas.CreateChild(icon.Name);
        Image button = corner.Zoomed(1 / usualScale).IconButton(icon, 84, canvas.MenuCall(menu => menu.MenuSwitch()));
        button.CentredAt(Align.Centre, x, -38);
        return corner;
    }

    // Stands in for the exit button, which a controller does not get.
    private static void AddBackHint(Node canvas)
    {
        Image hint = canvas.Show(Widgets.Panel(104, 104, Theme.Slate).At(Align.TopLeft, 32, -22), "BackHint");
        hint.Show(Theme.Label("BACK", 20).At(Align.Bottom, 0, 6));
        new FaceButton(PadButton.East).Draw(hint.Show(new Box().CentredAt(Align.Top, 0, -41)).Node.Zoomed(0.4f).Show(new Box()));
        // The comparison leaves out the title page itself, and the hint goes as soon as
        // touchOrController is true.
        hint.Node.Add(new ShownWhile(() =>
            canvas.World.Require<Menu>() is { pageNum: > MenuPage.Title, touchOrController: false }));
    }

    private static Image BailMeter(Node overlay)
    {
        // The ring starts with nothing filled, so it stays unseen until its FillAmount is raised
        // through the menu's fallFill.
        Image ring = overlay.Show(Widgets.Ring(720, 84, Theme.Coral), "BailMeter");
        (ring.Fill, ring.FillAmount) = (FillMethod.Radial, 0);
        return ring;
    }

    private static void AddGetUpHint(Node overlay)
    {
        const float meterRunOut = 0.02f;
        Image tape = overlay.Show(Widgets.Tape(520, 64, Theme.Glass).CentredAt(Align.Bottom, 0, 300), "GetUpHint");
        tape.Show(Theme.Heading("PRESS TO GET BACK UP", 34));
        // The hint needs a fall above 0 and no more than meterRunOut: 0.01 and 0.02 show it, 0 and
        // 0.03 do not. If actionReplay or microTricks is null the pattern just fails to match, and
        // the hint stays hidden.
        tape.Node.Add(new ShownWhile(() => overlay.World.Require<Menu>() is
        {
            PageOpen: false, actionReplay.isInReplayMode: false, microTricks.fall: > 0 and <= meterRunOut,
        }));
    }
}
