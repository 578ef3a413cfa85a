/*
 * Turns controller input into button edges that last one tick. Set changes the held mask at once
 * but queues presses and releases, which Pressed and Released report only after the next
 * BeginTick. The triggers also pass through Set, so they act as buttons too.
 */
namespace Kelvra.Engine.Input;

[Flags]
public enum PadButton
{
    None = 0,
    South = 1 << 0,
    East = 1 << 1,
    West = 1 << 2,
    North = 1 << 3,
    Start = 1 << 4,
    Select = 1 << 5,
    LeftShoulder = 1 << 6,
    RightShoulder = 1 << 7,
    LeftStick = 1 << 8,
    RightStick = 1 << 9,
    Up = 1 << 10,
    Down = 1 << 11,
    Left = 1 << 12,
    Right = 1 << 13,
    LeftTrigger = 1 << 14,
    RightTrigger = 1 << 15,
}

/// <summary>The controller. Unplugged, it reads as centred and released. Several buttons at once mean any of them.</summary>
public sealed class Gamepad
{
    private const float TriggerPressPoint = 0.5f;

    private PadButton held, pressed, released, nextPressed, nextReleased;

    public bool Connected { get; private set; }

    /// <summary>x right, y up, at most 1 long.</summary>
    public Vector2 LeftStick { get; set; }

    /// <inheritdoc cref="LeftStick"/>
    public Vector2 RightStick { get; set; }

    public float LeftTrigger
    {
        get;
        // A move from 0.6 to 0.8 is no new press, since the bit is already held.
        set => Set(PadButton.LeftTrigger, (field = value) >= TriggerPressPoint);
    }

    public float RightTrigger
    {
        get;
        set => Set(PadButton.RightTrigger, (field = value) >= TriggerPressPoint);
    }

    public bool Held(PadButton buttons) => (held & buttons) != 0;

    /// <summary>Went down in this frame.</summary>
    public bool Pressed(PadButton buttons) => (pressed & buttons) != 0;

    /// <summary>Came up in this frame.</summary>
    public bool Released(PadButton buttons) => (released & buttons) != 0;

    public void Set(PadButton buttons, bool down)
    {
        // Needs the old held mask, so that repeating a state queues nothing. A tap between two
        // ticks queues both edges, although Held is false again by then.
        if (down) nextPressed |= buttons & ~held;
        else nextReleased |= buttons & held;
        held = down ? held | buttons : held & ~buttons;
    }

    public void Connect() => Connected = true;

    public void Disconnect()
    {
        Connected = false;
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0;
        // Going through Set makes the buttons still down read as released in the next tick.
        Set(held, false);
    }

    internal void BeginTick() => (pressed, released, nextPressed, nextReleased) = (nextPressed, nextReleased, 0, 0);
}
