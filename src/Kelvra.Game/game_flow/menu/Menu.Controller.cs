/*
 * Lets a gamepad work the menu: the sticks move a highlight or scroll a page, South chooses and
 * East calls MenuSwitch. ControllerInput hands over to the title or sub-page code by the open
 * page, then stores the stick positions for the next call. That stored pair is what turns a held
 * stick into a single step, so it has to be updated after navigation and not before.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;

namespace Kelvra.Game;

public sealed partial class Menu
{
    private const float StickStep = 0.5f, StickRest = 0.3f;
    private const float StickScrollSpeed = 2;
    private const float LocationSmoothTime = 0.05f;

    /// <summary>The window through which the locations are seen; the chosen one moves to its middle.</summary>
    public required Node scrollBoxLocations;

    /// <summary>The title entry that a controller points at, counted from 1; 0 stands for going back to play.</summary>
    public int highlightPage;

    public int locationIndex;

    private float prevLeftStick, prevRightStick;
    private bool stickInUse;

    public void ControllerInput()
    {
        if (!Gamepad.Connected) return;

        if (pageNum == MenuPage.Title) NavigateTitle();
        else if (SubPageOpen) NavigateSubPage();
        (prevLeftStick, prevRightStick) = (Gamepad.LeftStick.X, Gamepad.RightStick.X);
    }

    private void NavigateTitle()
    {
        // Each direction is checked by itself, so two sticks pushed apart in the same frame cancel
        // out.
        if (StickPushed(+1)) highlightPage += StepWithSound(+1);
        if (StickPushed(-1)) highlightPage += StepWithSound(-1);
        // The extra position is 0, which has no icon. With five icons the range is 0 to 5, and a
        // step past either end comes out at the other.
        highlightPage = Wrap(highlightPage, titleWidgets.titleIcons.Length + 1);

        // Position 0 borrows the first icon's place only to keep the index valid; the next line
        // hides the highlight.
        titleWidgets.titleIconHighlight.Position = titleWidgets.titleIcons[Math.Max(highlightPage - 1, 0)].Position;
        titleWidgets.titleIconHighlight.Active = highlightPage > 0;

        // The press that left the replay editor for this page must not close the page as well.
        if (World.Frame == titleOpenedFrame) return;
        if (Gamepad.Pressed(PadButton.South)) ChooseTitleEntry();
        if (Gamepad.Pressed(PadButton.East)) MenuSwitch();
    }

    /// <summary>
    /// Multiplying by side lets one test serve both directions. For -1, a move from -0.2 to -0.8
    /// reads as 0.2 to 0.8 and counts; staying at -0.8 does not.
    /// </summary>
    private bool StickPushed(float side) =>
        (side * Gamepad.LeftStick.X > StickStep && side * prevLeftStick <= StickStep)
        || (side * Gamepad.RightStick.X > StickStep && side * prevRightStick <= StickStep);

    private void ChooseTitleEntry()
    {
        // These numbers follow the title icons and not the MenuPage values: 3 is the replay here,
        // but Locations there.
        switch (highlightPage)
        {
            case 0: MenuSwitch(); break;
            case 1: OpenTrickTips(); break;
            case 2: OpenLocations(); break;
            case 3: OpenReplay(); break;
            case 4: OpenCharacter(); break;
            case 5: OpenSettings(); break;
        }
    }

    private void NavigateSubPage()
    {
        if (Gamepad.Pressed(PadButton.East)) MenuSwitch();

        if (pageNum == MenuPage.TrickTips) ScrollByStick(pageTrickTips);
        else if (pageNum == MenuPage.Locations) NavigateLocations();
        else if (pageNum == MenuPage.Settings) ScrollByStick(pageSettings);
    }

    private void ScrollByStick(Node content) =>
        content.LocalPosition = Vector3.Up * (content.LocalPosition.Y - StickScrollSpeed * Gamepad.LeftStick.Y);

    private void NavigateLocations()
    {
        float stick = Gamepad.LeftStick.Y;
        // Two thresholds keep a trembling stick from stepping twice: a step needs more than 0.5,
        // and the next one a return below 0.3.
        if (Abs(stick) < StickRest)
        {
            stickInUse = false;
        }
        else if (Abs(stick) > StickStep && !stickInUse)
        {
            stickInUse = true;
            locationIndex += StepWithSound(stick < 0 ? +1 : -1);
        }

        // The page needs at least one entry, since the index is used directly on the next line.
        locationIndex = Wrap(locationIndex, pageLocations.Children.Length);
        Node entry = pageLocations.Children[locationIndex];

        // The first frame of a critically damped spring, again and again.
        const float phase = 2 / LocationSmoothTime * Dt;
        // Moving the page carries its entries along, so the gap shrinks by a fixed share each
        // time. If Dt were 1/60, phase would be about 0.67 and the share about 14 percent.
        pageLocations.Position += (scrollBoxLocations.Position - entry.Position) * (1 - (1 + phase) * MathF.Exp(-phase));
        if (Gamepad.Pressed(PadButton.South)) entry.Get<Button>()?.Click();
    }

    private int StepWithSound(int step)
    {
        audioManager.Play(step > 0 ? "menuNext" : "menuPrevious");
        return step;
    }

    /// <summary>
    /// Goes to the opposite end however far the index is out, which suits callers that move one
    /// step at a time.
    /// </summary>
    private static int Wrap(int index, int count) => index < 0 ? count - 1 : index >= count ? 0 : index;
}
