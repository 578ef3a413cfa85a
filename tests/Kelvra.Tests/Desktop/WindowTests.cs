/*
 * Plays the game in its real window on a virtual X display, with input from xdotool, a virtual SDL
 * controller and pushed SDL touch events. A test places the player or opens a page, sends input
 * through WindowedGame, and waits with Until or Eventually for the game's state to follow. Game
 * time moves only while WindowedGame waits or sends input, so an SDL event pushed directly is seen
 * only in a later tick.
 */
using Kelvra.Engine.Input;
using Kelvra.Engine.Ui;
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Kelvra.Tests;

[Collection(nameof(NeedsGraphics))]
public sealed class WindowTests : IDisposable
{
    private static readonly Vector3 OpenGround = new(0, 0, -60);

    private readonly WindowedGame window = new(GameSession.In("TestMap"));

    private GameSession Game => window.Game;
    private InputState Input => Game.World.Input;

    public void Dispose() => window.Dispose();

    [Fact]
    public void An_arrow_key_carves_and_the_picture_follows()
    {
        Game.Place(OpenGround, speed: 8);
        window.Wait(20);
        Vector3[] ahead = window.Look();
        // Look takes 80 samples a row, so index 100 is column 20 of the second row, near the top
        // of the screen.
        Assert.True(ahead[100].Z > ahead[100].X + 0.1f, "The top of the picture is blue sky");

        window.Xdotool("keydown Right");
        window.Until(() => Game.Joystick.inputVector.X > 0.99f && Game.Player.rb.Velocity.X > 4);
        window.Xdotool("keyup Right");
        window.Until(() => Game.Joystick.inputVector == Vector3.Zero);

        // Of the 3600 samples, more than 108 must have changed colour plainly.
        Assert.True(VirtualDisplay.Changed(ahead, window.Look()) > 0.03f);
    }

    [Fact]
    public void Swipes_as_a_hand_makes_them_land_the_trick_that_was_meant()
    {
        (string Trick, Vector2 From, Vector2[] Moves)[] swipes =
        [
            // Unhurried, curving, and from a button.
            ("Kickflip", TouchGestures.OpenPad, [.. Enumerable.Repeat(new Vector2(12, 28), 18)]),
            ("Heelflip", TouchGestures.OpenPad, [new(0, 90), new(-10, 140), new(-50, 130), new(-90, 70), new(-70, 15)]),
            ("Kickflip", Game.PushButton, [new(60, 100), new(80, 130), new(70, 110)]),

            // The mouse rests and slips back as its button is let go; a turn that is meant still counts.
            ("Kickflip", TouchGestures.OpenPad, [new(80, 160), new(90, 180), new(30, 60), default, new(0, -9), default]),
            ("Varial", TouchGestures.OpenPad, [new(-100, -30), new(-100, -30), new(20, 60), new(100, 250), new(100, 250)]),
        ];
        foreach ((string trick, Vector2 from, Vector2[] moves) in swipes)
        {
            // Placing the player anew keeps one swipe's ride from running into the next, and the
            // wait lets it settle before the drag.
            Game.Place(OpenGround, speed: 4);
            window.Wait(60);
            window.Drag(from, moves);
            window.RideAwayFrom(trick);
        }
    }

    [Fact]
    public void A_controller_plugged_in_while_playing_pushes_and_flips_and_the_mouse_takes_over_when_it_is_gone()
    {
        Game.Place(OpenGround);
        // The end of this block unplugs the controller, which the checks after it rely on.
        using (var pad = new VirtualController())
        {
            window.Until(() => Input.Gamepad.Connected);
            window.Wait(30);
            pad.Set(SDL_GAMEPAD_BUTTON_SOUTH, true);
            window.Until(() => !Game.Menu.touchOrController);
            pad.Set(SDL_GAMEPAD_BUTTON_SOUTH, false);
            window.Until(() => Game.Player.Speed > 1);

            pad.Set(SDL_GAMEPAD_AXIS_RIGHTY, 1);
            window.Wait(35);
            pad.Set(SDL_GAMEPAD_AXIS_RIGHTY, -0.75f);
            pad.Set(SDL_GAMEPAD_AXIS_RIGHTX, 0.6f);
            // SDL counts the stick's Y downwards and the game upwards, so -0.75 arrives as a
            // positive Y. Waiting here makes sure that a tick sees the flick before the stick goes
            // back.
            window.Until(() => Input.Gamepad.RightStick is { X: > 0.5f, Y: > 0.5f });
            pad.Set(SDL_GAMEPAD_AXIS_RIGHTY, 0.05f);
            pad.Set(SDL_GAMEPAD_AXIS_RIGHTX, 0);
            window.RideAwayFrom("Kickflip");

            // The trigger is still held when the controller goes, so its value has to return to
            // zero without a release.
            pad.Set(SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 1);
            window.Until(() => Input.Gamepad.Held(PadButton.LeftTrigger));
        }

        window.Until(() => !Input.Gamepad.Connected && Input.Gamepad.LeftTrigger == 0);
        window.Xdotool("click 1");
        window.Until(() => Game.Menu.touchOrController);
    }

    [Fact]
    public void A_real_finger_lands_where_it_touches_and_losing_focus_lifts_it_with_the_mouse_and_the_keys()
    {
        TouchScreen(SDL_EventType.SDL_EVENT_FINGER_DOWN, x: 0.75f, y: 0.1f);
        window.Until(() => Input.Touches.Length == 1);
        // SDL gives a finger as a share of the window from the top left; the game counts units
        // from the bottom left. On a screen of 1920 by 1080, 0.75 gives 1440 and 0.1 from the top
        // gives 972.
        Assert.Equal(new Vector2(1440, 972), Vector2.Round(Input.Touches[0].Position));
        TouchScreen(SDL_EventType.SDL_EVENT_FINGER_CANCELED, x: 0, y: 0);
        window.Until(() => Input.Touches.IsEmpty);

        TouchScreen(SDL_EventType.SDL_EVENT_FINGER_DOWN, x: 0.75f, y: 0.1f);
        window.Xdotool("mousedown 1 keydown Left");
        // Three touches are expected with a finger, a mouse button and an arrow key down, so that
        // losing the focus has something of each to lift.
        window.Until(() => Input.Touches.Length == 3 && Game.Joystick.inputVector.X < -0.9f);

        window.Display.TakeFocusAway();
        window.Eventually(() => Input.Touches.IsEmpty && Game.Joystick.inputVector == Vector3.Zero);
    }

    [Fact]
    public void In_the_replay_editor_the_wheel_zooms_and_the_right_button_pans_and_on_a_page_the_wheel_scrolls()
    {
        Game.Place(OpenGround, speed: 4);
        window.Wait(30);
        Game.Menu.OpenReplay();
        Game.Replay.play = false;

        // X sends wheel notches as clicks, button 4 for up and 5 for down. Zooming must leave
        // neither a touch nor a pan behind.
        window.Xdotool("click --repeat 4 4");
        window.Until(() => Game.Camera.orbitZoom > 2 && Input.Touches.IsEmpty);
        Assert.Equal(Vector2.Zero, Game.Camera.pan);
        float zoom = Game.Camera.orbitZoom;

        window.Drag(ReplayEditorHands.OpenScreen, [new(300, 0)], WindowedGame.RightButton);
        window.Until(() => Abs(Game.Camera.pan.X) > 1.5f && Input.Touches.IsEmpty);
        // Panning must not change the zoom or start the playback.
        Assert.Equal((zoom, false), (Game.Camera.orbitZoom, Game.Replay.play));

        window.Xdotool("key Escape");
        window.Until(() => Game.Menu.pageNum == MenuPage.Title && !Game.Replay.isInReplayMode);
        Game.Menu.OpenSettings();
        window.Wait(60);
        // Single also makes sure that just one scrolling page is active.
        ScrollView page = Game.World.All<ScrollView>().ToArray().Single(view => view.IsActive);
        window.Xdotool("click --repeat 3 5");
        window.Until(() => page.Offset > 300);
    }

    [Fact]
    public void The_game_takes_the_shape_of_any_window()
    {
        // The shorter side of the window is always 1080 units: 360 by 640 is scaled by 3 to 1080
        // by 1920, and 1200 by 2 by 540 to 648,000 by 1080.
        string id = window.Display.FindWindow();
        foreach ((int width, int height, Vector2 screen) in new (int, int, Vector2)[]
            { (1, 1, new(1080)), (360, 640, new(1080, 1920)), (1200, 2, new(648_000, 1080)), (800, 600, new(1440, 1080)) })
        {
            window.Xdotool($"windowsize {id} {width} {height}");
            window.Eventually(() => Game.World.Screen.Size == screen);
            // Draws at this size too; the samples themselves are not needed.
            window.Look();
        }

        window.Xdotool($"mousemove --window {id} 600 150 mousedown 1");
        window.Until(() => Input.Touches.Length == 1);
        // The window is still 800 by 600, at 1.8 units a pixel: 600 becomes 1080, and 150 from the
        // top becomes 450 from the bottom, or 810.
        Assert.Equal(new Vector2(1080, 810), Vector2.Round(Input.Touches[0].Position));
    }

    /// <summary>
    /// Only queues the event. The fixed finger number makes a later cancel apply to the finger that
    /// went down before.
    /// </summary>
    private static unsafe void TouchScreen(SDL_EventType what, float x, float y)
    {
        var touch = new SDL_Event { tfinger = new() { type = what, fingerID = (SDL_FingerID)7, x = x, y = y } };
        SDL3.SDL_PushEvent(&touch);
    }
}
