using SDL;
using static SDL.SDL3;

namespace Kelvra.Tests;

/// <summary>A controller that SDL takes for a real one, plugged in for as long as this lives.</summary>
internal sealed unsafe class VirtualController : IDisposable
{
    private readonly SDL_JoystickID id;
    private readonly SDL_Joystick* joystick;

    public VirtualController()
    {
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_MISC1,
        };
        id = SDL_AttachVirtualJoystick(&description);
        joystick = SDL_OpenJoystick(id);

        // A released trigger rests at the far end of its axis.
        Set(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, -1);
        Set(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, -1);
    }

    public void Set(SDL_GamepadButton button, bool down) => SDL_SetJoystickVirtualButton(joystick, (int)button, down);

    public void Set(SDL_GamepadAxis axis, float value) =>
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, (short)Clamp(value * 32768, short.MinValue, short.MaxValue));

    public void Dispose()
    {
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
    }
}
