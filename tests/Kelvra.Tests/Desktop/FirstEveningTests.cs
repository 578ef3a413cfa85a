/*
 * Sends clicks, drags and keys to a WindowedGame and reads the outcome from the GameSession behind
 * it. The one test runs its steps in a fixed order, and each relies on where the last one ended:
 * GoTo needs the title page and ends in the ride, while ChangeSkinAndTrickMode ends on the title
 * page for the next GoTo. Most steps wait for a state in the game before they act again. At the
 * end a second window on the same data folder shows what was kept.
 */
using Kelvra.Engine.Rendering;
using Kelvra.Engine.Ui;

namespace Kelvra.Tests;

/// <summary>All that the README promises a newcomer, in one sitting, with the real mouse and keys in the real window.</summary>
[Collection(nameof(NeedsGraphics))]
public sealed class FirstEveningTests : IDisposable
{
    /// <summary>
    /// Both windows use this folder, which is how the outfit and settings can pass from the first
    /// to the second.
    /// </summary>
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("kelvra-evening-");
    private WindowedGame window;

    public FirstEveningTests() => window = Start();

    /// <summary>
    /// Read through the window each time, so after the restart it gives the new session.
    /// </summary>
    private GameSession Game => window.Game;
    private Player Player => Game.Player;

    private Color[] Colours =>
        [.. Player.Node.AllBelow<MeshRenderer>().Where(part => part.IsActive).Select(part => part.Materials[0].Color)];

    public void Dispose()
    {
        // The window goes first, so that the game is closed before its folder is deleted.
        window.Dispose();
        dataFolder.Delete(recursive: true);
    }

    [Fact]
    public void A_newcomer_tries_everything_quits_and_finds_outfit_and_settings_kept()
    {
        ReadTheTips();
        GoTo("TestMap");
        PushAndKickflip();
        GrindTheRail();
        FilmAReplay();
        BailAndFetchTheBoard();
        WalkToTheCarAndDrive();
        ChangeSkinAndTrickMode();
        GoTo("Bowl");

        Color[] outfit = Colours;
        window.Display.AskToClose(window.Display.FindWindow());
        window.Until(() => window.WantsToQuit);
        // The first game is closed completely before the second one starts on the same folder.
        window.Dispose();

        window = Start();
        // Trick mode was switched on in ChangeSkinAndTrickMode, so finding it on here shows that
        // the setting was kept.
        Assert.Equal((MenuPage.Title, true), (Game.Menu.pageNum, Game.Menu.gameMode));
        Assert.Equal(outfit, Colours);
    }

    private WindowedGame Start() => new(new GameSession(dataFolder: dataFolder.FullName));

    private void Click(string name) => window.Click(Game.World.FindNode(name)!);

    private void Escape(MenuPage to)
    {
        window.Xdotool("key Escape");
        Assert.Equal(to, Game.Menu.pageNum);
    }

    /// <summary>
    /// Six equal steps that add up to one full swipe. A sideways part of 220 slants it into a
    /// kickflip; 0 gives the straight ollie used for the rail.
    /// </summary>
    private void Flick(float sideways) =>
        window.Drag(TouchGestures.OpenPad, [.. Enumerable.Repeat(new Vector2(sideways, TouchGestures.FullSwipe) / 6, 6)]);

    private void ReadTheTips()
    {
        window.Wait(60);
        Vector3[] title = window.Look();
        Click("TRICK TIPS");
        window.Wait(60);
        Assert.True(VirtualDisplay.Changed(title, window.Look()) > 0.15f, "The tips cover the title page");

        // Button 5 is the mouse wheel turned down, so this scrolls the list by three notches.
        window.Xdotool("click --repeat 3 5");
        window.Until(() => Game.Menu.pageTrickTips.GetAbove<ScrollView>()!.Offset > 300);
        Escape(to: MenuPage.Title);
    }

    private void GoTo(string level)
    {
        Click("LOCATIONS");
        window.Click(Game.Menu.pageLocations.Children.ToArray().Single(card => card.Name == level));
        window.Wait(60);
        Vector3[] fromAbove = window.Look();

        // This click leaves the menu and starts the ride, as the checks after the wait confirm.
        window.Click(new Vector2(1400, 800));
        window.Wait(120);
        Assert.Equal((level, MenuPage.None, true), (Game.World.LevelName, Game.Menu.pageNum, Game.RollingAway));
        Assert.True(VirtualDisplay.Changed(fromAbove, window.Look()) > 0.15f, "The camera has come down to the skater");
    }

    private void PushAndKickflip()
    {
        window.Click(Game.PushButton, ticks: 20);
        // Waits for the push to finish as well as for the speed, so that the swipe does not fall
        // into the push.
        window.Until(() => Player.Speed > 4 && !Game.Character.pushing);

        // One hand steers while the other swipes.
        window.Xdotool("keydown Left");
        // Sideways speed proves that the key is steering before the swipe begins; the key is let
        // go only after it.
        window.Until(() => Player.rb.Velocity.X < -1);
        Flick(sideways: 220);
        window.Xdotool("keyup Left");
        window.RideAwayFrom("Kickflip");
    }

    private void GrindTheRail()
    {
        // From z = -16 to -6.5 at speed 9 takes about a second, which lets the skater settle
        // before the ollie.
        Game.Place(new Vector3(20, 0.02f, -16), speed: 9);
        window.Until(() => Game.Position.Z > -6.5f);
        Flick(sideways: 0);
        window.Until(() => Game.Carriage.Grinding && Game.Score.trickName.Contains("50-50"));
        window.Until(() => Game.Position.Z > 20 && Game.RollingAway);
    }

    private void FilmAReplay()
    {
        Escape(to: MenuPage.Title);
        Click("REPLAY");
        window.Wait(60);
        // The editor opens with one keyframe, so the two added below make three.
        Assert.Single(Game.Replay.keyframes);

        window.Click(Game.OnTimeline(Game.Replay.LastIndex * 0.6f));
        Click("AddKeyframe");
        window.Click(Game.OnTimeline(Game.Replay.LastIndex * 0.8f));
        Click("AddKeyframe");
        Assert.Equal(3, Game.Replay.keyframes.Count);

        Vector3[] before = window.Look();
        window.Drag(ReplayEditorHands.OpenScreen, [.. Enumerable.Repeat(new Vector2(30, 0), 8)]);
        // Button 4 is the mouse wheel turned up, which here raises orbitZoom.
        window.Xdotool("click --repeat 3 4");
        // Also waits until no touch is left, so that the next drag is not taken together with this
        // one.
        window.Until(() => Game.Camera.orbitZoom > 1 && Game.World.Input.Touches.IsEmpty);
        window.Drag(ReplayEditorHands.OpenScreen, [new(150, 0)], WindowedGame.RightButton);
        window.Until(() => Abs(Game.Camera.pan.X) > 0.5f && Game.World.Input.Touches.IsEmpty);
        Assert.True(VirtualDisplay.Changed(before, window.Look()) > 0.1f, "The view has moved");

        // The film passes from the second keyframe's view to the closer one just set up.
        window.Click(Game.OnTimeline(Game.Replay.LastIndex * 0.5f));
        window.Wait(30);
        window.Click(ReplayEditorHands.OpenScreen);
        // The order of these two waits matters: a low zoom followed by a high one, both during
        // play, shows that the camera really travels.
        window.Until(() => Game.Replay.play && Game.Camera.orbitZoom < 0.5f);
        window.Until(() => Game.Replay.play && Game.Camera.orbitZoom > 1);
        // The first Escape leaves the editor for the title page, the second returns to the ride.
        Escape(to: MenuPage.Title);
        Escape(to: MenuPage.None);
    }

    private void BailAndFetchTheBoard()
    {
        Game.Place(new Vector3(0, 0.02f, -60), speed: 5);
        window.Wait(60);
        window.Xdotool("key f");
        // The click waits until the fall has only just begun; the skater is expected on foot after
        // it.
        window.Until(() => Game.Tricks.fall is > 0 and < 0.02f);
        window.Click(TouchGestures.OpenPad);
        window.Until(() => Player.Walking);

        window.Xdotool("keydown Up");
        // A loose board may have no parent, which the pattern rejects; a hand as parent means that
        // it has been picked up.
        window.Until(() => Player.skateboard.Parent is { } holder && (holder == Player.leftHand || holder == Player.rightHand));
        window.Xdotool("keyup Up");
        window.Wait(60);
        window.Click(Game.WalkButton);
        window.Until(() => Game.RollingAway);
    }

    private void WalkToTheCarAndDrive()
    {
        Game.Place(new Vector3(-82, 0.02f, 0));
        window.Wait(60);
        window.Click(Game.WalkButton);
        window.Until(() => Player.Walking);
        window.Xdotool("keydown Up");
        window.Until(() => Player.targetedObject is not null);
        window.Xdotool("keyup Up");
        window.Wait(60);

        // The same button steps off the board, gets into the car and gets out again, depending on
        // the skater's state.
        window.Click(Game.WalkButton);
        Assert.True(Player.Driving);
        // Taken while driving, so the distance check after getting out does not depend on what is
        // targeted then.
        Node car = Player.targetedObject!.Node;
        window.Xdotool("keydown Up");
        window.Until(() => car.Position.Z > 30);
        window.Xdotool("keyup Up");
        window.Click(Game.WalkButton);
        Assert.True(Player.Walking && Player.Node.DistanceTo(car) < 6);
    }

    private void ChangeSkinAndTrickMode()
    {
        Escape(to: MenuPage.Title);
        Click("CHARACTER");
        window.Wait(60);
        Color[] before = Colours;
        Slider tone = Game.Menu.page4.AllBelow<Slider>().First(slider => slider.IsActive);
        // A click at the centre sets the slider to its middle, so the starting tone must be
        // another one for the colours to change.
        window.Click(tone.Node.Require<Box>().ScreenArea.At(Align.Centre));
        Assert.NotEqual(before, Colours);

        Escape(to: MenuPage.Title);
        Click("SETTINGS");
        Click("Trick mode");
        // One click must turn the mode on, so this relies on it being off in a fresh data folder.
        Assert.True(Game.Menu.gameMode);
        Escape(to: MenuPage.Title);
    }
}
