/*
 * Sorts SDL's events by device and passes them on as numbered fingers, keys and pad state. Mouse
 * and touch become fingers at once in Handle. Arrow keys, wheel and right button only leave their
 * wishes with ArrowStick and TwoFingerGestures, which play them as fingers in BeforeTick, so that
 * must be called before each tick. Events not dealt with here go to Controllers. Losing the
 * window's focus lifts all fingers.
 */
using Kelvra.Desktop.Platform;
using Kelvra.Engine.Input;
using Kelvra.Game;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelvra.Desktop.Input;

/// <summary>The fingers that the desktop's devices stand in for. Those of a real touch screen are numbered after them.</summary>
internal static class Fingers
{
    /// <summary>
    /// The numbers must stay distinct, with FirstReal above the rest, or two devices would move the
    /// same finger.
    /// </summary>
    public const int Mouse = 0, Arrows = 1, FirstOfPair = 2, SecondOfPair = 3, FirstReal = 4;
}

/// <summary>Turns SDL's events into the game's fingers, keys and controller.</summary>
internal sealed class DesktopInput : IDisposable
{
    private const float ScrollPerNotch = 160;

    private readonly World world;
    private readonly InputState input;
    private readonly GlWindow window;
    private readonly Controllers controllers;
    private readonly ArrowStick arrows;
    private readonly TwoFingerGestures gestures;
    private readonly SteadyHand hand = new();
    /// <summary>
    /// Decided as the left button goes down and kept until it next does, so a swipe stays steadied
    /// even when it leaves the control it began on.
    /// </summary>
    private bool swiping;

    public DesktopInput(World world, GlWindow window)
    {
        (this.world, this.window, input) = (world, window, world.Input);

        // Mouse and touch each arrive as a finger already; copies of one as the other would be a second finger.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Lets the click that brings the window to the front count as a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        controllers = new Controllers(input.Gamepad);
        arrows = new ArrowStick(world);
        gestures = new TwoFingerGestures(world);
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                PressMouse(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // The interface has first call on the wheel; only a turn that it does not take
                // becomes a pinch.
                if (!world.Ui.Scroll(-happened.wheel.y * ScrollPerNotch)) gestures.Pinch(happened.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                world.Ui.Hover = null;
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                PressKey(happened.key);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                LetGo();
                break;
            default:
                controllers.Handle(happened);
                break;
        }
    }

    public void BeforeTick()
    {
        arrows.BeforeTick();
        gestures.BeforeTick();
    }

    public void Dispose() => controllers.Dispose();

    /// <summary>
    /// Window shares run down from the top, the game's screen up from the bottom: (0.25, 0.25)
    /// lands a quarter across and three quarters up.
    /// </summary>
    private Vector2 OnScreen(Vector2 shareOfWindow) => new Vector2(shareOfWindow.X, 1 - shareOfWindow.Y) * world.Screen.Size;

    private Vector2 MoveMouse(float x, float y)
    {
        // A window without width or height would divide by zero, hence the floor of 1.
        Vector2 position = OnScreen(new Vector2(x, y) / Vector2.Max(window.Size, Vector2.One));
        world.Ui.Hover = position;
        input.FingerMove(Fingers.Mouse, swiping ? hand.Follow(position) : position);
        gestures.MoveMouse(position);
        return position;
    }

    private void PressMouse(in SDL_MouseButtonEvent button)
    {
        // Moving first puts the finger where the button event happened. On release in a swipe,
        // this passes through the steady hand, so the finger lifts at the steadied height.
        Vector2 position = MoveMouse(button.x, button.y);
        if (button.Button == SDLButton.SDL_BUTTON_RIGHT) gestures.Panning = button.down;
        else if (button.Button != SDLButton.SDL_BUTTON_LEFT) return;
        else if (button.down) LandMouse(position);
        else input.FingerUp(Fingers.Mouse);
    }

    private void LandMouse(Vector2 position)
    {
        swiping = world.Ui.TargetAt(position)?.Get<MicroController>() is not null && world.Require<Player>().Riding;
        // Must come before the next motion, which would otherwise be measured from the last
        // swipe's height.
        hand.Press(position);
        input.FingerDown(Fingers.Mouse, position);
    }

    private void Touch(in SDL_TouchFingerEvent finger)
    {
        int id = Fingers.FirstReal + (int)((ulong)finger.fingerID % (int.MaxValue - Fingers.FirstReal));
        Vector2 position = OnScreen(new Vector2(finger.x, finger.y));
        world.Ui.Hover = null;
        if (finger.type == SDL_EVENT_FINGER_DOWN) input.FingerDown(id, position);
        // A lifted finger is first moved to where it left the screen; a cancelled one goes up from
        // where it last was.
        if (finger.type is SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP) input.FingerMove(id, position);
        if (finger.type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED) input.FingerUp(id);
    }

    private void PressKey(in SDL_KeyboardEvent key)
    {
        // The arrows need releases too, so they are told before those and the repeats are filtered
        // out.
        arrows.Press(key.key, key.down);
        if (!key.down || key.repeat) return;

        if (key.key == SDL_Keycode.SDLK_ESCAPE) world.Require<Menu>().MenuSwitch();
        input.PressKey(key.key switch
        {
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_F => Key.F,
            SDL_Keycode.SDLK_S => Key.S,
            SDL_Keycode.SDLK_R => Key.R,
            _ => Key.None,
        });
    }

    // The releases will go to another window.
    private void LetGo()
    {
        // Keys still held would land the arrow finger again at the next tick if only the fingers
        // were lifted.
        arrows.LetGo();
        gestures.LetGo();
        input.LiftAllFingers();
        world.Ui.Hover = null;
    }
}
