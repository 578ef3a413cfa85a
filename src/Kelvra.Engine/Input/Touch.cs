namespace Kelvra.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger in this frame, in screen units. <paramref name="Delta"/> is its movement since the last frame.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

public enum PointerAction { Down, Move, Up }

public readonly record struct PointerEvent(int Id, PointerAction Action, Vector2 Position);
