/*
 * Feeds one Gamepad from however many controllers SDL reports. Handle takes SDL's events: plugging
 * in and out keeps the list of opened controllers, while a button press or a firm tilt makes its
 * sender the current one. Whatever comes from the others is then dropped. Each change of
 * controller goes through Use, which clears the axes and has the pad disconnect before it connects
 * again.
 */
using Kelvra.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Kelvra.Desktop.Input;

/// <summary>Opens controllers as they are plugged in. The game sees one: whichever was used last.</summary>
internal sealed unsafe class Controllers : IDisposable
{
    // Worn sticks neither rest at the centre nor quite reach the rim.
    private const float DeadZone = 0.125f, FullTilt = 0.925f;

    // An idle controller's drift must not take the game from the one in hand.
    private const float DeliberateTilt = 0.5f;

    private readonly Gamepad pad;
    private readonly List<SDL_JoystickID> pluggedIn = [];
    /// <summary>
    /// The current controller's last value for each axis, by SDL's axis number. An event brings one
    /// axis only, yet a stick's tilt needs two.
    /// </summary>
    private readonly float[] axes = new float[(int)SDL_GAMEPAD_AXIS_COUNT];
    private SDL_JoystickID? current;

    public Controllers(Gamepad pad)
    {
        this.pad = pad;
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                PlugIn(happened.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Unplug(happened.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                // Only a press takes over the game, not a release. Letting go of a button on a
                // controller that is no longer current therefore changes nothing.
                if (happened.gbutton.down) Use(happened.gbutton.which);
                if (happened.gbutton.which == current) pad.Set(ButtonOf(happened.gbutton.Button), happened.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Tilt(happened.gaxis);
                break;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private void PlugIn(SDL_JoystickID id)
    {
        // A controller already listed is not opened a second time, so the single close in Unplug
        // is enough.
        if (pluggedIn.Contains(id) || SDL_OpenGamepad(id) is null) return;
        pluggedIn.Add(id);
        if (current is null) Use(id);
    }

    private void Unplug(SDL_JoystickID id)
    {
        if (!pluggedIn.Remove(id)) return;
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        // Falls back on the one plugged in last among those that remain, or on none.
        if (current == id) Use(pluggedIn.Count > 0 ? pluggedIn[^1] : null);
    }

    private void Use(SDL_JoystickID? id)
    {
        // Without this early return, each press on the current controller would clear its axes and
        // reconnect the pad.
        if (id == current) return;
        current = id;
        Array.Clear(axes);
        pad.Disconnect();
        if (id is not null) pad.Connect();
    }

    private void Tilt(in SDL_GamepadAxisEvent motion)
    {
        float value = motion.value / (float)short.MaxValue;
        // Triggers count here as well as sticks. The switch comes before the axis is stored, since
        // Use clears them all.
        if (Abs(value) > DeliberateTilt) Use(motion.which);
        if (motion.which != current || motion.axis >= axes.Length) return;

        axes[motion.axis] = value;
        pad.LeftStick = Stick(SDL_GAMEPAD_AXIS_LEFTX, SDL_GAMEPAD_AXIS_LEFTY);
        pad.RightStick = Stick(SDL_GAMEPAD_AXIS_RIGHTX, SDL_GAMEPAD_AXIS_RIGHTY);
        pad.LeftTrigger = Clamp01(axes[(int)SDL_GAMEPAD_AXIS_LEFT_TRIGGER]);
        pad.RightTrigger = Clamp01(axes[(int)SDL_GAMEPAD_AXIS_RIGHT_TRIGGER]);
    }

    private Vector2 Stick(SDL_GamepadAxis right, SDL_GamepadAxis down)
    {
        // SDL counts a stick's Y downwards, so it is negated to make up positive.
        var tilt = new Vector2(axes[(int)right], -axes[(int)down]);
        // The dead zone is round, measured on the tilt's length, and the direction is kept: a
        // length of 0.525 becomes (0.525 - 0.125) / 0.8 = 0.5.
        return tilt.Normalized * InverseLerp(DeadZone, FullTilt, tilt.Length());
    }

    private static PadButton ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Select,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        _ => PadButton.None,
    };
}
