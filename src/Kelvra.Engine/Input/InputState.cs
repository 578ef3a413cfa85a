using System.Runtime.InteropServices;

namespace Kelvra.Engine.Input;

[Flags]
public enum Key { None = 0, Space = 1, F = 2, S = 4, R = 8 }

/// <summary>Fingers, keys and the controller. A tick sees what was fed in since the last. A mouse is a finger.</summary>
public sealed class InputState
{
    internal const int UsualFingers = 10;

    private readonly List<PointerEvent> queued = new(UsualFingers), events = new(UsualFingers);
    private readonly List<Touch> touches = new(UsualFingers);
    private readonly Dictionary<int, Vector2> fingersDown = new(UsualFingers);
    private Key keys, nextKeys;

    public Gamepad Gamepad { get; } = new();

    /// <summary>The fingers on the screen in the order they landed, with those that lifted in this frame.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>What the fingers did in this frame, in order.</summary>
    public ReadOnlySpan<PointerEvent> PointerEvents => CollectionsMarshal.AsSpan(events);

    /// <summary>A finger landed, or the mouse button went down, in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Where the last finger event happened.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool KeyPressed(Key key) => (keys & key) != 0;

    public void PressKey(Key key) => nextKeys |= key;

    public void FingerDown(int id, Vector2 position)
    {
        FingerUp(id);
        fingersDown[id] = position;
        queued.Add(new PointerEvent(id, PointerAction.Down, position));
    }

    public void FingerMove(int id, Vector2 position)
    {
        if (!fingersDown.TryGetValue(id, out Vector2 last) || last == position) return;
        fingersDown[id] = position;
        queued.Add(new PointerEvent(id, PointerAction.Move, position));
    }

    public void FingerUp(int id)
    {
        if (fingersDown.Remove(id, out Vector2 position)) queued.Add(new PointerEvent(id, PointerAction.Up, position));
    }

    public void LiftAllFingers()
    {
        foreach (int id in fingersDown.Keys) FingerUp(id);
    }

    internal void BeginTick()
    {
        Gamepad.BeginTick();
        (keys, nextKeys) = (nextKeys, Key.None);

        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        PointerPressed = false;
        events.Clear();
        events.AddRange(queued);
        queued.Clear();
        foreach (PointerEvent pointer in events) Track(pointer);
    }

    private void Track(PointerEvent pointer)
    {
        PointerPosition = pointer.Position;
        if (pointer.Action == PointerAction.Down)
        {
            PointerPressed = true;
            touches.Add(new Touch(pointer.Id, TouchPhase.Began, pointer.Position, Vector2.Zero));
            return;
        }

        int i = touches.Count - 1;
        while (touches[i].Id != pointer.Id) i--;
        Touch touch = touches[i];
        TouchPhase phase = pointer.Action == PointerAction.Up ? TouchPhase.Ended
            : touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        touches[i] = new Touch(touch.Id, phase, pointer.Position, touch.Delta + pointer.Position - touch.Position);
    }
}
